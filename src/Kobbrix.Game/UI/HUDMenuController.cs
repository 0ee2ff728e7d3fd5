using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The gameplay HUD: counters, charge bar, pause button, flashes and bursts.</summary>
public class HUDMenuController : Component
{
    /// <summary>Rolls the coin counter to the wallet.</summary>
    public void OnUpdateCoin() { }
    /// <summary>Rolls the bolt counter to the wallet.</summary>
    public void OnUpdateBolts() { }
    /// <summary>Hurt flash.</summary>
    public void HurtEffects() { }
    /// <summary>Coin burst with the amount.</summary>
    public void ShowCoinBurstParticle(int amount) { }
    /// <summary>Bolt burst with the amount.</summary>
    public void ShowBoltBurstParticle(int amount) { }
}
