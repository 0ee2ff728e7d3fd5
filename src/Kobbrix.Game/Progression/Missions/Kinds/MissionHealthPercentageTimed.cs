using System.Globalization;

namespace Kobbrix.Game;

/// <summary>Still have at least the target percentage of health when the mission timer runs out.</summary>
public partial class MissionHealthPercentageTimed : TimedMission
{
    /// <inheritdoc />
    public override void UpdateDescription() =>
        ShowDescription(timeLimit.ToString(CultureInfo.InvariantCulture), successAmount);

    /// <inheritdoc />
    public override void CheckHP()
    {
        var player = GameManager.Player;
        if (player == null) return;
        if (IsMet(player.GetHPPercentage(), successAmount)) Succeed();
    }

    /// <summary>Whether a health-bar fill (0 to 1) meets a target percentage.</summary>
    public static bool IsMet(float hpFraction, int targetPercent) => hpFraction >= targetPercent / 100f;
}
