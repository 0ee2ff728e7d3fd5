namespace Kobbrix.Engine;

/// <summary>
/// Picks a screen-space canvas's scale factor. With a reference resolution the factor blends, on a log scale,
/// between fitting the width (match 0) and fitting the height (match 1), so layouts keep their proportions
/// on screens of other sizes.
/// </summary>
public sealed partial class CanvasScaler : Component
{
    /// <summary>Constant factor or scaling with the screen size.</summary>
    public UiScaleMode uiScaleMode = UiScaleMode.ScaleWithScreenSize;
    /// <summary>The factor in constant mode.</summary>
    public float scaleFactor = 1f;
    /// <summary>The screen size the layout is authored for, in canvas units.</summary>
    public System.Numerics.Vector2 referenceResolution = new(1080f, 1920f);
    /// <summary>0 fits the width, 1 fits the height, in between blends.</summary>
    public float matchWidthOrHeight;

    // The blend takes two logarithms and a power, and the layout asks for it every frame: the last answer is
    // kept with what it was made from.
    private int madeForWidth = -1, madeForHeight;
    private System.Numerics.Vector2 madeForReference;
    private float madeForMatch, madeFactor;

    /// <summary>The factor for a screen of the given pixel size.</summary>
    public float ComputeScaleFactor(int screenWidth, int screenHeight)
    {
        if (uiScaleMode == UiScaleMode.ConstantPixelSize) return scaleFactor > 0 ? scaleFactor : 1f;
        if (screenWidth <= 0 || screenHeight <= 0 || referenceResolution.X <= 0 || referenceResolution.Y <= 0) return 1f;
        if (screenWidth == madeForWidth && screenHeight == madeForHeight && referenceResolution == madeForReference && matchWidthOrHeight == madeForMatch)
            return madeFactor;
        float logW = MathF.Log2(screenWidth / referenceResolution.X);
        float logH = MathF.Log2(screenHeight / referenceResolution.Y);
        float m = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        madeFactor = MathF.Pow(2f, logW + (logH - logW) * m);
        (madeForWidth, madeForHeight, madeForReference, madeForMatch) = (screenWidth, screenHeight, referenceResolution, matchWidthOrHeight);
        return madeFactor;
    }
}
