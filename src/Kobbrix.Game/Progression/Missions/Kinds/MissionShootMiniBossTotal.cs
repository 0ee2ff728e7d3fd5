namespace Kobbrix.Game;

/// <summary>Destroy mini-bosses; nothing in the game raises its event, so no template offers it.</summary>
public partial class MissionShootMiniBossTotal : CountingMission
{
    /// <inheritdoc />
    protected override string EventName => EventNames.M_SHOOT_MINI_BOSS;
}
