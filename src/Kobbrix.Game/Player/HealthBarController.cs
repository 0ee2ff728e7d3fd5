using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A bar whose image fill shows a fraction (tanks, enemies and bosses).</summary>
public partial class HealthBarController : Component
{
    /// <summary>Name of the boss bar's copies; when one empties, the game asks for the "pause" placement.</summary>
    public const string BossBarName = "HealthBarBoss(Clone)";
    /// <summary>Seconds the fill takes to reach a new value.</summary>
    public const float FillSeconds = 0.1f;

    /// <summary>The image whose fill amount, 0..1, is the bar.</summary>
    public Image? healthBarImage;
    /// <summary>The last value set.</summary>
    public float progress = 1f;

    // The fill's accessors are handed the image, so one pair serves every bar and no hit makes a closure.
    private static readonly Func<object, float> GetFill = static i => ((Image)i).fillAmount;
    private static readonly Action<object, float> SetFill = static (i, v) => ((Image)i).fillAmount = v;

    private Tween? fillTween;
    private Action? restoreTimeScale;

    /// <summary>The fill the player sees now; trails the last set value by up to 0.1 s.</summary>
    public float ShownFill => healthBarImage != null ? healthBarImage.fillAmount : progress;

    /// <summary>Fills the bar at once.</summary>
    public void ResetHealthBar()
    {
        fillTween?.Kill();
        progress = 1f;
        if (healthBarImage != null) healthBarImage.fillAmount = 1f;
    }

    /// <summary>Moves the fill to the amount over 0.1 s; an emptied boss bar asks for the "pause" placement.</summary>
    public void SetHealthBarTo(float amount)
    {
        progress = amount;
        fillTween?.Kill();
        var image = healthBarImage;
        if (image != null) fillTween = world.Tweens.To(image, GetFill, SetFill, amount, FillSeconds).SetEase(Ease.Linear).SetTarget(image);
        if (progress <= 0f && IsBossBar(name))
            OrvGlobal.StartAds().CallAds("pause", restoreTimeScale ??= RestoreTimeScale, null);
    }

    /// <inheritdoc />
    protected override void Awake() => restoreTimeScale = null;

    private void RestoreTimeScale() => GameSession.Of(world).Flow.RestoreTimeScale();

    // Copies made by the engine keep their template's name, so the plain name counts as a copy too.
    private static bool IsBossBar(string objectName) => objectName == BossBarName || objectName == "HealthBarBoss";
}
