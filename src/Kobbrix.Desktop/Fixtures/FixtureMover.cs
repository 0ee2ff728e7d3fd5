using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Desktop.Fixtures;

/// <summary>Moves its object at a constant velocity, bouncing inside a box, and spins it.</summary>
internal sealed partial class FixtureMover : Component
{
    public Vector3 velocity;
    public Vector3 spinDegreesPerSecond;
    public Vector3 min = new(-8, 0.5f, 0);
    public Vector3 max = new(8, 0.5f, 30);
    // Kept from the start: a crowd of thousands moves every frame, and the fixture measures its contacts, not look-ups.
    private Transform? body;
    private GameTime? clock;

    protected override void Awake()
    {
        body = transform;
        clock = world.Time;
    }

    protected override void Update()
    {
        float dt = clock!.deltaTime;
        var t = body!;
        var p = t.localPosition + velocity * dt;
        Bounce(ref p.X, ref velocity.X, min.X, max.X);
        Bounce(ref p.Y, ref velocity.Y, min.Y, max.Y);
        Bounce(ref p.Z, ref velocity.Z, min.Z, max.Z);
        t.localPosition = p;
        if (spinDegreesPerSecond != Vector3.Zero)
            t.localRotation = Quaternion.Normalize(t.localRotation * MathX.Euler(spinDegreesPerSecond * dt));
    }

    private static void Bounce(ref float p, ref float v, float lo, float hi)
    {
        if (p < lo) { p = lo; v = MathF.Abs(v); }
        else if (p > hi) { p = hi; v = -MathF.Abs(v); }
    }
}
