using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>One live particle, in the emitter's simulation space.</summary>
public struct Particle
{
    /// <summary>Position (world, or local to the emitter).</summary>
    public Vector3 position;
    /// <summary>Velocity in units per second.</summary>
    public Vector3 velocity;
    /// <summary>Current edge length.</summary>
    public float size;
    /// <summary>Current colour.</summary>
    public Color color;
    /// <summary>Seconds lived.</summary>
    public float age;
    /// <summary>Seconds it lives in all.</summary>
    public float lifetime;
    /// <summary>Size when born.</summary>
    public float startSize;
    /// <summary>Colour when born.</summary>
    public Color startColor;
}
