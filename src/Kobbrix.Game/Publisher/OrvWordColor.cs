namespace Kobbrix.Game;

/// <summary>Colour of a publisher panel's text.</summary>
public enum OrvWordColor
{
    /// <summary>Value 0.</summary>
    BLACK = 0,
    /// <summary>Value 1.</summary>
    WHITE = 1,
}
