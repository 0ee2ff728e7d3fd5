using System.Globalization;
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The gameplay HUD: coin and bolt counters that roll to the wallet, the level label, the charge bar with its
/// glow and one-time tutorial, the pause and rapid-fire buttons, hurt and freeze flashes and reward bursts.
/// </summary>
public partial class HUDMenuController : Component
{
    /// <summary>The coin counter in use (chosen when the HUD starts).</summary>
    public Text? coinText;
    /// <summary>The bolt counter in use (chosen when the HUD starts).</summary>
    public Text? boltText;
    /// <summary>The level label.</summary>
    public Text? levelText;
    /// <summary>The big "LEVEL n" called out as a run starts.</summary>
    public Text? levelCallout;

    /// <summary>Seconds into a run when the call-out comes in, as the camera settles.</summary>
    public const float CalloutDelay = 0.6f;
    /// <summary>Seconds the call-out stays before it fades.</summary>
    public const float CalloutHold = 1.3f;
    // Room for the level caption in any language; a longer one is made as a string.
    private const int LevelCaptionLength = 64;
    /// <summary>[0] coin counter and pause button for normal screens, [1] for tall screens.</summary>
    public GameObject?[] coinAndPauseHolder = new GameObject?[2];
    /// <summary>Coin counters inside the two holders.</summary>
    public Text?[] coinTextList = new Text?[2];
    /// <summary>[0] bolt counter for normal screens, [1] for tall screens.</summary>
    public GameObject?[] boltHolder = new GameObject?[2];
    /// <summary>Bolt counters inside the two holders.</summary>
    public Text?[] boltTextList = new Text?[2];
    /// <summary>Spacer shown on tall screens only.</summary>
    public GameObject? extraPaddingForHealthBar;
    /// <summary>Decoration behind the counters.</summary>
    public Image? playerHUDImage;
    /// <summary>The pause button; its image fades in and out.</summary>
    public Button? pauseButton;
    /// <summary>The rapid-fire video button.</summary>
    public GameObject? repidButton;
    /// <summary>The charge bar; its fill shows the charge.</summary>
    public Image? chargeBarImage;
    /// <summary>Glow over the bar while it is full.</summary>
    public Image? chargeBarGlowImage;
    /// <summary>Played when the bar becomes full.</summary>
    public AudioClip? chargeBarFullSFX;
    /// <summary>Full-screen freeze tint.</summary>
    public Image? freezeImage;
    /// <summary>Full-screen hurt tint.</summary>
    public Image? hurtImage;
    /// <summary>Coin burst emitter.</summary>
    public GameObject? coinBurstParticle;
    /// <summary>Bolt burst emitter.</summary>
    public GameObject? boltBurstParticle;
    /// <summary>Amount shown with a coin burst.</summary>
    public Text? coinBurstText;
    /// <summary>Amount shown with a bolt burst.</summary>
    public Text? boltBurstText;
    /// <summary>The coin amount label that pops in and out.</summary>
    public GameObject? coinBurstObject;
    /// <summary>The bolt amount label that pops in and out.</summary>
    public GameObject? boltBurstObject;
    /// <summary>Played for coin and bolt bursts.</summary>
    public AudioClip? coinBurstSFX;
    /// <summary>The hint asking the player to lift the finger.</summary>
    public GameObject? tutorialObject;
    /// <summary>Dark overlay behind the hint.</summary>
    public Image? tutorialOverlay;

    private Color originalChargeBarColor;
    private bool chargeBarFull;
    private int currentCoin;
    private int currentBolt;
    private bool hasCompletedTutorial;
    private Tween? slowDownTween;
    private Tween? coinRoll;
    private Tween? boltRoll;
    private Func<int>? shownCoin;
    private Func<int>? shownBolt;
    private Action<int>? showCoin;
    private Action<int>? showBolt;
    private Action? fadeHurtOut;
    private Action? hideHurt;
    private Action? hideCallout;
    private Action? releaseListener;
    private Action<float>? slowDownStep;
    private Wallet? wallet;
    private Action<Currency, int>? onWalletChanged;

    private PreferenceStore Prefs => GameStores.Prefs(world);
    private RectTransform Panel => gameObject.Rect();

    /// <summary>The coin value the counter shows now.</summary>
    public int DisplayedCoin => currentCoin;
    /// <summary>The bolt value the counter shows now.</summary>
    public int DisplayedBolt => currentBolt;
    /// <summary>Whether the full-bar effects have run for the current fill.</summary>
    public bool IsChargeBarFull => chargeBarFull;

