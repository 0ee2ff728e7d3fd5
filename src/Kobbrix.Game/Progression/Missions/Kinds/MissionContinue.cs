namespace Kobbrix.Game;

/// <summary>Continue runs.</summary>
public class MissionContinue : CountingMission
{
    /// <inheritdoc />
    protected override string EventName => EventNames.M_CONTINUE_TOTAL;
}
