namespace Kobbrix.Engine;

/// <summary>Tints a control's target graphic takes in each state.</summary>
public struct ColorBlock
{
    /// <summary>Resting tint.</summary>
    public Color normalColor;
    /// <summary>Tint while the pointer is over it.</summary>
    public Color highlightedColor;
    /// <summary>Tint while pressed.</summary>
    public Color pressedColor;
    /// <summary>Tint while not interactable.</summary>
    public Color disabledColor;
    /// <summary>Multiplier applied to the tint.</summary>
    public float colorMultiplier;

    /// <summary>White resting, slightly darker pressed, greyed out when disabled.</summary>
    public static ColorBlock defaultColorBlock => new()
    {
        normalColor = Color.white,
        highlightedColor = Color.white,
        pressedColor = new Color(0.78f, 0.78f, 0.78f, 1f),
        disabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f),
        colorMultiplier = 1f,
    };
}
