using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A ground shadow under a rising object: it stays on the ground and shrinks as the object climbs.</summary>
public partial class ShadowController : Component
{
    /// <summary>The object whose height sets the shadow's size.</summary>
    public GameObject? iceBallInstance;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        var p = transform.position;
        transform.position = new System.Numerics.Vector3(p.X, 0f, p.Z);
        float height = iceBallInstance != null ? iceBallInstance.transform.position.Y : 0f;
        float s = 3f - 0.1f * height;
        transform.localScale = new System.Numerics.Vector3(s, s, s);
    }
}