    /// <inheritdoc />
    protected override void Awake()
    {
        tutorialObject.SetShown(false);
        if (tutorialOverlay != null)
        {
            tutorialOverlay.alpha = 0f;
            tutorialOverlay.SetShown(false);
        }
        if (chargeBarImage != null)
        {
            originalChargeBarColor = chargeBarImage.color;
            chargeBarImage.fillAmount = 0f;
        }
        chargeBarGlowImage.SetShown(false);
        wallet = GameSession.Of(world).Wallet;
        currentCoin = wallet.Coin;
        currentBolt = wallet.Bolt;
        onWalletChanged ??= RollTo;
        wallet.Changed += onWalletChanged;
        hasCompletedTutorial = PrefKeys.CompletedTutorial.Read(Prefs);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (wallet != null && onWalletChanged != null) wallet.Changed -= onWalletChanged;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        Panel.AnchorTo(new Vector2(0f, 200f), 0.5f);
        int use = GameSingleton.IsiPhoneX ? 1 : 0;
        coinText = coinTextList.Length > use ? coinTextList[use] : coinText;
        boltText = boltTextList.Length > use ? boltTextList[use] : boltText;
        for (int i = 0; i < coinAndPauseHolder.Length; i++) coinAndPauseHolder[i].SetShown(i == use);
        for (int i = 0; i < boltHolder.Length; i++) boltHolder[i].SetShown(i == use);
        extraPaddingForHealthBar.SetShown(use == 1);
        coinText.ShowCurrency(currentCoin);
        boltText.ShowCurrency(currentBolt);
    }

    /// <summary>Rolls the coin counter to the wallet.</summary>
    public void OnUpdateCoin() => RollTo(Currency.Coin, GameManager.Coin);

    /// <summary>Rolls the bolt counter to the wallet.</summary>
    public void OnUpdateBolts() => RollTo(Currency.Bolt, GameManager.Bolt);

    // The wallet announces each new balance; the counter rolls to it over 0.2 s.
    private void RollTo(Currency currency, int balance)
    {
        BindCallbacks();
        if (currency == Currency.Coin)
        {
            coinRoll?.Kill();
            coinRoll = world.Tweens.To(shownCoin!, showCoin!, balance, 0.2f).SetTarget(this);
        }
        else
        {
            boltRoll?.Kill();
            boltRoll = world.Tweens.To(shownBolt!, showBolt!, balance, 0.2f).SetTarget(this);
        }
    }

    // Rolls run on every pickup and the red flash on every hit; their delegates are made once per HUD (a copied
    // HUD makes its own).
    private void BindCallbacks()
    {
        if (showCoin?.Target == this) return;
        fadeHurtOut = FadeHurtOut;
        hideHurt = HideHurt;
        shownCoin = () => currentCoin;
        shownBolt = () => currentBolt;
        showCoin = v =>
        {
            currentCoin = v;
            coinText.ShowCurrency(v);
        };
        showBolt = v =>
        {
            currentBolt = v;
            boltText.ShowCurrency(v);
        };
    }

    /// <summary>Pops the level of the run in over the field and fades it out again.</summary>
    public void CallOutLevel()
    {
        var text = levelCallout;
        if (text == null) return;
        Span<char> level = stackalloc char[11];
        GameManager.CurrentLevel.TryFormat(level, out int digits, default, CultureInfo.InvariantCulture);
        ShowLevelCaption(text, level[..digits]);
        text.Kill();
        text.transform.KillTweens();
        text.gameObject.SetActive(true);
        text.alpha = 0f;
        text.transform.localScale = new Vector3(0.6f);
        text.Fade(1f, 0.25f).SetDelay(CalloutDelay);
        text.transform.TweenScale(1f, 0.35f).SetDelay(CalloutDelay).SetEase(Ease.OutBack);
        if (hideCallout?.Target != this) hideCallout = HideCallout;
        text.Fade(0f, 0.4f).SetDelay(CalloutDelay + CalloutHold).OnComplete(hideCallout);
    }

    private void HideCallout() => levelCallout?.gameObject.SetActive(false);

    /// <summary>Shows the level number under its translated, upper-cased title.</summary>
    public void UpdateLevelTo(string levelInfo)
    {
        if (levelText != null) ShowLevelCaption(levelText, levelInfo);
    }

