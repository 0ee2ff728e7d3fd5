namespace Kobbrix.Engine;

/// <summary>A straight burst: each volley sends side-by-side bullets along one heading.</summary>
public sealed partial class LinearShot : ShotPattern
{
    /// <summary>Heading in degrees (0 is down the field).</summary>
    public float angle;
    /// <summary>Units between side-by-side bullets of a volley.</summary>
    public float laneSpacing = 0.8f;

    protected override void FireVolley(int index)
    {
        float left = -(bulletNum - 1) * laneSpacing * 0.5f;
        var dir = ShotBullet.Direction(angle, Plane);
        var side = Plane == ShotPlane.XAndZ ? new System.Numerics.Vector3(-dir.Z, 0f, dir.X) : new System.Numerics.Vector3(-dir.Y, dir.X, 0f);
        for (int i = 0; i < bulletNum; i++) EmitFrom(angle, bulletSpeed, side * (left + i * laneSpacing));
    }
}
