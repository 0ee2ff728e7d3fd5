using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The visible shell of a blast: it swells to its full size and fades while it does.</summary>
public partial class ExpandingBlast : Component
{
    /// <summary>Scale the shell reaches.</summary>
    public float endScale = 6f;
    /// <summary>Seconds the swell takes.</summary>
    public float duration = 0.35f;

    private MeshRenderer? shell;

    protected override void OnEnable()
    {
        shell ??= gameObject.GetComponent<MeshRenderer>();
        transform.localScale = new Vector3(endScale * 0.15f);
        transform.TweenScale(endScale, duration).SetEase(Ease.OutQuad);
        if (shell == null) return;
        var m = shell.material;
        var c = m.color;
        m.color = new Color(c.r, c.g, c.b, 0.75f);
        world.Tweens.TweenAlpha(m, 0f, duration);
    }
}
