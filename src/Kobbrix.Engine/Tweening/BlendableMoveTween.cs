using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>Moves by an offset, adding only its own change each frame, so several run at once and sum up.</summary>
internal sealed class BlendableMoveTween : Tween
{
    private readonly Transform transform;
    private readonly Vector3 by;
    private readonly bool local;
    private Vector3 applied;

    public BlendableMoveTween(TweenManager m, Transform transform, Vector3 by, float duration, bool local) : base(m, duration)
    {
        this.transform = transform;
        this.by = by;
        this.local = local;
        target = transform;
    }

    internal override void OnStartup()
    {
        applied = Vector3.Zero;
        ResolveSpeed(by.Length());
    }

    internal override void Apply(float eased, int increments)
    {
        var now = by * (eased + increments);
        var step = now - applied;
        applied = now;
        if (local) transform.localPosition += step;
        else transform.position += step;
    }
}
