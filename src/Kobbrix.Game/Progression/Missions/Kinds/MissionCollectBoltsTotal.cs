namespace Kobbrix.Game;

/// <summary>Pick up bolts, one step per pickup whatever it is worth.</summary>
public partial class MissionCollectBoltsTotal : CountingMission
{
    /// <inheritdoc />
    protected override string EventName => EventNames.M_COLLECT_BOLTS;
}
