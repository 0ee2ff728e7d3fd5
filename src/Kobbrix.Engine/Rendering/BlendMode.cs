namespace Kobbrix.Engine;

/// <summary>How a see-through surface or particle is laid over what is behind it.</summary>
public enum BlendMode
{
    /// <summary>Covers what is behind by its alpha (smoke, glass, shadows).</summary>
    Alpha,
    /// <summary>Adds its colour, scaled by alpha, to what is behind: light that can brighten but never hide (flames, beams, flashes).</summary>
    Additive,
}
