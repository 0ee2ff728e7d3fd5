namespace Kobbrix.Engine;

/// <summary>What a clip track drives on its target object.</summary>
public enum AnimatedProperty
{
    /// <summary>Local position (x, y, z).</summary>
    LocalPosition,
    /// <summary>Local rotation as Euler degrees (x, y, z), blended per angle so full turns can be keyed.</summary>
    LocalEulerAngles,
    /// <summary>Local scale (x, y, z).</summary>
    LocalScale,
    /// <summary>A colour of the target's renderer material (r, g, b, a).</summary>
    Color,
}
