using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>Moves by an offset, adding only its own change each frame, so several run at once and sum up.</summary>
internal sealed class BlendableMoveTween : TweenCore
{
    private Transform transform = null!;
    private Vector3 by;
    private bool local;
    private Vector3 applied;

    internal BlendableMoveTween Setup(Transform transform, Vector3 by, bool local)
    {
        this.transform = transform;
        this.by = by;
        this.local = local;
        target = transform;
        return this;
    }

    internal override void Release()
    {
        base.Release();
        transform = null!;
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
