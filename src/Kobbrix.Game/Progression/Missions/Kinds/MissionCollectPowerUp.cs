namespace Kobbrix.Game;

/// <summary>Pick up one kind of power-up; a sidekick's arrival counts as the twin-bee kind.</summary>
public partial class MissionCollectPowerUp : CountingMission
{
    /// <summary>The power-up counted; kept in the record.</summary>
    public PowerUpType powerUpType;

    private Action<PowerUpType>? onPowerUp;
    private bool listening;

    /// <inheritdoc />
    protected override string EventName => EventNames.M_COLLECT_POWER_UP;

    /// <inheritdoc />
    protected override string[] RecordFields => SavedRecords.MissionCollectPowerUpFields;

    /// <summary>The name shown for a power-up in the description, the same in every language.</summary>
    public static string PowerUpName(PowerUpType type) => type switch
    {
        PowerUpType.RapidFire => "速射",
        PowerUpType.Magnet => "磁铁",
        PowerUpType.Heal => "治愈",
        PowerUpType.Sidekick => "伙伴",
        PowerUpType.Shield => "盾牌",
        PowerUpType.XPIncrease => "经验增加",
        PowerUpType.TwinBee => "兵峰",
        _ => type.ToString(),
    };

    /// <inheritdoc />
    public override void UpdateDescription() => ShowDescription(successAmount, PowerUpName(powerUpType), Remaining);

    /// <inheritdoc />
    public override void StartListening()
    {
        if (listening) return;
        listening = true;
        onPowerUp ??= AddAmount;
        EventManager.StartListeningEventPowerUp(EventName, onPowerUp);
    }

    /// <inheritdoc />
    public override void StopListening()
    {
        if (!listening) return;
        listening = false;
        EventManager.StopListeningEventPowerUp(EventName, onPowerUp!);
    }

    /// <summary>Counts a pickup of the mission's power-up; others are ignored.</summary>
    public void AddAmount(PowerUpType type)
    {
        if (isCompleted || type != powerUpType) return;
        progressAmount++;
        Step();
    }
}
