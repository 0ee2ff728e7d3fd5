using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>
/// A tween that animates one transform: it targets the transform (so kills by target and the object's
/// destruction stop it), lets go of it when recycled, and reads and writes its position and rotation in
/// local or world space as set up.
/// </summary>
internal abstract class TransformTweenCore : TweenCore
{
    protected Transform transform = null!;
    protected bool local;

    /// <summary>Animates t, in its parent's space when local is true and in world space otherwise.</summary>
    protected void Bind(Transform t, bool local)
    {
        transform = t;
        this.local = local;
        AssignTarget(t);
    }

    internal override void Release()
    {
        base.Release();
        transform = null!;
    }

    /// <summary>The transform's local or world position.</summary>
    protected Vector3 Position
    {
        get => local ? transform.localPosition : transform.position;
        set
        {
            if (local) transform.localPosition = value;
            else transform.position = value;
        }
    }

    /// <summary>The transform's local or world rotation.</summary>
    protected Quaternion Rotation
    {
        get => local ? transform.localRotation : transform.rotation;
        set
        {
            if (local) transform.localRotation = value;
            else transform.rotation = value;
        }
    }
}
