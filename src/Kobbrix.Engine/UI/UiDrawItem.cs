using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>
/// One graphic to draw this frame, in draw order. Corners are in screen pixels (bottom-left origin) for
/// screen-space canvases and in world units for world-space ones; they follow the rectangle's scale and
/// rotation. The colour already carries the canvas-group alpha and any control tint.
/// </summary>
public struct UiDrawItem
{
    /// <summary>The graphic (an <see cref="Engine.Image"/> or a <see cref="Engine.Text"/>).</summary>
    public Graphic graphic;
    /// <summary>The root canvas it belongs to.</summary>
    public Canvas canvas;
    /// <summary>True when the corners are world positions the host must project.</summary>
    public bool worldSpace;
    /// <summary>Bottom-left corner.</summary>
    public Vector3 bottomLeft;
    /// <summary>Top-left corner.</summary>
    public Vector3 topLeft;
    /// <summary>Top-right corner.</summary>
    public Vector3 topRight;
    /// <summary>Bottom-right corner.</summary>
    public Vector3 bottomRight;
    /// <summary>Axis-aligned bounds of the corners on screen (screen-space canvases).</summary>
    public Rect screenRect;
    /// <summary>Colour to draw with: the graphic's colour times its tint, alpha times the group alpha.</summary>
    public Color color;
    /// <summary>Canvas-space size of one rectangle unit along x (pixels or world units per unit): scale fonts and borders by it.</summary>
    public float pixelScale;
    /// <summary>True when drawing must be clipped to clipRect.</summary>
    public bool clipped;
    /// <summary>Screen rectangle to clip to when clipped is set.</summary>
    public Rect clipRect;
    /// <summary>The rectangle in the graphic's own space (relative to its pivot).</summary>
    public Rect localRect;

    internal Matrix4x4 toCanvasSpace;
    internal bool hittable;

    /// <summary>The graphic as an image, or null.</summary>
    public readonly Image? image => graphic as Image;

    /// <summary>The graphic as a text, or null.</summary>
    public readonly Text? text => graphic as Text;
}
