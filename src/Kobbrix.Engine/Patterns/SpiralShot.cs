namespace Kobbrix.Engine;

/// <summary>A spiral from a turning emitter: each volley sends one bullet per arm, the arms a little further round each time.</summary>
public sealed partial class SpiralShot : ShotPattern
{
    /// <summary>Arms of the spiral, spaced evenly round.</summary>
    public int arms = 1;
    /// <summary>Heading of the first arm at the first volley, in degrees.</summary>
    public float startAngle;
    /// <summary>Degrees the emitter turns between volleys (negative turns the other way).</summary>
    public float shiftAngle = 12f;

    protected override void FireVolley(int index)
    {
        int n = arms < 1 ? 1 : arms;
        float heading = startAngle + index * shiftAngle;
        for (int a = 0; a < n; a++) Emit(heading + a * 360f / n, bulletSpeed);
    }
}
