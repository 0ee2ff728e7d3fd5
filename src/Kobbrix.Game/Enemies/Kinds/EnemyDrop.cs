using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The diver: on its first life it drops out of the sky, waits a moment and dives down the screen, then leaves.</summary>
public partial class EnemyDrop : EnemyNormal
{
    // Made with the copy (a pool makes its divers out of play), so a diver's first start makes no callback.
    [KeptByCopy] private Action? leave;

    public override void OnStartFunction()
    {
        var p = transform.position;
        transform.position = new Vector3(p.X, 20f, p.Z);
        if (leave?.Target != this) leave = Leave;
        var s = world.Tweens.Sequence();
        s.Append(transform.TweenMoveY(0f, 0.5f).SetEase(Ease.InQuad));
        s.AppendInterval(0.5f);
        s.Append(transform.TweenMoveZ(-10f, 2f));
        s.AppendCallback(leave);
    }

    private void Leave() => gameObject.SetActive(false);

    protected override void OnCopied(Component original)
    {
        base.OnCopied(original);
        if (leave?.Target != this) leave = Leave;
    }

    protected override void OnDisable()
    {
        CancelInvoke();
        transform.KillTweens();
        shootable = false;
        HideHealthBar();
    }
}
