using System.Globalization;

namespace Kobbrix.Engine;

/// <summary>A text label; the host measures and draws it with the game's font.</summary>
public sealed partial class Text : Graphic
{
    // Content set from characters lives in chars (held of them) and becomes a string only when someone asks
    // for text; content set as a string keeps held at -1.
    private string? shown = "";
    private TextChars chars;
    private int held = -1;

    /// <summary>The text shown; "\n" breaks lines. Content set from characters is made into a string on the first read.</summary>
    public string text
    {
        get => held < 0 ? shown! : shown ??= new string(chars.All[..held]);
        set
        {
            shown = value;
            held = -1;
        }
    }

    /// <summary>The characters shown, read without making a string (what the host lays out and draws).</summary>
    public ReadOnlySpan<char> Chars => held < 0 ? shown.AsSpan() : chars.All[..held];

    /// <summary>Shows a copy of these characters; short ones are kept inline, so changing a counter allocates nothing.</summary>
    public void SetChars(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(Chars)) return;
        if (value.Length > TextChars.Capacity)
        {
            text = value.ToString();
            return;
        }
        value.CopyTo(chars.All);
        held = value.Length;
        shown = null;
    }

    /// <summary>Shows a whole number in plain digits ("-12", "3400").</summary>
    public void SetNumber(int value)
    {
        Span<char> digits = stackalloc char[11];
        value.TryFormat(digits, out int written, default, CultureInfo.InvariantCulture);
        SetChars(digits[..written]);
    }

    /// <summary>Font size in canvas units (the host multiplies by the item's pixel scale).</summary>
    public float fontSize = 32f;
    /// <summary>Where the text sits in its rectangle.</summary>
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    /// <summary>Bold face.</summary>
    public bool bold;
    /// <summary>Wraps long lines at the rectangle's width; otherwise lines run over.</summary>
    public bool wrap = true;
    /// <summary>Shrinks the font (down to minFontSize) until the text fits the rectangle.</summary>
    public bool bestFit;
    /// <summary>Smallest size best fit may use.</summary>
    public float minFontSize = 10f;
    /// <summary>Line height as a multiple of the font size.</summary>
    public float lineSpacing = 1f;
    /// <summary>Outline colour; transparent means no outline.</summary>
    public Color outlineColor = Color.clear;
    /// <summary>Outline thickness in canvas units.</summary>
    public float outlineWidth = 2f;

    /// <summary>Texts do not catch the pointer unless asked, so labels never block presses.</summary>
    public Text() => raycastTarget = false;
}
