using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The bolt total on the menu pages: it pops and rolls to the new total on every bolt change.</summary>
public partial class BoltHUDController : CurrencyCounter
{
    /// <summary>The text in use.</summary>
    public Text? boltsText;
    /// <summary>[0] normal layout, [1] tall-screen layout.</summary>
    public GameObject?[] boltHolderList = new GameObject?[2];
    /// <summary>The text in each layout.</summary>
    public Text?[] boltTextList = new Text?[2];

    /// <inheritdoc />
    protected override Text? CounterText { get => boltsText; set => boltsText = value; }
    /// <inheritdoc />
    protected override GameObject?[] Holders => boltHolderList;
    /// <inheritdoc />
    protected override Text?[] Texts => boltTextList;
    /// <inheritdoc />
    protected override string EventName => EventNames.EVENT_BOLT_CHANGES;
    /// <inheritdoc />
    protected override int WalletTotal => GameManager.Bolt;

    /// <summary>Pops and rolls to the wallet's bolts.</summary>
    public void UpdateBoltsHUD() => Pop();
}
