using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A backing that fades in each time its page is shown, in step with the page's own dimmer, on real time.</summary>
public partial class FadeInWhenShown : Component
{
    /// <summary>The alpha it fades to.</summary>
    public float alpha = 1f;
    /// <summary>Seconds of the fade.</summary>
    public float seconds = 0.5f;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var g = gameObject.GetComponent<Graphic>();
        if (g == null) return;
        g.Kill();
        g.alpha = 0f;
        g.Fade(alpha, seconds).SetUpdate(true);
    }
}
