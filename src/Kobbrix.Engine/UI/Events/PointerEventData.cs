using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>What a pointer event is about: where the pointer is, where it went down and what it pressed.</summary>
public sealed class PointerEventData
{
    /// <summary>Finger id of the pointer (0 for the primary pointer and the mouse).</summary>
    public int pointerId;
    /// <summary>Screen position now (pixels, origin bottom-left).</summary>
    public Vector2 position;
    /// <summary>Movement since the previous frame.</summary>
    public Vector2 delta;
    /// <summary>Screen position where the pointer went down.</summary>
    public Vector2 pressPosition;
    /// <summary>The object the pointer is over (top-most hit).</summary>
    public GameObject? pointerEnter;
    /// <summary>The object that took the press (handles down or click).</summary>
    public GameObject? pointerPress;
    /// <summary>The object hit when the pointer went down, before bubbling.</summary>
    public GameObject? rawPointerPress;
    /// <summary>The object that takes a drag.</summary>
    public GameObject? pointerDrag;
    /// <summary>The graphic hit by the last ray.</summary>
    public Graphic? hitGraphic;
    /// <summary>True while a drag is going on.</summary>
    public bool dragging;
    /// <summary>True while a release could still count as a click.</summary>
    public bool eligibleForClick;
    /// <summary>Game time of the press, in real seconds.</summary>
    public float pressTime;

    /// <summary>True when the pointer moved this frame.</summary>
    public bool IsPointerMoving() => delta.LengthSquared() > 0;
}
