using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The boss warning: striped bands slide across, the screen pulses red and the texts blink while a siren sounds three times.</summary>
public class BossIncomingOverlayController : Component
{
    /// <summary>The texts that blink.</summary>
    public Text?[] blinkingText = Array.Empty<Text?>();
    /// <summary>Striped band along the top.</summary>
    public RectTransform? topLines;
    /// <summary>Striped band along the bottom.</summary>
    public RectTransform? bottomLines;
    /// <summary>Tinted full-screen image.</summary>
    public Image? overlayImage;
    /// <summary>The overlay's own group.</summary>
    public CanvasGroup? canvasGroup;
    /// <summary>The siren.</summary>
    public AudioClip? warningSFX;
    /// <summary>The level the boss closes.</summary>
    public Text? levelText;

    /// <inheritdoc />
    protected override void Awake() => canvasGroup = gameObject.GetComponent<CanvasGroup>() ?? canvasGroup;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (levelText != null)
            levelText.text = world.Services.Localization.Translate(UiTerms.Level) + " " + GameManager.CurrentLevel;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (GameSingleton.IsiPhoneX && topLines != null)
            topLines.anchoredPosition = new Vector2(topLines.anchoredPosition.X, -80f);
    }

    /// <summary>Runs the warning; the overlay switches itself off when the texts stop blinking.</summary>
    public void StartBlinkingTexts()
    {
        var group = canvasGroup;
        if (group != null)
        {
            group.Kill();
            group.alpha = 0f;
        }
        topLines?.Kill();
        bottomLines?.Kill();
        topLines?.AnchorX(0f, 0.01f);
        bottomLines?.AnchorX(0f, 0.01f);
        var siren = world.Tweens.Sequence();
        siren.AppendCallback(PlaySiren).AppendInterval(0.8f).SetLoops(3).SetTarget(this);
        if (group == null) return;
        // With flashes toned down the overlay pulses faintly and the texts dim instead of blinking out.
        float flash = ComfortSettings.FlashScale(world);
        group.Fade(1f, 0.5f).OnComplete(() =>
        {
            topLines?.AnchorX(1800f, 30f);
            bottomLines?.AnchorX(-1800f, 30f);
            if (overlayImage != null)
            {
                overlayImage.Kill();
                overlayImage.Fade(0.15f * flash, 0.5f).SetLoops(5, LoopType.Yoyo);
            }
            foreach (var text in blinkingText)
            {
                if (text == null) continue;
                text.Kill();
                text.Fade(1f - flash, 0.3f).SetLoops(6, LoopType.Yoyo).OnComplete(FadeAway);
            }
        });
    }

    private void PlaySiren() => SoundManager.PlaySFXInArray(warningSFX, transform.position, 1f);

    private void FadeAway()
    {
        var group = canvasGroup;
        var overlay = gameObject;
        if (group == null)
        {
            overlay.SetActive(false);
            return;
        }
        group.Kill();
        group.Fade(0f, 0.25f).OnComplete(() => overlay.SetActive(false));
    }

    /// <summary>The siren is played by the warning itself.</summary>
    public void PlayWarningSFX() { }
}
