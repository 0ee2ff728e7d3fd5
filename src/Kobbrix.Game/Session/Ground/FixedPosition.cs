using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Keeps a marker flat at its parent's ground level, unturned.</summary>
public partial class FixedPosition : Component
{
    /// <inheritdoc />
    protected override void LateUpdate()
    {
        transform.rotation = System.Numerics.Quaternion.Identity;
        var p = transform.localPosition;
        transform.localPosition = new System.Numerics.Vector3(p.X, 0f, p.Z);
    }
}
