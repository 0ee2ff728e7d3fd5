using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The hopper: on its first life it bounces up and down every 0.6 s while it drifts forward.</summary>
public partial class EnemyJumpy : EnemyNormal
{
    /// <summary>Seconds between hops.</summary>
    public const float HopInterval = 0.6f;

    public override void OnStartFunction() => InvokeRepeating(nameof(Jump), 0f, HopInterval);

    /// <summary>One hop: up to height 2 and back down.</summary>
    public void Jump()
    {
        var s = world.Tweens.Sequence();
        s.Append(transform.TweenMoveY(2f, 0.3f));
        s.Append(transform.TweenMoveY(0f, 0.3f).SetEase(Ease.InQuad));
    }
}
