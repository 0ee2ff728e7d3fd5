namespace Kobbrix.Engine;

/// <summary>Trigger volumes of a world, their layer matrix and contact events.</summary>
public sealed class PhysicsWorld
{
    private readonly World world;

    internal PhysicsWorld(World world) => this.world = world;

    internal void Step()
    {
    }
}
