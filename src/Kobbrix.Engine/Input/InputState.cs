namespace Kobbrix.Engine;

/// <summary>Touches, the primary pointer and the back key as seen this frame.</summary>
public sealed class InputState
{
    private readonly World world;

    internal InputState(World world) => this.world = world;

    internal void BeginFrame()
    {
    }

    internal void EndFrame()
    {
    }
}
