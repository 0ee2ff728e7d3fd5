using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>One reward a chest may give: a name, an amount drawn when its copy is made, and the chance it is included.</summary>
public abstract partial class ChestReward : Component
{
    /// <summary>Name shown on the page.</summary>
    public string rewardName = "";
    /// <summary>The amount this copy gives.</summary>
    public int outputAmount;
    /// <summary>Chance (0 to 1) that an opening includes it.</summary>
    public float probability = 1f;

    /// <summary>Pays the reward.</summary>
    public abstract void ActionAfterReward();

    /// <summary>The amount this copy gives.</summary>
    public int GetAmount() => outputAmount;
}
