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
    /// <summary>Warnings written on cards: the accent, light enough to read on them.</summary>
    public static readonly Color PinkText = new(1f, 0.55f, 0.70f, 1f);
    /// <summary>Video buttons.</summary>
    public static readonly Color Violet = new(0.52f, 0.30f, 0.92f, 1f);
    /// <summary>Muted buttons (switched off, declines).</summary>
    public static readonly Color Muted = new(0.40f, 0.42f, 0.56f, 1f);
    /// <summary>Hurt flash.</summary>
    public static readonly Color Hurt = new(1f, 0.12f, 0.12f, 0f);
    /// <summary>Freeze tint.</summary>
    public static readonly Color Freeze = new(0.55f, 0.85f, 1f, 0f);
    /// <summary>Charge bar.</summary>
    public static readonly Color Charge = new(1f, 0.35f, 0.75f, 1f);
    /// <summary>Boss warning red.</summary>
    public static readonly Color Alarm = new(1f, 0.18f, 0.20f, 1f);
    /// <summary>Neutral dimmer laid over the field under warnings and panels; bright texts read on it.</summary>
    public static readonly Color Dimmer = new(0.02f, 0.02f, 0.05f, 0.55f);
    /// <summary>Text on colour.</summary>
    public static readonly Color White = Color.white;
    /// <summary>Quiet text on cards and ink: light enough to read on them.</summary>
    public static readonly Color Quiet = new(0.78f, 0.80f, 0.92f, 1f);
    /// <summary>The least contrast a text may have against what is behind it.</summary>
    public const float MinContrast = 4.5f;

    /// <summary>White, or ink where white would not stand out from the colour (yellow, light blue, green).</summary>
    public static Color TextOn(Color background) => Contrast(White, background) >= MinContrast ? White : Ink;

    /// <summary>The contrast ratio of two opaque colours, 1 to 21.</summary>
    public static float Contrast(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static float Luminance(Color c) => 0.2126f * Linear(c.r) + 0.7152f * Linear(c.g) + 0.0722f * Linear(c.b);

    private static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);

    /// <summary>Font size of screen titles.</summary>
    public const float TitleSize = 96f;
    /// <summary>Font size of button labels.</summary>
    public const float ButtonSize = 44f;
    /// <summary>Font size of counters.</summary>
    public const float CounterSize = 52f;
}
