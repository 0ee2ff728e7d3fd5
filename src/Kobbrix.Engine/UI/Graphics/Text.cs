namespace Kobbrix.Engine;

/// <summary>A text label; the host measures and draws it with the game's font.</summary>
public sealed partial class Text : Graphic
{
    /// <summary>The text shown; "\n" breaks lines.</summary>
    public string text = "";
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
