using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The colours and sizes of the screens: bold, bright arcade colours on a deep ink.</summary>
public static class UiPalette
{
    /// <summary>Deep blue-violet of panels and outlines.</summary>
    public static readonly Color Ink = new(0.10f, 0.10f, 0.24f, 1f);
    /// <summary>Ink at a glance-through alpha, behind counters.</summary>
    public static readonly Color InkSoft = new(0.10f, 0.10f, 0.24f, 0.72f);
    /// <summary>A lifted panel on ink.</summary>
    public static readonly Color Card = new(0.19f, 0.20f, 0.42f, 1f);
    /// <summary>Coins.</summary>
    public static readonly Color Coin = new(1f, 0.82f, 0.22f, 1f);
    /// <summary>Bolts.</summary>
    public static readonly Color Bolt = new(0.33f, 0.82f, 1f, 1f);
    /// <summary>Go buttons.</summary>
    public static readonly Color Go = new(0.24f, 0.86f, 0.46f, 1f);
    /// <summary>Secondary buttons.</summary>
    public static readonly Color Orange = new(1f, 0.55f, 0.22f, 1f);
    /// <summary>Accent and warnings.</summary>
    public static readonly Color Pink = new(1f, 0.30f, 0.55f, 1f);
    /// <summary>Video buttons.</summary>
    public static readonly Color Violet = new(0.62f, 0.40f, 1f, 1f);
    /// <summary>Muted buttons (switched off, declines).</summary>
    public static readonly Color Muted = new(0.45f, 0.47f, 0.62f, 1f);
    /// <summary>Hurt flash.</summary>
    public static readonly Color Hurt = new(1f, 0.12f, 0.12f, 0f);
    /// <summary>Freeze tint.</summary>
    public static readonly Color Freeze = new(0.55f, 0.85f, 1f, 0f);
    /// <summary>Charge bar.</summary>
    public static readonly Color Charge = new(1f, 0.35f, 0.75f, 1f);
    /// <summary>Boss warning red.</summary>
    public static readonly Color Alarm = new(1f, 0.18f, 0.20f, 1f);
    /// <summary>Text on colour.</summary>
    public static readonly Color White = Color.white;

    /// <summary>Font size of screen titles.</summary>
    public const float TitleSize = 96f;
    /// <summary>Font size of button labels.</summary>
    public const float ButtonSize = 44f;
    /// <summary>Font size of counters.</summary>
    public const float CounterSize = 52f;
}
