using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>Moves by an offset, adding only its own change each frame, so several run at once and sum up.</summary>
internal sealed class BlendableMoveTween : TransformTweenCore
{
    private Vector3 by;
    private Vector3 applied;

    internal BlendableMoveTween Setup(Transform transform, Vector3 by, bool local)
    {
        Bind(transform, local);
        this.by = by;
        return this;
    }

    internal override void OnStartup()
    {
        applied = Vector3.Zero;
        ResolveSpeed(by.Length());
    }

    internal override void Apply(float eased, int increments)
    {
        var now = by * (eased + increments);
        Position += now - applied;
        applied = now;
    }
}
