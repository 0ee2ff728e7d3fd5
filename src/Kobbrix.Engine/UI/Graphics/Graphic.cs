namespace Kobbrix.Engine;

/// <summary>Base of everything the UI draws: a colour over the object's rectangle, and whether the pointer can hit it.</summary>
public abstract partial class Graphic : Component
{
    internal Color tint = Color.white;
    internal bool hiddenByControl;

    /// <summary>Colour (alpha included) multiplied with the sprite or text.</summary>
    public Color color = Color.white;
    /// <summary>Whether the pointer can hit this graphic (images do by default, texts do not).</summary>
    public bool raycastTarget = true;

    /// <summary>The object's rectangle (added when missing).</summary>
    public RectTransform rectTransform => UiSystem.EnsureRect(gameObject);

    /// <summary>Colour alpha alone.</summary>
    public float alpha
    {
        get => color.a;
        set => color.a = value;
    }

    /// <summary>Makes sure the object has a rectangle.</summary>
    protected internal override void Awake() => UiSystem.EnsureRect(gameObject);
}
