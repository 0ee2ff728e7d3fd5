using System.Globalization;

namespace Kobbrix.Engine;

/// <summary>A text label; the host measures and draws it with the game's font.</summary>
public sealed partial class Text : Graphic
{
    // What the text shows: a string, or the held characters kept inline (InChars) or in a buffer of its own
    // (InLongChars), made into a string only when someone asks for text. A copy waiting to be made again lets go of
    // every reference, and then shows nothing, as a text that only ever held a string did.
    private object? content = "";
    private string? made;
    private TextChars chars;
    private char[]? longChars;
    private int held;

    private static readonly object InChars = new();
    private static readonly object InLongChars = new();

    // The least a long buffer holds, so a description that grows by a digit does not make a new one.
    private const int LongCharsAtLeast = 64;

    /// <summary>The text shown; "\n" breaks lines. Content set from characters is made into a string on the first read.</summary>
    public string text
    {
        get => content as string ?? (content == null ? null! : made ??= new string(Chars));
        set
        {
            content = value;
            made = null;
        }
    }

    /// <summary>The characters shown, read without making a string (what the host lays out and draws).</summary>
    public ReadOnlySpan<char> Chars =>
        content is string s ? s
        : ReferenceEquals(content, InChars) ? chars.All[..held]
        : ReferenceEquals(content, InLongChars) && longChars != null ? longChars.AsSpan(0, Math.Min(held, longChars.Length))
        : default;

    /// <summary>
    /// Shows a copy of these characters. Short ones are kept inline, so changing a counter allocates nothing; longer
    /// ones go to a buffer the text keeps and grows when needed.
    /// </summary>
    public void SetChars(ReadOnlySpan<char> value)
    {
        if (content != null && value.SequenceEqual(Chars)) return;
        if (value.Length <= TextChars.Capacity)
        {
            value.CopyTo(chars.All);
            content = InChars;
        }
        else
        {
            if (longChars == null || longChars.Length < value.Length) longChars = new char[Math.Max(value.Length, LongCharsAtLeast)];
            value.CopyTo(longChars);
            content = InLongChars;
        }
        held = value.Length;
        made = null;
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