    // The translated word in capitals, a space and the level ("LEVEL 7"), written without making a string.
    private void ShowLevelCaption(Text label, ReadOnlySpan<char> level)
    {
        var word = world.Services.Localization.Translate(UiTerms.Level);
        int length = word.Length + 1 + level.Length;
        if (length > LevelCaptionLength)
        {
            label.text = word.ToUpperInvariant() + " " + level.ToString();
            return;
        }
        Span<char> chars = stackalloc char[LevelCaptionLength];
        word.AsSpan().ToUpperInvariant(chars);
        chars[word.Length] = ' ';
        level.CopyTo(chars[(word.Length + 1)..]);
        label.SetChars(chars[..length]);
    }

    /// <summary>Moves the charge bar; a full bar glows, and the first full bar ever runs the release tutorial.</summary>
    public void UpdateChargeBar(float progress, float duration)
    {
        if (chargeBarImage == null) return;
        if (progress == 0f)
        {
            if (chargeBarGlowImage != null)
            {
                chargeBarGlowImage.Kill();
                chargeBarGlowImage.SetShown(false);
            }
            chargeBarFull = false;
        }
        else if (progress >= 1f)
        {
            if (chargeBarFull) return;
            chargeBarFull = true;
        }
        chargeBarImage.Kill();
        chargeBarImage.color = originalChargeBarColor;
        float target = MathF.Min(progress, 1f);
        if (duration <= 0f)
        {
            chargeBarImage.fillAmount = target;
            if (progress >= 1f) OnChargeBarFilled();
            return;
        }
        var fill = chargeBarImage.Fill(target, duration);
        if (progress >= 1f) fill.OnComplete(OnChargeBarFilled);
    }

    private void OnChargeBarFilled()
    {
        SoundManager.PlaySFXInArray(chargeBarFullSFX, transform.position, 1f);
        if (chargeBarGlowImage != null)
        {
            chargeBarGlowImage.SetShown(true);
            chargeBarGlowImage.Kill();
            chargeBarGlowImage.alpha = 0f;
            chargeBarGlowImage.Fade(0.5f, 0.2f).SetLoops(-1, LoopType.Yoyo).SetUpdate(!hasCompletedTutorial);
        }
        // The tutorial hands the run back to play when the finger lifts, so it may only begin in play: a bar
        // filled by shots landing after the tank fell, or while paused, keeps its glow and waits for the next fill.
        if (hasCompletedTutorial || GameManager.CurrentState != GameState.PlayState) return;
        releaseListener ??= ReleaseFingerTriggered;
        EventManager.StartListening(EventNames.RELEASE_FINGER_TO_RELEASE_SPC, releaseListener);
        if (tutorialOverlay != null)
        {
            tutorialOverlay.Kill();
            tutorialOverlay.Fade(0.5f, 0.2f).SetUpdate(true);
            tutorialOverlay.SetShown(true);
        }
        slowDownTween?.Kill();
        slowDownStep ??= SlowDownStep;
        slowDownTween = world.Tweens.ToValue(1f, 0f, 0.2f, slowDownStep).SetUpdate(true).SetTarget(this)
            .OnComplete(OnSlowDownFinished);
    }

    // Once the run is paused or lost during the slow-down, the time scale belongs to the pause or the game-over ramp.
    private void SlowDownStep(float scale)
    {
        GameSession.Of(world).Flow.SlowForTutorial(scale);
    }

    private void OnSlowDownFinished()
    {
        slowDownTween = null;
        if (!GameSession.Of(world).Flow.TryBeginTutorial())
        {
            CancelTutorialStart();
            return;
        }
        SoundManager.PauseLoopSFX();
        tutorialObject.SetShown(true);
    }

    private void CancelTutorialStart()
    {
        if (releaseListener != null) EventManager.StopListening(EventNames.RELEASE_FINGER_TO_RELEASE_SPC, releaseListener);
        if (tutorialOverlay == null) return;
        tutorialOverlay.Kill();
        tutorialOverlay.alpha = 0f;
        tutorialOverlay.SetShown(false);
    }

    /// <summary>The finger was lifted with charge: the tutorial ends and play goes on at full speed.</summary>
    public void ReleaseFingerTriggered()
    {
        slowDownTween?.Kill();
        slowDownTween = null;
        GameSession.Of(world).Flow.EndTutorial();
        tutorialObject.SetShown(false);
        if (tutorialOverlay != null)
        {
            tutorialOverlay.Kill();
            tutorialOverlay.alpha = 0f;
            tutorialOverlay.SetShown(false);
        }
        hasCompletedTutorial = true;
        PrefKeys.CompletedTutorial.Write(Prefs, true);
    }

