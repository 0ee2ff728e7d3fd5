using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The coin total on the menu pages: it pops and rolls to the new total on every coin change.</summary>
public partial class CoinHUDController : CurrencyCounter
{
    /// <summary>The text in use.</summary>
    public Text? coinsText;
    /// <summary>[0] normal layout, [1] tall-screen layout.</summary>
    public GameObject?[] coinHolderList = new GameObject?[2];
    /// <summary>The text in each layout.</summary>
    public Text?[] coinTextList = new Text?[2];

    /// <inheritdoc />
    protected override Text? CounterText { get => coinsText; set => coinsText = value; }
    /// <inheritdoc />
    protected override GameObject?[] Holders => coinHolderList;
    /// <inheritdoc />
    protected override Text?[] Texts => coinTextList;
    /// <inheritdoc />
    protected override string EventName => EventNames.EVENT_COIN_CHANGES;
    /// <inheritdoc />
    protected override int WalletTotal => GameManager.Coin;
    /// <inheritdoc />
    protected override bool HideUnusedText => true;

    /// <summary>Pops and rolls to the wallet's coins.</summary>
    public void UpdateCoinsHUD() => Pop();
}
