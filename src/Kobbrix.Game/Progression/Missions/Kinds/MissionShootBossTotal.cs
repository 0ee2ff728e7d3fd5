namespace Kobbrix.Game;

/// <summary>Destroy bosses.</summary>
public partial class MissionShootBossTotal : CountingMission
{
    /// <inheritdoc />
    protected override string EventName => EventNames.M_SHOOT_BOSS;
}
