namespace Kobbrix.Engine;

/// <summary>An n-way fan: each volley spreads its bullets evenly over an arc, straight down or at the target.</summary>
public sealed partial class FanShot : ShotPattern
{
    /// <summary>Heading of the arc's middle in degrees, when not aimed.</summary>
    public float centerAngle;
    /// <summary>Width of the arc in degrees.</summary>
    public float spreadAngle = 60f;
    /// <summary>Whether the arc's middle points at the target, read at each volley.</summary>
    public bool aimAtTarget;
    /// <summary>Degrees the arc turns from one volley to the next, so its gaps move.</summary>
    public float volleyTurn;

    protected override void FireVolley(int index)
    {
        float centre = (aimAtTarget ? HeadingToTarget() : centerAngle) + index * volleyTurn;
        for (int i = 0; i < bulletNum; i++)
        {
            float t = bulletNum == 1 ? 0.5f : i / (float)(bulletNum - 1);
            Emit(centre + (t - 0.5f) * spreadAngle, bulletSpeed);
        }
    }
}
