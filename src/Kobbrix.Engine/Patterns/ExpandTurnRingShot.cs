namespace Kobbrix.Engine;

/// <summary>A ring that opens out, slows to a stop, hangs, then every bullet turns by the same angle and speeds off.</summary>
public sealed partial class ExpandTurnRingShot : ShotPattern
{
    /// <summary>Heading of the first bullet in degrees.</summary>
    public float startAngle;
    /// <summary>Degrees the ring turns from one volley to the next.</summary>
    public float volleyTurn;
    /// <summary>Seconds the ring spends opening out and slowing to a stop.</summary>
    public float expandTime = 0.8f;
    /// <summary>Seconds the ring hangs still before it turns.</summary>
    public float holdTime = 0.4f;
    /// <summary>Degrees every bullet turns by.</summary>
    public float turnAngle = 90f;
    /// <summary>Speed after the turn.</summary>
    public float turnSpeed = 7f;
    /// <summary>Acceleration after the turn.</summary>
    public float turnAcceleration;

    protected override void FireVolley(int index)
    {
        float step = 360f / bulletNum;
        float start = startAngle + index * volleyTurn;
        for (int i = 0; i < bulletNum; i++)
        {
            var b = Emit(start + i * step, bulletSpeed);
            if (b == null) return;
            b.acceleration = expandTime > 0f ? -bulletSpeed / expandTime : 0f;
            b.minSpeed = 0f;
            b.turnAt = expandTime + holdTime;
            b.turnAngle = turnAngle;
            b.turnSpeed = turnSpeed;
            b.turnAcceleration = turnAcceleration;
        }
    }
}
