using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The moment a boss fight ends: a white flash, a large blast where the boss fell and a banner with the new
/// level. It runs on real time, so it plays out whole while the game is slowed down around it.
/// </summary>
public partial class BossEndMoment : Component
{
    /// <summary>Full-screen white flash.</summary>
    public Image? flashImage;
    /// <summary>The banner, faded as one.</summary>
    public CanvasGroup? banner;
    /// <summary>The band behind the banner's texts; it unrolls sideways.</summary>
    public Image? ribbon;
    /// <summary>The banner's first line.</summary>
    public Text? titleText;
    /// <summary>The new level, under it.</summary>
    public Text? levelText;
    /// <summary>The level texts it shows, made with the scene.</summary>
    [Wired]
    public LevelCaptions? levelCaptions;
    /// <summary>The blast played where the boss fell.</summary>
    public GameObject? blastTemplate;
    /// <summary>Played as the banner comes in.</summary>
    public AudioClip? bannerSFX;
    /// <summary>Peak alpha of the flash when flashes are at full.</summary>
    public float flashAlpha = 0.8f;
    /// <summary>Real seconds the flash takes to fade.</summary>
    public float flashSeconds = 0.45f;
    /// <summary>Real seconds before the banner comes in, once the flash has peaked.</summary>
    public float bannerDelay = 0.15f;
    /// <summary>Real seconds the banner stays in full view.</summary>
    public float bannerHoldSeconds = 1.7f;

    private Vector3 fallPosition;
    private int fallFrame = -1;
    // Made once, so the frame a boss falls in makes no garbage of its own.
    private Action? hideFlash;
    private Action? hideBanner;
    private Action? playBannerSound;

    /// <summary>Whether the banner is up.</summary>
    public bool IsBannerShown => banner != null && banner.gameObject.activeSelf;

    /// <inheritdoc />
    protected override void Awake()
    {
        flashImage.SetShown(false);
        banner.SetShown(false);
        hideFlash = () => flashImage.SetShown(false);
        hideBanner = () => banner.SetShown(false);
        playBannerSound = PlayBannerSound;
    }

    /// <summary>Where a boss, or a piece of one, just fell; the blast goes there when that fall ends the fight.</summary>
    public void NoteFall(Vector3 position)
    {
        fallPosition = position;
        fallFrame = world.Time.frameCount;
    }

    /// <summary>Flash, blast and banner for the level the run has just reached.</summary>
    public void Play(int level)
    {
        // A boss that fell while the tank was down ends its fight only once the run goes on, when its wreck is
        // long gone: that late level-up gets the flash and the banner but no blast in empty air.
        if (fallFrame == world.Time.frameCount && blastTemplate != null)
            EffectPool.Play(blastTemplate, fallPosition + new Vector3(0f, 1f, 0f), Quaternion.Identity);
        Flash();
        ShowBanner(level);
    }

    private void Flash()
    {
        var img = flashImage;
        if (img == null) return;
        img.Kill();
        img.SetShown(true);
        img.alpha = flashAlpha * ComfortSettings.FlashScale(world);
        img.Fade(0f, flashSeconds).SetEase(Ease.InQuad).SetUpdate(true).OnComplete(hideFlash);
    }

    private void ShowBanner(int level)
    {
        var group = banner;
        if (group == null) return;
        if (levelText != null)
            levelText.text = levelCaptions!.For(level);
        group.Kill();
        group.SetShown(true);
        group.alpha = 0f;
        group.Fade(1f, 0.15f).SetDelay(bannerDelay).SetUpdate(true);
        if (ribbon != null)
        {
            var t = ribbon.transform;
            t.KillTweens();
            t.localScale = new Vector3(0f, 1f, 1f);
            t.TweenScale(Vector3.One, 0.3f).SetDelay(bannerDelay).SetEase(Ease.OutBack).SetUpdate(true);
        }
        Pop(titleText, bannerDelay + 0.1f);
        Pop(levelText, bannerDelay + 0.2f);
        world.Tweens.Sequence().AppendInterval(bannerDelay).AppendCallback(playBannerSound!).SetUpdate(true).SetTarget(this);
        group.Fade(0f, 0.35f).SetDelay(bannerDelay + 0.3f + bannerHoldSeconds).SetUpdate(true).OnComplete(hideBanner);
    }

    private void PlayBannerSound() => SoundManager.PlaySFXInArray(bannerSFX, transform.position, 1f);

    private static void Pop(Text? text, float delay)
    {
        if (text == null) return;
        var t = text.transform;
        t.KillTweens();
        t.localScale = new Vector3(0.75f);
        t.TweenScale(Vector3.One, 0.35f).SetDelay(delay).SetEase(Ease.OutBack).SetUpdate(true);
    }
}
