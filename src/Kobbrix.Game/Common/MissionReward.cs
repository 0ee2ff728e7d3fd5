namespace Kobbrix.Game;

/// <summary>What a completed mission pays.</summary>
public enum MissionReward
{
    /// <summary>Coins.</summary>
    RewardCoin = 0,
    /// <summary>Bolts.</summary>
    RewardBolt = 1,
}
