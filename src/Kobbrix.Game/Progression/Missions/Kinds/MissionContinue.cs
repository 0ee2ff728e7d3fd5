namespace Kobbrix.Game;

/// <summary>Continue runs.</summary>
public class MissionContinue : CountingMission
{
    /// <inheritdoc />
    protected override string EventName => CONSTANTS.M_CONTINUE_TOTAL;
}
