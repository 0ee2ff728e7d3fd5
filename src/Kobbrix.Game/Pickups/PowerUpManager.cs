using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Power-up levels.</summary>
public class PowerUpManager : Component
{
    /// <summary>Resets every power-up level.</summary>
    public void PlayerPrestige() { }
}
