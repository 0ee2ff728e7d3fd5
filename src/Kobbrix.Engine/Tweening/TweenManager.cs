namespace Kobbrix.Engine;

/// <summary>Runs every tween and tween sequence of a world.</summary>
public sealed class TweenManager
{
    private readonly World world;

    internal TweenManager(World world) => this.world = world;

    internal void Update(float deltaTime, float unscaledDeltaTime)
    {
    }

    internal void OnSceneUnloaded()
    {
    }
}
