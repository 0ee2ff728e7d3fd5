using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The continue screen after the tank is destroyed: a countdown that taps hurry, and a continue paid with bolts,
/// bought with a video, or free once the free-continue purchase is owned.
/// </summary>
public partial class ContinueMenuManager : Component
{
    /// <summary>Tick played when the shown number changes.</summary>
    public AudioClip? continueTickingSFX;
    /// <summary>The seconds left.</summary>
    public Text? countdownText;
    /// <summary>The bolt price of a paid continue.</summary>
    public Text? continueCost;
    /// <summary>Seconds on the clock when the screen opens.</summary>
    public float maxCountdown = 8f;
    /// <summary>[0] pay-bolts and [1] watch-video buttons, [2] the free-continue button.</summary>
    public GameObject?[] continueButtonList = new GameObject?[3];
    /// <summary>Which of the run's two continues this is, as "1/2".</summary>
    public Text? amountInfo;
    /// <summary>A short message such as "Not enough bolts".</summary>
    public Text? feedbackText;

    private float timer;
    private bool timeIsUp;
    private bool shouldStopCountDown;
    private int boltCost;
    private int shownValue = int.MinValue;
    private AudioSource? tickSource;
    private Action? onBack;

    /// <summary>Seconds left on the clock.</summary>
    public float Timer => timer;
    /// <summary>The countdown reached 0.</summary>
    public bool TimeIsUp => timeIsUp;
    /// <summary>The countdown is held while a purchase or a video is in progress.</summary>
    public bool ShouldStopCountDown => shouldStopCountDown;
    /// <summary>Price of the paid continue.</summary>
    public int BoltCost => boltCost;

    /// <inheritdoc />
    protected override void Awake()
    {
        tickSource = gameObject.GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();
        tickSource.playOnAwake = false;
        onBack = OnPressRejectButton;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        timeIsUp = false;
        shouldStopCountDown = false;
        timer = maxCountdown;
        int amount = GameManager.ContinueAmount;
        if (amountInfo != null) amountInfo.text = amount + "/2";
        boltCost = amount * 10;
        if (continueCost != null) continueCost.text = GameManager.CurrencyToString(boltCost);
        bool free = GameManager.HasPurchasedFreeContinue;
        if (continueButtonList.Length > 0) continueButtonList[0].SetShown(!free);
        if (continueButtonList.Length > 1) continueButtonList[1].SetShown(!free);
        if (continueButtonList.Length > 2) continueButtonList[2].SetShown(free);
        feedbackText.SetShown(false);
        EventManager.StartListening(EventNames.EVENT_ANDROID_BACK_BUTTON, onBack!);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        EventManager.StopListening(EventNames.EVENT_ANDROID_BACK_BUTTON, onBack!);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (timeIsUp || shouldStopCountDown) return;
        if (world.Input.GetPointerDown()) timer -= 1f;
        int shown = (int)timer;
        if (shown != shownValue)
        {
            if (SoundManager.IsSFXOn && tickSource != null && continueTickingSFX != null)
            {
                tickSource.clip = continueTickingSFX;
                tickSource.Play();
            }
            shownValue = shown;
            if (countdownText != null) countdownText.text = shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        timer -= world.Time.deltaTime;
        if (timer <= 0f)
        {
            timeIsUp = true;
            GameManager.RejectOrContinueCountdownFinish();
        }
    }

    private static void AskLeaveKeys()
    {
        var ads = OrvGlobal.StartAds();
        ads.CallAds("cpat");
        ads.CallAds("flo");
    }

    /// <summary>Pays the continue with bolts, or says there are not enough and keeps the clock held.</summary>
    public void OnPressPayCoinToContinue()
    {
        AskLeaveKeys();
        SoundManager.PlayTapSFX();
        shouldStopCountDown = true;
        int amount = GameManager.ContinueAmount;
        if (!GameManager.ReduceBoltByShouldOfferShop(amount * 10, false))
        {
            AnimateFeedback(world.Services.Localization.Translate(UiTerms.NotEnoughBolts));
            return;
        }
        tickSource?.Stop();
        world.Services.Analytics.Send("PayCoinContinue", ("thisGameCoins", GameManager.Coin), ("continueAmount", amount));
        GameManager.ContinueGame();
    }

    /// <summary>Continues after a rewarded video; a video that does not finish leaves the clock held.</summary>
    public void OnPressWatchAdsToContinue()
    {
        AskLeaveKeys();
        SoundManager.PlayTapSFX();
        tickSource?.Stop();
        shouldStopCountDown = true;
        world.Services.Analytics.Send("WatchAdsToContinue", ("thisGameCoins", GameManager.Coin), ("continueAmount", GameManager.ContinueAmount));
        OrvGlobal.StartAds().CallAds("video", () =>
        {
            shouldStopCountDown = false;
            GameManager.ContinueGame();
        }, null);
    }

    /// <summary>The free continue of the purchase.</summary>
    public void OnPressFreeToContinue()
    {
        SoundManager.PlayTapSFX();
        GameManager.ContinueGame();
    }

    /// <summary>Declines the continue (also the back key while the screen is up).</summary>
    public void OnPressRejectButton()
    {
        // A second decline (a double tap, or the back key while the screen slides away) must not end the run twice.
        if (timeIsUp) return;
        AskLeaveKeys();
        SoundManager.PlayTapSFX();
        tickSource?.Stop();
        timeIsUp = true;
        GameManager.RejectOrContinueCountdownFinish();
    }

    /// <summary>Releases the hold and continues.</summary>
    public void SuccessToContinue()
    {
        shouldStopCountDown = false;
        GameManager.ContinueGame();
    }

    /// <summary>Releases the hold and gives the run up.</summary>
    public void FailToContinue()
    {
        shouldStopCountDown = false;
        GameManager.RejectOrContinueCountdownFinish();
    }

    /// <summary>Shows a short message that fades in, stays a second and fades away.</summary>
    public void AnimateFeedback(string feedback)
    {
        var text = feedbackText;
        if (text == null) return;
        text.SetShown(true);
        text.text = feedback;
        text.Kill();
        text.alpha = 0f;
        text.Fade(1f, 0.2f).OnComplete(() =>
            text.Fade(0f, 0.5f).SetDelay(1f).OnComplete(() => text.SetShown(false)));
    }
}
