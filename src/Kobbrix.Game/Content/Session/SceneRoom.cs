using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// Room the frame's lists keep from the first scene load on, so that no wave, boss fight or burst of pickups grows
/// them in play: about twice the most that long autoplay runs had at once (seeds 1 to 5 and single levels).
/// </summary>
public static class SceneRoom
{
    /// <summary>Objects at the root of the scene: bullets, pickups, effects and waves (836 at most).</summary>
    public const int Objects = 2048;

    /// <summary>Components running per frame or waiting to start (261 at most).</summary>
    public const int Running = 512;

    /// <summary>Objects destroyed in one frame or waiting to be (21 at most).</summary>
    public const int Destroyed = 64;

    /// <summary>Mesh renderers drawn at once (481 at most).</summary>
    public const int Renderers = 1024;

    /// <summary>Particle emitters at once (118 at most).</summary>
    public const int Emitters = 256;

    /// <summary>Trails at once (100 at most).</summary>
    public const int Trails = 256;

    /// <summary>Makes the room in the world; a later load finds it made.</summary>
    public static void Apply(World world)
    {
        world.Reserve(Objects, Running, Destroyed);
        world.Render.Reserve(Renderers, Emitters, Trails);
    }
}
