using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The boss warning: the screen dims, striped bands slide across and pulse, and the texts stand bright over the
/// dimmer while a siren sounds three times.
/// </summary>
public partial class BossIncomingOverlayController : Component
{
    /// <summary>Seconds the warning holds before it fades away.</summary>
    public const float HoldSeconds = 1.8f;
    /// <summary>Seconds of one swell or ebb of the stripes.</summary>
    public const float StripePulseSeconds = 0.3f;

    /// <summary>The warning's texts; they stay bright, only the stripes pulse.</summary>
    public Text?[] blinkingText = Array.Empty<Text?>();
    /// <summary>Striped band along the top.</summary>
    public RectTransform? topLines;
    /// <summary>Striped band along the bottom.</summary>
    public RectTransform? bottomLines;
    /// <summary>The neutral full-screen dimmer under the stripes and texts.</summary>
    public Image? overlayImage;
    /// <summary>The overlay's own group.</summary>
    public CanvasGroup? canvasGroup;
    /// <summary>The siren.</summary>
    public AudioClip? warningSFX;
    /// <summary>The level the boss closes.</summary>
    public Text? levelText;
    /// <summary>The level texts it shows, made with the scene.</summary>
    [Wired]
    public LevelCaptions? levelCaptions;

    // Made once, with the scene (see MakeSteps), so a warning makes no garbage of its own.
    private Action? playSiren;
    private Action? fadedIn;
    private Action? fadeAway;
    private Action? hide;
    private float pulseFlash;

    /// <summary>Makes the warning's steps while the scene is built: the overlay first wakes in play, at the first warning.</summary>
    public void MakeSteps()
    {
        playSiren ??= PlaySiren;
        fadedIn ??= FadedIn;
        fadeAway ??= FadeAway;
        hide ??= Hide;
    }

    /// <inheritdoc />
    protected override void Awake() => canvasGroup = gameObject.GetComponent<CanvasGroup>() ?? canvasGroup;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (levelText != null)
            levelText.text = levelCaptions!.For(GameManager.CurrentLevel);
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
        siren.AppendCallback(playSiren ??= PlaySiren).AppendInterval(0.8f).SetLoops(3).SetTarget(this);
        if (group == null) return;
        // With flashes toned down the stripes pulse faintly.
        pulseFlash = ComfortSettings.FlashScale(world);
        foreach (var text in blinkingText)
        {
            if (text == null) continue;
            text.Kill();
            text.color = text.color.WithAlpha(1f);
        }
        group.Fade(1f, 0.5f).OnComplete(fadedIn ??= FadedIn);
    }

    private void FadedIn()
    {
        topLines?.AnchorX(1800f, 30f);
        bottomLines?.AnchorX(-1800f, 30f);
        Pulse(topLines, pulseFlash);
        Pulse(bottomLines, pulseFlash);
        world.Tweens.Sequence().AppendInterval(HoldSeconds).AppendCallback(fadeAway ??= FadeAway).SetTarget(this);
    }

    private static void Pulse(RectTransform? band, float flash)
    {
        var stripes = band?.gameObject.GetComponent<Image>();
        if (stripes == null) return;
        stripes.Kill();
        stripes.color = stripes.color.WithAlpha(1f);
        stripes.Fade(1f - 0.7f * flash, StripePulseSeconds).SetLoops(6, LoopType.Yoyo);
    }

    private void PlaySiren() => SoundManager.PlaySFXInArray(warningSFX, transform.position, 1f);

    private void FadeAway()
    {
        var group = canvasGroup;
        if (group == null)
        {
            Hide();
            return;
        }
        group.Kill();
        group.Fade(0f, 0.25f).OnComplete(hide ??= Hide);
    }

    private void Hide() => gameObject.SetActive(false);

    /// <summary>The siren is played by the warning itself.</summary>
    public void PlayWarningSFX() { }
}
