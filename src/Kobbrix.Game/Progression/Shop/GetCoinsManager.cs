namespace Kobbrix.Game;

/// <summary>The coin offer page: up to five video rewards of coins a day.</summary>
public partial class GetCoinsManager : OfferPage
{
    /// <inheritdoc />
    protected override IntPref CounterKey => PrefKeys.GetCoin;

    /// <inheritdoc />
    public override int RewardFor(int count) => count * 100 + 300;

    /// <inheritdoc />
    protected override void Pay(int amount)
    {
        GameManager.ExtraCoinExcludeThisGameCoin(amount);
        EventManager.TriggerEvent(EventNames.EVENT_COIN_CHANGES);
    }
}
