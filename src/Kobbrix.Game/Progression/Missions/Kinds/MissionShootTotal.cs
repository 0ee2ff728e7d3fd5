namespace Kobbrix.Game;

/// <summary>Destroy enemies, bosses included.</summary>
public partial class MissionShootTotal : CountingMission
{
    /// <inheritdoc />
    protected override string EventName => EventNames.M_SHOOT_TOTAL;
}
