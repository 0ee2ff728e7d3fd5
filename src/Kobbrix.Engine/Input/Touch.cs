using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>One finger on the screen this frame, in screen pixels (origin bottom-left, y up).</summary>
public struct Touch
{
    /// <summary>Which finger; the mouse is finger 0.</summary>
    public int fingerId;
    /// <summary>Position this frame.</summary>
    public Vector2 position;
    /// <summary>Movement since the previous frame.</summary>
    public Vector2 deltaPosition;
    /// <summary>Where the finger is in its life.</summary>
    public TouchPhase phase;
}
