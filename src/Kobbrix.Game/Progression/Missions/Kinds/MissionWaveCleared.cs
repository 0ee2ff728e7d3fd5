namespace Kobbrix.Game;

/// <summary>Clear waves.</summary>
public partial class MissionWaveCleared : CountingMission
{
    /// <inheritdoc />
    protected override string EventName => EventNames.M_WAVE_CLEARED;
}
