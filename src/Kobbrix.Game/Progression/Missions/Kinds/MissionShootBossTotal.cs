namespace Kobbrix.Game;

/// <summary>Destroy bosses.</summary>
public class MissionShootBossTotal : CountingMission
{
    /// <inheritdoc />
    protected override string EventName => EventNames.M_SHOOT_BOSS;
}
