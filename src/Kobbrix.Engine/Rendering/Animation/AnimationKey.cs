using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>A value at a time of a clip track; vectors use x, y, z and colours all four channels.</summary>
public readonly struct AnimationKey
{
    /// <summary>Makes a key.</summary>
    public AnimationKey(float time, Vector4 value)
    {
        this.time = time;
        this.value = value;
    }

    /// <summary>Seconds into the clip.</summary>
    public readonly float time;
    /// <summary>The value there.</summary>
    public readonly Vector4 value;
}
