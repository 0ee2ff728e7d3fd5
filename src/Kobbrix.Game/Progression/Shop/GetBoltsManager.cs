namespace Kobbrix.Game;

/// <summary>The bolt offer page: up to five video rewards of bolts a day.</summary>
public partial class GetBoltsManager : OfferPage
{
    /// <inheritdoc />
    protected override IntPref CounterKey => PrefKeys.GetBolt;

    /// <inheritdoc />
    public override int RewardFor(int count) => count * 5 + 10;

    /// <inheritdoc />
    protected override void Pay(int amount)
    {
        GameManager.ExtraBoltExcludeThisGameBolt(amount);
        EventManager.TriggerEvent(EventNames.EVENT_BOLT_CHANGES);
    }
}
