namespace Kobbrix.Game;

/// <summary>A reward whose amount is drawn between two bounds, both included, when its copy is made.</summary>
public abstract partial class RangedChestReward : ChestReward
{
    /// <summary>Least amount.</summary>
    public int minAmount;
    /// <summary>Most amount.</summary>
    public int maxAmount;

    /// <inheritdoc />
    protected override void Awake() => outputAmount = world.Random.Range(minAmount, maxAmount + 1);
}
