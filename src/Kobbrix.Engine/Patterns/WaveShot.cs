namespace Kobbrix.Engine;

/// <summary>A wave line: bullets one after another along a heading, weaving from side to side; two or more make a braid.</summary>
public sealed partial class WaveShot : ShotPattern
{
    /// <summary>Heading of the line in degrees.</summary>
    public float angle;
    /// <summary>Whether the line points at the target, read at each volley.</summary>
    public bool aimAtTarget;
    /// <summary>Sideways reach of the weave, in units.</summary>
    public float amplitude = 2f;
    /// <summary>Weaves per second.</summary>
    public float frequency = 0.8f;

    protected override void FireVolley(int index)
    {
        float heading = aimAtTarget ? HeadingToTarget() : angle;
        for (int i = 0; i < bulletNum; i++)
        {
            var b = Emit(heading, bulletSpeed);
            if (b == null) return;
            // Every other strand weaves the opposite way, so two strands cross and part again.
            b.waveAmplitude = (i % 2 == 0 ? amplitude : -amplitude) * (1f + (i / 2) * 0.5f);
            b.waveFrequency = frequency;
        }
    }
}
