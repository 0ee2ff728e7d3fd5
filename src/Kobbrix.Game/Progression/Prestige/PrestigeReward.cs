namespace Kobbrix.Game;

/// <summary>The bolts a prestige pays: the base reward per prestige so far, plus a tenth of it per level above the requirement.</summary>
public static class PrestigeReward
{
    /// <summary>The reward for a prestige made at a level after a number of earlier ones.</summary>
    public static int For(int baseRewardBolt, int prestigeCount, int currentLevel, int levelRequirement)
    {
        int reward = baseRewardBolt * (prestigeCount + 1);
        int levelsAbove = Math.Max(currentLevel - levelRequirement, 0);
        float bonus = levelsAbove * 0.1f * reward;
        return reward + (int)bonus;
    }

    /// <summary>Whether a prestige is allowed at a level.</summary>
    public static bool IsAllowed(int currentLevel, int levelRequirement) => currentLevel >= levelRequirement;
}
