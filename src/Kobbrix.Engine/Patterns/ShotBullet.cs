using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>
/// The flight of one pattern bullet: a heading in the shot plane, a speed with acceleration and limits, an
/// optional curve, a sideways wave and one timed turn. It puts itself away when it leaves the field or its
/// time is up; nothing in its flight allocates.
/// </summary>
public sealed partial class ShotBullet : Component
{
    /// <summary>Heading in degrees; 0 is down the plane's second axis, positive turns toward +x.</summary>
    public float angle;
    /// <summary>Units per second.</summary>
    public float speed;
    /// <summary>Units per second, per second.</summary>
    public float acceleration;
    /// <summary>Lowest speed acceleration can bring it to.</summary>
    public float minSpeed;
    /// <summary>Highest speed acceleration can bring it to.</summary>
    public float maxSpeed = float.MaxValue;
    /// <summary>Degrees per second the heading turns.</summary>
    public float angularSpeed;
    /// <summary>Sideways reach of the wave, in units; 0 for a straight line.</summary>
    public float waveAmplitude;
    /// <summary>Waves per second.</summary>
    public float waveFrequency;
    /// <summary>Seconds of flight before the one timed turn; below 0 for none.</summary>
    public float turnAt = -1f;
    /// <summary>Degrees added to the heading at the turn.</summary>
    public float turnAngle;
    /// <summary>Speed after the turn.</summary>
    public float turnSpeed;
    /// <summary>Acceleration after the turn.</summary>
    public float turnAcceleration;
    /// <summary>Seconds of flight before the bullet is put away.</summary>
    public float lifetime = 8f;
    /// <summary>The plane of flight.</summary>
    public ShotPlane plane = ShotPlane.XAndZ;
    /// <summary>Lower corner of the field in plane coordinates; outside it the bullet is put away.</summary>
    public Vector2 fieldMin = new(-40f);
    /// <summary>Upper corner of the field in plane coordinates.</summary>
    public Vector2 fieldMax = new(40f);

    private Vector3 track;
    private float age;
    private bool released;

    /// <summary>Seconds since the bullet was launched.</summary>
    public float Age => age;

    /// <summary>Starts a flight from a point; the other settings are read as they stand.</summary>
    public void Launch(Vector3 from)
    {
        track = from;
        age = 0f;
        transform.position = from;
    }

    /// <summary>Marks a bullet whose pool is gone: it flies on and is destroyed once put away.</summary>
    public void ReleaseWhenPutAway() => released = true;

    protected internal override void OnDisable()
    {
        if (released && !gameObject.IsDestroyed) world.Destroy(gameObject);
    }

    /// <summary>A heading in degrees as a unit direction in the plane.</summary>
    public static Vector3 Direction(float degrees, ShotPlane plane)
    {
        float r = degrees * MathX.Deg2Rad;
        float s = MathF.Sin(r), c = MathF.Cos(r);
        return plane == ShotPlane.XAndZ ? new Vector3(s, 0f, -c) : new Vector3(s, -c, 0f);
    }

    /// <summary>The heading in degrees of a direction, read in the plane; straight down for a zero direction.</summary>
    public static float Heading(Vector3 direction, ShotPlane plane)
    {
        float down = plane == ShotPlane.XAndZ ? -direction.Z : -direction.Y;
        if (direction.X * direction.X + down * down < 1e-10f) return 0f;
        return MathF.Atan2(direction.X, down) * MathX.Rad2Deg;
    }

    protected internal override void Update()
    {
        float dt = world.Time.deltaTime;
        age += dt;
        if (turnAt >= 0f && age >= turnAt)
        {
            turnAt = -1f;
            angle += turnAngle;
            speed = turnSpeed;
            acceleration = turnAcceleration;
        }
        if (acceleration != 0f) speed = Math.Clamp(speed + acceleration * dt, minSpeed, maxSpeed);
        angle += angularSpeed * dt;
        var dir = Direction(angle, plane);
        track += dir * (speed * dt);
        var p = track;
        if (waveAmplitude != 0f)
        {
            float side = waveAmplitude * MathF.Sin(age * waveFrequency * MathF.Tau);
            // The sideways axis is the heading turned a quarter in the plane.
            p += plane == ShotPlane.XAndZ ? new Vector3(-dir.Z, 0f, dir.X) * side : new Vector3(-dir.Y, dir.X, 0f) * side;
        }
        transform.position = p;
        float u = p.X, v = plane == ShotPlane.XAndZ ? p.Z : p.Y;
        if (age >= lifetime || u < fieldMin.X || u > fieldMax.X || v < fieldMin.Y || v > fieldMax.Y) gameObject.SetActive(false);
    }
}
