using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The game's entry point for hosts: installs the scene builder and loads the scene.</summary>
public static class KobbrixGame
{
    /// <summary>Sets the scene builder on the world and loads the scene.</summary>
    public static void Install(World world)
    {
        world.SetSceneBuilder(SceneBuilder.Build);
        world.LoadScene();
    }
}
