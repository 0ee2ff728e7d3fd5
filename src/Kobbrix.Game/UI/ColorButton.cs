using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A button's colour set: back plate, face and outline in a normal and an alternate (blinking) entry, and the disabled colours.</summary>
public sealed class ColorButton
{
    /// <summary>Back plate colours: [0] normal, [1] alternate.</summary>
    public Color[] backColor = { Color.white, Color.white };
    /// <summary>Face colours: [0] normal, [1] alternate.</summary>
    public Color[] frontColor = { Color.white, Color.white };
    /// <summary>Face outline colours: [0] normal, [1] alternate.</summary>
    public Color[] outlineColor = { Color.white, Color.white };
    /// <summary>Back plate of a disabled button.</summary>
    public Color backDisableColor = Color.white;
    /// <summary>Face and outline of a disabled button.</summary>
    public Color frontDisableColor = Color.white;
}
