namespace Kobbrix.Engine;

/// <summary>A ring: each volley sends its bullets evenly all the way round.</summary>
public sealed partial class RingShot : ShotPattern
{
    /// <summary>Heading of the first bullet in degrees.</summary>
    public float startAngle;
    /// <summary>Degrees the ring turns from one volley to the next.</summary>
    public float volleyTurn;

    protected override void FireVolley(int index)
    {
        float step = 360f / bulletNum;
        float start = startAngle + index * volleyTurn;
        for (int i = 0; i < bulletNum; i++) Emit(start + i * step, bulletSpeed);
    }
}
