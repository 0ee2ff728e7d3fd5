using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The looks of the privacy-policy and age-tip panels: one per channel that asks for its own (in the panels'
/// fixed order) and the game's own look for the others. Backgrounds are small pictures the panel scales up.
/// </summary>
public sealed class PublisherLooks
{
    private readonly record struct Look(Color panel, Color close, OrvWordColor text, int width, int height, int top, int bottom, int side);

    // HUAWEI, XIAOMI, VIVO, OPPO, P_4399: each store's own house colours and margins.
    private static readonly Look[] ChannelLooks =
    [
        new(new Color(0.97f, 0.97f, 0.98f, 1f), new Color(0.80f, 0.10f, 0.16f, 1f), OrvWordColor.BLACK, 216, 256, 56, 24, 18),
        new(new Color(1.00f, 0.93f, 0.84f, 1f), new Color(1.00f, 0.41f, 0.00f, 1f), OrvWordColor.BLACK, 220, 252, 58, 22, 20),
        new(new Color(0.16f, 0.36f, 0.90f, 1f), new Color(1.00f, 1.00f, 1.00f, 1f), OrvWordColor.WHITE, 216, 262, 60, 26, 18),
        new(new Color(0.10f, 0.55f, 0.36f, 1f), new Color(1.00f, 1.00f, 1.00f, 1f), OrvWordColor.WHITE, 212, 256, 56, 24, 16),
        new(new Color(0.20f, 0.16f, 0.30f, 1f), new Color(1.00f, 0.80f, 0.20f, 1f), OrvWordColor.WHITE, 216, 256, 58, 24, 18),
    ];

    private static readonly Look GameLook = new(new Color(0.19f, 0.20f, 0.42f, 1f), new Color(1f, 0.30f, 0.55f, 1f), OrvWordColor.WHITE, 216, 256, 56, 24, 18);

    private static readonly MadeOncePerWorld<PublisherLooks> Made = new(static () => new PublisherLooks());

    private readonly List<(Sprite panel, Sprite close)> pictures;
    private readonly (Sprite panel, Sprite close) gamePictures;

    /// <summary>Draws the pictures once; both panels share them.</summary>
    public PublisherLooks()
    {
        // Six panel-sized pictures drawn pixel by pixel held up the launch; each is drawn on its own, side by side.
        var drawn = new (Sprite, Sprite)[ChannelLooks.Length + 1];
        Parallel.For(0, drawn.Length, i => drawn[i] = Draw(i < ChannelLooks.Length ? ChannelLooks[i] : GameLook));
        pictures = drawn[..ChannelLooks.Length].ToList();
        gamePictures = drawn[^1];
    }

    /// <summary>A world's looks, drawn on first use (or taken from the workers, see <see cref="ContentAhead"/>).</summary>
    public static PublisherLooks For(World world) => Made.For(world);

    /// <summary>Gives a world the ones started for it before it existed (see <see cref="ContentAhead"/>).</summary>
    public static void Adopt(World world, WorkAhead<PublisherLooks> work) => Made.Adopt(world, work);

    /// <summary>The privacy-policy panel's looks and its default.</summary>
    public (List<OrvPanelConfig> configs, OrvPanelConfig fallback) Privacy() =>
        Configs<OrvPrivacyPolicyConfig>(PublisherTerms.PrivacyText);

    /// <summary>The age-tip panel's looks and its default.</summary>
    public (List<OrvPanelConfig> configs, OrvPanelConfig fallback) Age() =>
        Configs<OrvAgeAppropriateConfig>(PublisherTerms.AgeText);

    private (List<OrvPanelConfig>, OrvPanelConfig) Configs<T>(string text) where T : OrvPanelConfig, new()
    {
        var list = new List<OrvPanelConfig>();
        for (int i = 0; i < ChannelLooks.Length; i++) list.Add(Config<T>(ChannelLooks[i], pictures[i], text));
        return (list, Config<T>(GameLook, gamePictures, text));
    }

    private static T Config<T>(Look look, (Sprite panel, Sprite close) pics, string text) where T : OrvPanelConfig, new() => new()
    {
        content = text,
        panel = pics.panel,
        close = pics.close,
        top = look.top,
        bottom = look.bottom,
        left = look.side,
        right = look.side,
        color = look.text,
    };

    private static (Sprite, Sprite) Draw(Look look)
    {
        var panel = SpriteShapes.RoundedRect(look.width, look.height, 18);
        Tint(panel, look.panel);
        var close = SpriteShapes.Circle(28);
        Tint(close, look.close);
        DrawCross(close, look.panel);
        return (panel, close);
    }

    private static void Tint(Sprite sprite, Color c)
    {
        var p = sprite.pixels;
        for (int i = 0; i < p.Length; i += 4)
        {
            p[i] = (byte)(p[i] * c.r);
            p[i + 1] = (byte)(p[i + 1] * c.g);
            p[i + 2] = (byte)(p[i + 2] * c.b);
        }
        sprite.MarkChanged();
    }

    private static void DrawCross(Sprite sprite, Color c)
    {
        int n = sprite.width;
        for (int i = n / 4; i < n - n / 4; i++)
            for (int t = -1; t <= 1; t++)
            {
                sprite.SetPixel(i, Math.Clamp(i + t, 0, n - 1), c);
                sprite.SetPixel(i, Math.Clamp(n - 1 - i + t, 0, n - 1), c);
            }
        sprite.MarkChanged();
    }
}
