namespace Kobbrix.Engine;

/// <summary>The audio sources that the host mixes.</summary>
public sealed class AudioRegistry
{
    private readonly World world;

    internal AudioRegistry(World world) => this.world = world;
}
