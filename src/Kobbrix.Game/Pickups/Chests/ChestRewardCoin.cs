/*
 * Pays the amount drawn in Awake through ExtraCoin, not the ExtraCoinFromGameplay call that coin
 * pickups use.
 */
namespace Kobbrix.Game;

/// <summary>Coins from a chest.</summary>
public partial class ChestRewardCoin : RangedChestReward
{
    /// <inheritdoc />
    public override void ActionAfterReward()
    {
        EventManager.TriggerEvent(EventNames.EVENT_COIN_CHANGES);
        GameManager.ExtraCoin(outputAmount);
    }
}
