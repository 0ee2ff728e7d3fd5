namespace Kobbrix.Engine;

/// <summary>A sprite, or a solid colour when no sprite is set, drawn over the rectangle; optionally only partly (filled).</summary>
public sealed partial class Image : Graphic
{
    private float fill = 1f;

    /// <summary>The picture; null draws a solid rectangle of the colour.</summary>
    public Sprite? sprite;
    /// <summary>Stretched, nine-sliced or filled.</summary>
    public ImageType type = ImageType.Simple;
    /// <summary>How a filled image reveals itself.</summary>
    public FillMethod fillMethod = FillMethod.Horizontal;
    /// <summary>Edge or side the fill starts from (see <see cref="FillMethod"/>).</summary>
    public int fillOrigin;
    /// <summary>Radial fills sweep clockwise when set.</summary>
    public bool fillClockwise = true;
    /// <summary>Keeps the sprite's aspect ratio inside the rectangle.</summary>
    public bool preserveAspect;

    /// <summary>Shown part of a filled image, 0..1.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
