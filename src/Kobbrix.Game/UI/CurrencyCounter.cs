using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// What the coin and bolt counters of the menu pages share: a layout for normal and tall screens, and the
/// pop and roll to the wallet's total when its change event comes.
/// </summary>
public abstract partial class CurrencyCounter : Component
{
    private Action? onChange;
    private Func<int>? getShown;
    private Action<int>? setShown;
    private Action? roll;
    private Action? settle;

    /// <summary>The value shown now.</summary>
    protected int shown;

    /// <summary>The text in use.</summary>
    protected abstract Text? CounterText { get; set; }
    /// <summary>[0] normal layout, [1] tall-screen layout.</summary>
    protected abstract GameObject?[] Holders { get; }
    /// <summary>The text of each layout.</summary>
    protected abstract Text?[] Texts { get; }
    /// <summary>The event this counter follows.</summary>
    protected abstract string EventName { get; }
    /// <summary>The wallet's total of this currency.</summary>
    protected abstract int WalletTotal { get; }
    /// <summary>Whether the unused layout's text is hidden too.</summary>
    protected virtual bool HideUnusedText => false;

    /// <summary>The value the counter shows.</summary>
    public int Shown => shown;

    /// <inheritdoc />
    protected override void Awake()
    {
        onChange = Pop;
        getShown = () => shown;
        setShown = v =>
        {
            shown = v;
            CounterText.ShowCurrency(v);
        };
        roll = Roll;
        settle = () => transform.TweenScale(1f, 0.2f);
        EventManager.StartListening(EventName, onChange);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (onChange != null) EventManager.StopListening(EventName, onChange);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        int use = GameSingleton.IsiPhoneX ? 1 : 0;
        int other = 1 - use;
        CounterText = use < Texts.Length ? Texts[use] : null;
        if (use < Holders.Length) Holders[use].SetShown(true);
        if (other < Holders.Length) Holders[other].SetShown(false);
        if (HideUnusedText && other < Texts.Length) Texts[other].SetShown(false);
        shown = WalletTotal;
        CounterText.SetShown(true);
        CounterText.ShowCurrency(shown);
    }

    /// <summary>Pops the counter and rolls it to the wallet's total.</summary>
    protected void Pop()
    {
        transform.TweenScale(1.2f, 0.1f).OnComplete(roll);
    }

    private void Roll()
    {
        // The end value is read as the roll starts, so a change during the pop is included; at time scale 0 it is instant.
        world.Tweens.To(getShown!, setShown!, WalletTotal, world.Time.timeScale).SetTarget(this).OnComplete(settle);
    }
}
