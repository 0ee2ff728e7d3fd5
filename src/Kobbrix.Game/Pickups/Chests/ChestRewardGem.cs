namespace Kobbrix.Game;

/// <summary>Gems from a chest, paid as bolts.</summary>
public partial class ChestRewardGem : RangedChestReward
{
    /// <inheritdoc />
    public override void ActionAfterReward()
    {
        EventManager.TriggerEvent(EventNames.EVENT_BOLT_CHANGES);
        GameManager.ExtraBolt(outputAmount);
    }
}
