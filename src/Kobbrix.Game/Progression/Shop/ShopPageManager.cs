using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The shop page.</summary>
public class ShopPageManager : Component
{
    /// <summary>Points out which currency was short.</summary>
    public void AnimateNotEnoughCoinsOrBolts(bool notEnoughCoins, bool notEnoughBolts) { }
}
