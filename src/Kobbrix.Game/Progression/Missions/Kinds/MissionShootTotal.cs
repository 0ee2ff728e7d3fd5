namespace Kobbrix.Game;

/// <summary>Destroy enemies, bosses included.</summary>
public class MissionShootTotal : CountingMission
{
    /// <inheritdoc />
    protected override string EventName => CONSTANTS.M_SHOOT_TOTAL;
}
