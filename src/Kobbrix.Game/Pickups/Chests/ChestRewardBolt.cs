/*
 * Pays bolts by handing GameManager the amount that RangedChestReward drew in its Awake.
 */
namespace Kobbrix.Game;

/// <summary>Bolts from a chest.</summary>
public partial class ChestRewardBolt : RangedChestReward
{
    /// <inheritdoc />
    public override void ActionAfterReward()
    {
        EventManager.TriggerEvent(EventNames.EVENT_BOLT_CHANGES);
        GameManager.ExtraBolt(outputAmount);
    }
}
