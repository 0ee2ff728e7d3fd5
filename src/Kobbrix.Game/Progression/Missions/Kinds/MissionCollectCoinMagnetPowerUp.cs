namespace Kobbrix.Game;

/// <summary>Collect coins while the magnet pulls them; its record keeps progress before target.</summary>
public partial class MissionCollectCoinMagnetPowerUp : CountingMission
{
    /// <inheritdoc />
    protected override string EventName => EventNames.M_COLLECT_COIN_MAGNET_POWER_UP;

    /// <inheritdoc />
    protected override string[] RecordFields => SavedRecords.MissionCoinMagnetFields;

    /// <inheritdoc />
    public override void LoadMissionProgress()
    {
        base.LoadMissionProgress();
        UpdateDescription();
    }

    /// <inheritdoc />
    public override void UpdateDescription() => ShowDescription(successAmount, Math.Max(0, successAmount - progressAmount));
}