    /// <summary>Slides the HUD in for a run and shows the pause button.</summary>
    public void OnShowGamePlayHUD()
    {
        repidButton.SetShown(true);
        pauseButton.SetShown(true);
        Panel.Kill();
        Panel.AnchorTo(Vector2.Zero, 0.5f);
        ShowPauseButton();
    }

    /// <summary>The pause menu opened: the pause button goes.</summary>
    public void OnShowPauseHUD() => HidePauseButton();

    /// <summary>The main menu is shown; the HUD has nothing to do.</summary>
    public void OnShowMainMenuHUD() { }

    /// <summary>Fades the pause button in and shows the rapid-fire button.</summary>
    public void ShowPauseButton()
    {
        repidButton.SetShown(true);
        var img = PauseImage;
        if (img == null) return;
        img.Kill();
        img.Fade(1f, 0.2f);
    }

    /// <summary>Fades the pause button out on real time (it must finish while the game is frozen) and hides the rapid-fire button.</summary>
    public void HidePauseButton()
    {
        repidButton.SetShown(false);
        var img = PauseImage;
        if (img == null) return;
        img.Kill();
        img.Fade(0f, 0.2f).SetUpdate(true);
    }

    private Graphic? PauseImage => pauseButton?.targetGraphic;

    /// <summary>A short red flash, on real time so it also shows during the game-over freeze.</summary>
    public void HurtEffects()
    {
        if (hurtImage == null) return;
        var img = hurtImage;
        img.SetShown(true);
        img.Kill();
        BindCallbacks();
        img.Fade(0.5f * ComfortSettings.FlashScale(world), 0.1f).SetUpdate(true).OnComplete(fadeHurtOut!);
    }

    private void FadeHurtOut()
    {
        if (hurtImage != null) hurtImage.Fade(0f, 0.1f).SetDelay(0.1f).SetUpdate(true).OnComplete(hideHurt!);
    }

    private void HideHurt() => hurtImage.SetShown(false);

    /// <summary>Icy tint on.</summary>
    public void FreezeEffects()
    {
        if (freezeImage == null) return;
        freezeImage.SetShown(true);
        freezeImage.Kill();
        freezeImage.Fade(0.25f, 0.5f);
    }

    /// <summary>Icy tint off.</summary>
    public void NormalEffects()
    {
        if (freezeImage == null) return;
        var img = freezeImage;
        img.Kill();
        img.Fade(0f, 0.5f).OnComplete(() => img.SetShown(false));
    }

    /// <summary>Celebrates a coin reward: a burst of at most 100 coins and the amount popping in and out.</summary>
    public void ShowCoinBurstParticle(int amount) => Burst(coinBurstParticle, coinBurstText, coinBurstObject, amount);

    /// <summary>Celebrates a bolt reward the same way.</summary>
    public void ShowBoltBurstParticle(int amount) => Burst(boltBurstParticle, boltBurstText, boltBurstObject, amount);

    private void Burst(GameObject? particle, Text? label, GameObject? labelObject, int amount)
    {
        SoundManager.PlaySFXInArray(coinBurstSFX, transform.position, 1f);
        if (particle != null)
        {
            particle.SetActive(true);
            var emitter = particle.GetComponent<ParticleEmitter>();
            if (emitter != null)
            {
                emitter.SetBurst(new ParticleBurst(0f, Math.Min(100, Math.Max(0, amount)), 1, 0.01f));
                emitter.Play();
            }
        }
        label.ShowCurrency(amount);
        if (labelObject == null) return;
        labelObject.SetActive(true);
        var t = labelObject.transform;
        t.KillTweens();
        t.localScale = Vector3.Zero;
        t.TweenScale(1f, 0.2f).SetEase(Ease.OutBounce).OnComplete(() =>
            t.TweenScale(0f, 0.2f).SetDelay(0.8f).SetEase(Ease.InBounce));
    }

    /// <summary>The rapid-fire button: once per visit to the main menu, a video buys a burst of rapid fire.</summary>
    public void RapidFireClick()
    {
        SoundManager.PlayTapSFX();
        if (PrefKeys.Video.Read(Prefs) != 0) return;
        PrefKeys.Video.Write(Prefs, 1);
        OrvGlobal.StartAds().CallAds("video", () =>
        {
            int level = GameManager.instance?.powerUpManagerInstance?.GetLevelForPowerUp(PowerUpType.RapidFire) ?? 0;
            GameManager.ActivateRapidFire(level + 4);
        }, null);
    }
}
