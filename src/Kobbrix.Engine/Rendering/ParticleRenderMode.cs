namespace Kobbrix.Engine;

/// <summary>What the host draws for each particle.</summary>
public enum ParticleRenderMode
{
    /// <summary>A small solid cube: chips, debris, hard sparks.</summary>
    Cube,
    /// <summary>A soft round sprite turned to the camera: fire, smoke, glows.</summary>
    Billboard,
}
