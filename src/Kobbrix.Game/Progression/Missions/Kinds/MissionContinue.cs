namespace Kobbrix.Game;

/// <summary>Continue runs.</summary>
public partial class MissionContinue : CountingMission
{
    /// <inheritdoc />
    protected override string EventName => EventNames.M_CONTINUE_TOTAL;
}
