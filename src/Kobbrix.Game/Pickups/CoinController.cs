using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A coin or bolt pickup.</summary>
public class CoinController : Component
{
    /// <summary>Runs the pickup's entry.</summary>
    public void Spawned() { }
}
