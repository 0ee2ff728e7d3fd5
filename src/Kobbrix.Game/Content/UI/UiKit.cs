using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The building blocks the screens share: outlined labels, chunky buttons with a drop shadow, counters and icons.</summary>
public static class UiKit
{
    /// <summary>A bold label with a dark outline; a term is shown translated and follows language changes.</summary>
    public static Text Label(Component parent, string name, string term, float fontSize, Color color, UiAnchor anchor,
        Vector2 position, Vector2 size, bool localized = true, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = UiBuilder.Text(parent, name, localized ? parent.world.Services.Localization.Translate(term) : term, fontSize, color, anchor, position, size, alignment);
        text.bold = true;
        // An ink outline round ink letters only thickens them into a blot.
        text.outlineColor = color == UiPalette.Ink ? Color.clear : UiPalette.Ink;
        text.outlineWidth = MathF.Max(2f, fontSize * 0.07f);
        text.bestFit = true;
        text.minFontSize = fontSize * 0.5f;
        if (localized) text.gameObject.AddComponent<LocalizedText>().term = term;
        return text;
    }

    /// <summary>A chunky rounded button with a darker lip under it and a translated label.</summary>
    public static Button Button(Component parent, string name, string term, Color color, UiAnchor anchor, Vector2 position, Vector2 size,
        Action? onClick, float fontSize = UiPalette.ButtonSize)
    {
        var ui = parent.world.Ui;
        var lip = UiBuilder.Image(parent, name + " Holder", Darker(color, 0.62f), anchor, position + new Vector2(0f, -10f), size, ui.RoundedRectSprite);
        lip.type = ImageType.Sliced;
        // The lip carries the button, so pops and hides of the lip take the button along.
        var button = UiBuilder.Button(lip, name, "", UiAnchor.Center, new Vector2(0f, 10f), size, color, onClick);
        if (term.Length > 0)
        {
            var ink = UiPalette.TextOn(color);
            Label(button.targetGraphic!, "Label", term, fontSize, ink, UiAnchor.Stretch, Vector2.Zero, new Vector2(-16f, -8f));
        }
        return button;
    }

    /// <summary>The object to show, hide or pop for a button made by <see cref="Button"/> (its lip, which carries it).</summary>
    public static GameObject Root(Button button) => button.transform.parent!.gameObject;

    /// <summary>An icon that does not catch the pointer.</summary>
    public static Image Icon(Component parent, string name, Sprite sprite, Color color, UiAnchor anchor, Vector2 position, float size) =>
        UiBuilder.Image(parent, name, color, anchor, position, new Vector2(size, size), sprite);

    /// <summary>A dark pill with an icon and a number: the coin and bolt counters.</summary>
    public static Text Counter(Component parent, string name, Sprite icon, Color iconColor, UiAnchor anchor, Vector2 position, float width)
    {
        var ui = parent.world.Ui;
        var pill = UiBuilder.Image(parent, name, UiPalette.InkSoft, anchor, position, new Vector2(width, 96f), ui.RoundedRectSprite);
        pill.type = ImageType.Sliced;
        Icon(pill, "Icon", icon, iconColor, UiAnchor.Left, new Vector2(14f, 0f), 76f);
        return Label(pill, "Amount", "0", UiPalette.CounterSize, UiPalette.White, UiAnchor.Stretch, new Vector2(44f, 0f), new Vector2(-110f, -8f), false, TextAnchor.MiddleLeft);
    }

    /// <summary>A colour made darker by a factor.</summary>
    public static Color Darker(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);
}
