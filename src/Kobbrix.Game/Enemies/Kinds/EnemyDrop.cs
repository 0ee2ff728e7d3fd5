using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The diver: on its first life it drops out of the sky, waits a moment and dives down the screen, then leaves.</summary>
public partial class EnemyDrop : EnemyNormal
{
    private Action? leave;

    public override void OnStartFunction()
    {
        var p = transform.position;
        transform.position = new Vector3(p.X, 20f, p.Z);
        leave ??= () => gameObject.SetActive(false);
        var s = world.Tweens.Sequence();
        s.Append(transform.TweenMoveY(0f, 0.5f).SetEase(Ease.InQuad));
        s.AppendInterval(0.5f);
        s.Append(transform.TweenMoveZ(-10f, 2f));
        s.AppendCallback(leave);
    }

    protected override void OnDisable()
    {
        CancelInvoke();
        transform.KillTweens();
        shootable = false;
        HideHealthBar();
    }
}
