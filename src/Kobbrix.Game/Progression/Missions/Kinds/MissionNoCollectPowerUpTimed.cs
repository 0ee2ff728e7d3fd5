using System.Globalization;

namespace Kobbrix.Game;

/// <summary>Take no power-up until the mission timer runs out; one pickup fails it for this run.</summary>
public partial class MissionNoCollectPowerUpTimed : TimedMission
{
    private Action<PowerUpType>? onPowerUp;

    /// <inheritdoc />
    public override void UpdateDescription() => ShowDescription(timeLimit.ToString(CultureInfo.InvariantCulture));

    /// <inheritdoc />
    protected override void StartListeningMore()
    {
        onPowerUp ??= AddAmount;
        EventManager.StartListeningEventPowerUp(EventNames.M_COLLECT_POWER_UP, onPowerUp);
    }

    /// <inheritdoc />
    protected override void StopListeningMore() => EventManager.StopListeningEventPowerUp(EventNames.M_COLLECT_POWER_UP, onPowerUp!);

    /// <summary>Any power-up taken counts against the mission.</summary>
    public void AddAmount(PowerUpType type) => progressAmount--;

    /// <inheritdoc />
    public override void CheckHP()
    {
        if (progressAmount == 0) Succeed();
    }
}
