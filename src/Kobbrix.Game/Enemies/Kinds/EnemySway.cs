using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The swayer: on its first life it swings between two lanes every two seconds while it drifts forward.</summary>
public partial class EnemySway : EnemyNormal
{
    /// <summary>World x of the right end of the swing.</summary>
    public float maxSwayX = 4f;
    /// <summary>World x of the left end of the swing.</summary>
    public float minSwayX = -4f;

    public override void OnStartFunction() => InvokeRepeating(nameof(StartSwaying), 0f, 2f);

    /// <summary>One swing: to the right end and back to the left end.</summary>
    public void StartSwaying()
    {
        var s = world.Tweens.Sequence();
        s.Append(transform.TweenMoveX(maxSwayX, 1f));
        s.Append(transform.TweenMoveX(minSwayX, 1f));
    }
}
