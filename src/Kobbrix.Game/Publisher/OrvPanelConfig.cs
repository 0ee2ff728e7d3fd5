using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The look of a publisher panel on one channel: text, pictures, text margins and text colour.</summary>
public class OrvPanelConfig
{
    /// <summary>The text shown (a term of the game's tables, translated when shown).</summary>
    public string content = "";
    /// <summary>Picture of the close button.</summary>
    public Sprite? close;
    /// <summary>Background picture.</summary>
    public Sprite? panel;
    /// <summary>Margin of the text area from the background's top, in canvas units.</summary>
    public int top;
    /// <summary>Margin from the bottom.</summary>
    public int bottom;
    /// <summary>Margin from the right.</summary>
    public int right;
    /// <summary>Margin from the left.</summary>
    public int left;
    /// <summary>Colour of the text.</summary>
    public OrvWordColor color;
}
