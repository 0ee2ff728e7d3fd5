namespace Kobbrix.Game;

/// <summary>Destroy bosses.</summary>
public class MissionShootBossTotal : CountingMission
{
    /// <inheritdoc />
    protected override string EventName => CONSTANTS.M_SHOOT_BOSS;
}
