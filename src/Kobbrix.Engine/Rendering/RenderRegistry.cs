namespace Kobbrix.Engine;

/// <summary>What the host draws: cameras, renderers, lights, particles and trails that are active.</summary>
public sealed class RenderRegistry
{
    private readonly World world;

    internal RenderRegistry(World world) => this.world = world;
}
