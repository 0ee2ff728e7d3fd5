using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A suggestion card under the result screen; each kind decides whether it wants to be shown.</summary>
public partial class NextStep : Component
{
    /// <summary>The manager that picks the cards.</summary>
    public NextStepManager? nextStepManagerInstance;
    /// <summary>The card's rectangle that slides in.</summary>
    [Wired]
    public RectTransform? nextStepObj;

    private Action? onLanguage;

    /// <summary>Whether the card wants to be shown now; asking may refresh its texts.</summary>
    public virtual bool ShouldShow() => false;

    /// <summary>Refreshes the card's texts in the new language.</summary>
    public virtual void OnChangeLanguage() { }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        onLanguage ??= OnChangeLanguage;
        world.Services.Localization.LanguageChanged -= onLanguage;
        world.Services.Localization.LanguageChanged += onLanguage;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (onLanguage != null) world.Services.Localization.LanguageChanged -= onLanguage;
    }

    /// <inheritdoc />
    protected override void OnDestroy() => OnDisable();

    /// <summary>Slides the card in from the left after the delay, with a swoosh.</summary>
    public void SlidesInWithDelay(float delay)
    {
        var rt = nextStepObj;
        if (rt == null) return;
        rt.Kill();
        rt.anchoredPosition = new Vector2(-1000f, rt.anchoredPosition.Y);
        rt.AnchorX(0f, 0.2f).SetDelay(delay).SetEase(Ease.OutBack).OnStart(SoundManager.PlaySwooshSFX);
    }

    /// <summary>Slides the card's own rectangle out to the right after the delay, with a swoosh.</summary>
    public void SlidesOutWithDelay(float delay)
    {
        var rt = gameObject.GetComponent<RectTransform>();
        if (rt == null) return;
        rt.Kill();
        rt.AnchorX(2000f, 0.2f).SetDelay(delay).SetEase(Ease.InBack).OnStart(SoundManager.PlaySwooshSFX);
    }
}
