using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>
/// Base of trigger volumes. A volume takes part in contacts while it is enabled on an active object; its
/// world shape follows the transform (position, rotation and lossy scale) and is re-read every physics step.
/// </summary>
public abstract partial class Collider : Component
{
    internal int physicsId;
    internal int slot = -1;
    internal int registration;
    internal Vector3 worldCenter;
    internal Vector3 aabbMin, aabbMax;
    // The one component of receiverOwner that handles trigger notices, as of its receiverVersion of components,
    // and its place among them; checked against the object on every use, since a copy brings its original's.
    internal Component? receiver;
    internal GameObject? receiverOwner;
    internal int receiverVersion;
    internal int receiverPlace;

    /// <summary>Every volume is a trigger; the flag is kept for authored data that sets it.</summary>
    public bool isTrigger = true;

    /// <summary>Centre of the volume in the object's local space.</summary>
    public Vector3 center;

    /// <summary>Axis-aligned world bounds as of the last physics step (or now, when the volume is not registered).</summary>
    public Bounds bounds
    {
        get
        {
            if (slot < 0) UpdateShape();
            return Bounds.FromMinMax(aabbMin, aabbMax);
        }
    }

    /// <summary>The object's layer, 0..31.</summary>
    public int layer => gameObject.layer;

    /// <summary>Registers with the world's physics.</summary>
    protected internal sealed override void OnEnable() => world.Physics.Register(this);

    /// <summary>Unregisters; contacts it had end.</summary>
    protected internal sealed override void OnDisable() => world.Physics.Unregister(this);

    /// <summary>Re-reads the transform and fills the world shape and bounds.</summary>
    internal abstract void UpdateShape();

    /// <summary>Distance along the ray to the first surface point, or -1; the origin inside the volume is no hit.</summary>
    internal abstract float IntersectRay(Vector3 origin, Vector3 direction, out Vector3 normal);

    /// <summary>True when the world shapes overlap (touching counts).</summary>
    internal abstract bool Overlaps(Collider other);

    /// <summary>True when the world shape overlaps a sphere.</summary>
    internal abstract bool OverlapsSphere(Vector3 c, float r);

    /// <summary>The world matrix rows: the images of the local axes, scaled.</summary>
    /// <remarks>
    /// A volume on a root object (the common case, re-read every step) takes its rows straight from the pose, with
    /// the same products the matrix would hold, so the result is the same to the last bit without building it.
    /// </remarks>
    internal static void WorldFrame(Transform t, out Vector3 x, out Vector3 y, out Vector3 z, out Vector3 origin)
    {
        if (t.parentTransform == null)
        {
            var q = t.localRotation;
            if (q == Quaternion.Identity)
            {
                x = Vector3.UnitX;
                y = Vector3.UnitY;
                z = Vector3.UnitZ;
            }
            else
            {
                var r = Matrix4x4.CreateFromQuaternion(q);
                x = new Vector3(r.M11, r.M12, r.M13);
                y = new Vector3(r.M21, r.M22, r.M23);
                z = new Vector3(r.M31, r.M32, r.M33);
            }
            var s = t.localScale;
            if (s != Vector3.One)
            {
                x *= s.X;
                y *= s.Y;
                z *= s.Z;
            }
            origin = t.localPosition;
            return;
        }
        var m = t.localToWorldMatrix;
        x = new Vector3(m.M11, m.M12, m.M13);
        y = new Vector3(m.M21, m.M22, m.M23);
        z = new Vector3(m.M31, m.M32, m.M33);
        origin = new Vector3(m.M41, m.M42, m.M43);
    }
}
