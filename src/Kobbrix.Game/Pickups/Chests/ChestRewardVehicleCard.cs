using System.Numerics;

namespace Kobbrix.Game;

/// <summary>Cards of one tank; paying them saves that tank's record (no card count is kept).</summary>
public partial class ChestRewardVehicleCard : RangedChestReward
{
    /// <summary>The tank the cards belong to.</summary>
    public Vehicle? vehicle;

    /// <summary>Gives the cards to a tank and shows its model inside the reward.</summary>
    public void AssignVehicle(Vehicle info)
    {
        vehicle = info;
        rewardName = info.vehicleName;
        info.transform.SetParent(transform, false);
        info.transform.localScale = new Vector3(0.5f);
    }

    /// <inheritdoc />
    public override void ActionAfterReward() => vehicle?.AddCards(outputAmount);
}
