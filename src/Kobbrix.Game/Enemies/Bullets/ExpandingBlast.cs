using System.Numerics;
using System.Runtime.CompilerServices;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The visible shell of a blast: it swells to its full size and fades while it does.</summary>
public partial class ExpandingBlast : Component
{
    /// <summary>Scale the shell reaches.</summary>
    public float endScale = 6f;
    /// <summary>Seconds the swell takes.</summary>
    public float duration = 0.35f;

    // One fade step per blast for all its lives: a copy that comes back takes its source's fields again, so a
    // step kept in a field of its own would be made anew at each return.
    private static readonly ConditionalWeakTable<ExpandingBlast, Action<float>> AlphaSteps = new();

    private MeshRenderer? shell;
    private Material? fading;
    private Color shellColor;

    protected override void OnEnable()
    {
        shell ??= gameObject.GetComponent<MeshRenderer>();
        transform.localScale = new Vector3(endScale * 0.15f);
        transform.TweenScale(endScale, duration).SetEase(Ease.OutQuad);
        if (shell == null) return;
        var m = shell.material;
        var c = m.color;
        m.color = new Color(c.r, c.g, c.b, 0.75f);
        fading = m;
        shellColor = c;
        world.Tweens.ToValue(0.75f, 0f, duration, AlphaSteps.GetValue(this, static b => b.SetAlpha)).SetTarget(m);
    }

    private void SetAlpha(float a) => fading!.color = new Color(shellColor.r, shellColor.g, shellColor.b, a);
}
