namespace Kobbrix.Engine;

/// <summary>A random spread: bullets at random headings inside an arc and random speeds, from the world's seeded source.</summary>
public sealed partial class RandomSpreadShot : ShotPattern
{
    /// <summary>Heading of the arc's middle in degrees, when not aimed.</summary>
    public float centerAngle;
    /// <summary>Width of the arc in degrees.</summary>
    public float spreadAngle = 90f;
    /// <summary>Whether the arc's middle points at the target.</summary>
    public bool aimAtTarget;
    /// <summary>Slowest bullet as a share of the pattern's speed.</summary>
    public float slowestShare = 0.6f;

    protected override void FireVolley(int index)
    {
        float centre = aimAtTarget ? HeadingToTarget() : centerAngle;
        var random = world.Random;
        for (int i = 0; i < bulletNum; i++)
        {
            float heading = centre + random.Range(-0.5f, 0.5f) * spreadAngle;
            Emit(heading, bulletSpeed * random.Range(slowestShare, 1f));
        }
    }
}
