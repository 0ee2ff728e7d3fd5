using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// One bar of a laser grid. On its cue it fades in and flickers faster and faster as a warning, burns (and hurts)
/// from 2.6 s to 4.0 s, then fades away.
/// </summary>
public partial class BulletEnemyLaserGridChildren : BulletEnemy
{
    /// <summary>Seconds after the cue at which the bar starts to hurt.</summary>
    public const float ArmedAt = 2.6f;
    /// <summary>Seconds after the cue at which the bar stops hurting.</summary>
    public const float DisarmedAt = 4.0f;

    /// <summary>Sparks along the bar while it burns.</summary>
    public ParticleEmitter? glow;
    /// <summary>Colour of the bar while it warns.</summary>
    public Color warningColor = new(1f, 0.55f, 0.75f, 1f);
    /// <summary>Colour of the bar while it burns.</summary>
    public Color burningColor = new(1f, 0.15f, 0.3f, 1f);

    private MeshRenderer? bar;
    private Collider? hurtVolume;
    private Action? arm;
    private Action? disarm;
    private Sequence cue;

    /// <summary>The bar's damage comes only from its grid.</summary>
    public override void AfterHitPlayer() { }

    protected override bool CountsAsShot => false;

    /// <summary>Runs the warning flicker, the burn and the fade from now.</summary>
    public void StartAppearing()
    {
        Find();
        var m = bar!.material;
        cue.Kill();
        m.SetTextureOffset(Material.MainTextureProperty, Vector2.Zero);
        hurtVolume!.enabled = false;
        m.SetVector("_V_CW_MainTex_Scroll", new Vector4(0f, 0f, 1f, 1f));
        SetTint(warningColor);
        cue = world.Tweens.Sequence();
        Fade(0f, 1f, 0.5f);
        Fade(0.5f, 0f, 0.45f);
        Fade(0.95f, 1f, 0.4f);
        Fade(1.3f, 0f, 0.35f);
        Fade(1.6f, 1f, 0.3f);
        Fade(1.85f, 0f, 0.25f);
        Fade(2.05f, 1f, 0.2f);
        Fade(2.2f, 0f, 0.15f);
        Fade(2.3f, 1f, 0.1f);
        Fade(2.4f, 0f, 0.1f);
        Fade(2.5f, 1f, 0.1f);
        cue.InsertCallback(ArmedAt, arm!);
        Fade(3.5f, 0f, 0.5f);
        cue.InsertCallback(DisarmedAt, disarm!);
    }

    private void Fade(float at, float alpha, float duration)
    {
        var m = bar!.material;
        cue.Insert(at, world.Tweens.TweenAlpha(m, alpha, duration));
    }

    private void Arm()
    {
        bar!.material.SetTextureOffset(Material.MainTextureProperty, new Vector2(0f, 10.39f));
        SetTint(burningColor);
        hurtVolume!.enabled = true;
        glow?.Play();
    }

    private void Disarm()
    {
        hurtVolume!.enabled = false;
        glow?.Stop();
    }

    private void SetTint(Color c)
    {
        var m = bar!.material;
        float a = m.color.a;
        m.color = new Color(c.r, c.g, c.b, a);
        m.emissionColor = new Color(c.r * 0.8f, c.g * 0.8f, c.b * 0.8f, 1f);
    }

    private void Find()
    {
        if (bar != null) return;
        bar = gameObject.GetComponentInChildren<MeshRenderer>(true) ?? throw new InvalidOperationException($"{name} has no bar mesh.");
        hurtVolume = gameObject.GetComponent<Collider>() ?? throw new InvalidOperationException($"{name} has no collider.");
        arm = Arm;
        disarm = Disarm;
    }

    protected override void OnEnable()
    {
        Find();
        glow?.Stop();
        hurtVolume!.enabled = false;
        var c = bar!.material.color;
        bar.material.color = new Color(c.r, c.g, c.b, 0f);
    }

    protected override void OnDisable() => cue.Kill();

    protected override void OnCopied(Component original)
    {
        base.OnCopied(original);
        bar = null;
        hurtVolume = null;
    }
}
