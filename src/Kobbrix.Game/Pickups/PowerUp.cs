using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A power-up pickup.</summary>
public class PowerUp : Component
{
    /// <summary>Runs the pickup's entry.</summary>
    public virtual void Spawned() { }
}
