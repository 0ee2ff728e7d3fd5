using System.Collections;
using System.Globalization;
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The idle income page: what the time away earned (capped), revealed line by line, paid once by OK or the
/// back key, or doubled after a rewarded video; paying stamps the time so one absence is never paid twice.
/// </summary>
public partial class IdleIncomeManager : Component
{
    /// <summary>Term of the line over the time away.</summary>
    public const string AwayTerm = "You were away for";
    /// <summary>Term shown after a capped time.</summary>
    public const string MaxTerm = "Max";

    /// <summary>Coins per second away, before the coin multiplier.</summary>
    public float baseCoinEarningPerSecond;
    /// <summary>Bolts per minute away.</summary>
    public float baseBoltEarningPerMinute;
    /// <summary>Hours of absence paid at most.</summary>
    public int maxAwayHour;

    /// <summary>Page title.</summary>
    [Wired]
    public Text? titleText;
    /// <summary>Short feedback line.</summary>
    [Wired]
    public Text? feedbackText;
    /// <summary>"You were away for".</summary>
    [Wired]
    public Text? awayMessageText;
    /// <summary>The time away.</summary>
    [Wired]
    public Text? awayTimeText;
    /// <summary>[0] coins, [1] bolts.</summary>
    public Text?[] earningText = new Text?[2];
    /// <summary>[0] the coin line, [1] the bolt line.</summary>
    public GameObject?[] earningObj = new GameObject?[2];
    /// <summary>Watch a video to double.</summary>
    [Wired]
    public GameObject? doubleEarningObj;
    /// <summary>Collect.</summary>
    [Wired]
    public GameObject? okButtonObj;
    /// <summary>Coin burst effect, replayed at each payout.</summary>
    public GameObject? coinBurstParticle;
    /// <summary>Bolt burst effect, replayed at each payout.</summary>
    public GameObject? boltBurstParticle;
    /// <summary>Sound of the payout.</summary>
    public AudioClip? coinBurstSFX;

    /// <summary>Coins to pay.</summary>
    public int idleCoin;
    /// <summary>Bolts to pay.</summary>
    public int idleBolt;
    /// <summary>Paid during this showing.</summary>
    public bool collected;
    /// <summary>The cap was applied.</summary>
    public bool maxed;

    private Action? onBack;

    /// <inheritdoc />
    protected override void Awake() => onBack = OnPressBackButtonAndroid;

    /// <inheritdoc />
    protected override void OnEnable() => EventManager.StartListening(EventNames.EVENT_ANDROID_BACK_BUTTON, onBack!);

    /// <inheritdoc />
    protected override void OnDisable()
    {
        EventManager.StopListening(EventNames.EVENT_ANDROID_BACK_BUTTON, onBack!);
        collected = false;
        maxed = false;
    }

    /// <summary>Works out the earnings for the seconds away and reveals them.</summary>
    public void ShowIdleScreenWithAway(float inputTimeAway)
    {
        feedbackText.SetShown(false);
        PopIn(titleText, 1f, 0.5f);
        var earned = IdleEarnings.For(inputTimeAway, baseCoinEarningPerSecond, baseBoltEarningPerMinute, maxAwayHour, GameManager.CoinMultiplier);
        maxed = earned.Maxed;
        idleCoin = earned.Coins;
        idleBolt = earned.Bolts;
        foreach (var t in earningText)
            if (t != null) t.text = "0";
        foreach (var line in earningObj) Shrink(line);
        Shrink(awayMessageText);
        Shrink(awayTimeText);
        Shrink(okButtonObj);
        Shrink(doubleEarningObj);
        okButtonObj.SetShown(true);
        doubleEarningObj.SetShown(true);
        PopIn(awayMessageText, 1.05f, 0.55f);
        PopIn(awayTimeText, 1.05f, 0.6f);
        RevealLine(0, idleCoin);
        RevealLine(1, idleBolt);
        PopIn(okButtonObj, 1f, 0.85f);
        PopIn(doubleEarningObj, 1f, 0.95f);
        var loc = world.Services.Localization;
        if (awayMessageText != null) awayMessageText.text = loc.Translate(AwayTerm);
        if (awayTimeText != null)
            awayTimeText.text = ConvertFloatToTime(earned.PaidSeconds) + (maxed ? " (" + loc.Translate(MaxTerm).ToUpper(CultureInfo.CurrentCulture) + ")" : "");
    }

    private void RevealLine(int index, int amount)
    {
        var line = index < earningObj.Length ? earningObj[index] : null;
        var text = index < earningText.Length ? earningText[index] : null;
        if (line == null) return;
        line.transform.TweenScale(1f, 0.25f).SetDelay(0.65f).SetEase(Ease.OutBack).SetUpdate(true).OnStart(() =>
        {
            if (text == null) return;
            world.Tweens.ToValue(0f, amount, 1.25f, v => text.ShowCurrency((int)v))
                .SetDelay(0.35f).SetUpdate(true).SetTarget(text)
                .OnComplete(() => text.text = GameManager.CurrencyToString(amount));
        });
    }

    private static void Shrink(Component? c) => Shrink(c?.gameObject);

    private static void Shrink(GameObject? go)
    {
        if (go == null) return;
        go.transform.KillTweens();
        go.transform.localScale = Vector3.Zero;
    }

    private static void PopIn(Component? c, float scale, float delay) => PopIn(c?.gameObject, scale, delay);

    private static void PopIn(GameObject? go, float scale, float delay)
    {
        if (go == null) return;
        go.transform.KillTweens();
        go.transform.localScale = Vector3.Zero;
        go.transform.TweenScale(scale, 0.25f).SetDelay(delay).SetEase(Ease.OutBack).SetUpdate(true);
    }

    /// <summary>Earnings for a time away at the base coin rate, before any cap or rounding.</summary>
    public float GetEarningEstimateForTime(float time) => baseCoinEarningPerSecond * time * GameManager.CoinMultiplier;

    /// <summary>Collects the plain amount, once.</summary>
    public void OnPressOkButton()
    {
        OrvGlobal.StartAds().CallAds("nat");
        SoundManager.PlayTapSFX();
        if (collected) return;
        HideButtons();
        RewardEarning();
    }

    /// <summary>The back key collects, like OK.</summary>
    public void OnPressBackButtonAndroid() => OnPressOkButton();

    /// <summary>Offers a rewarded video that doubles the earnings.</summary>
    public void OnPressWatchAdsToDouble()
    {
        SoundManager.PlayTapSFX();
        world.Services.Analytics.Send("WatchAdsToDoubleIdleIncome", ("idleCoin", idleCoin), ("idleBolt", idleBolt));
        OrvGlobal.StartAds().CallAds("video", SuccessToDouble);
    }

    /// <summary>The video was watched: twice the earnings are paid.</summary>
    public void SuccessToDouble()
    {
        if (collected) return;
        HideButtons();
        idleCoin *= 2;
        idleBolt *= 2;
        if (earningText.Length > 0 && earningText[0] != null) earningText[0]!.text = GameManager.CurrencyToString(idleCoin) + " x2";
        if (idleBolt > 0 && earningText.Length > 1 && earningText[1] != null) earningText[1]!.text = GameManager.CurrencyToString(idleBolt) + " x2";
        RewardEarning();
    }

    private void HideButtons()
    {
        okButtonObj.SetShown(false);
        doubleEarningObj.SetShown(false);
    }

    /// <summary>Pays the earnings, stamps the time and closes the page after the bursts.</summary>
    public void RewardEarning()
    {
        var prefs = GameStores.Prefs(world);
        PrefKeys.ShouldSendIdleLocalNotification.Write(prefs, true);
        GameManager.UpdateIdleTimeStamp();
        collected = true;
        GameManager.ExtraCoinExcludeThisGameCoin(idleCoin);
        GameManager.ExtraBoltExcludeThisGameBolt(idleBolt);
        SessionReport.For(world).CountIdleIncome(idleCoin, idleBolt);
        if (coinBurstSFX != null) SoundManager.PlaySFXInArray(coinBurstSFX, transform.position, 1f);
        StartCoroutine(CoinSequence());
        if (idleBolt > 0) StartCoroutine(BoltSequence());
    }

    private IEnumerator CoinSequence()
    {
        Burst(coinBurstParticle);
        yield return new WaitForSecondsRealtime(0.1f);
        EventManager.TriggerEvent(EventNames.EVENT_COIN_CHANGES);
        yield return new WaitForSecondsRealtime(1.8f);
        HidePage();
    }

    private IEnumerator BoltSequence()
    {
        Burst(boltBurstParticle);
        yield return new WaitForSecondsRealtime(0.1f);
        EventManager.TriggerEvent(EventNames.EVENT_BOLT_CHANGES);
    }

    // The page keeps one burst of each kind and replays it, so paying often leaves no copies behind.
    private static void Burst(GameObject? burst)
    {
        if (burst == null) return;
        burst.SetActive(false);
        burst.SetActive(true);
    }

    /// <summary>Flashes the feedback line.</summary>
    public void AnimateFeedback()
    {
        var text = feedbackText;
        if (text == null) return;
        text.gameObject.SetActive(true);
        text.Kill();
        text.alpha = 0f;
        text.Fade(1f, 0.2f).SetUpdate(true).OnComplete(() =>
            text.Fade(0f, 0.5f).SetDelay(1f).SetUpdate(true).OnComplete(() => text.gameObject.SetActive(false)));
    }

    /// <summary>Closes the page.</summary>
    public void HidePage() => GameManager.HideIdleIncomePage();

    /// <summary>A duration as d:h:mm:ss from a day up, h:mm:ss from an hour up, else mm:ss.</summary>
    public static string ConvertFloatToTime(float timer)
    {
        long s = (long)timer;
        var inv = CultureInfo.InvariantCulture;
        if (timer >= 86400f) return string.Format(inv, "{0}:{1}:{2:00}:{3:00}", s / 86400, s / 3600 % 24, s % 3600 / 60, s % 60);
        if (timer >= 3600f) return string.Format(inv, "{0}:{1:00}:{2:00}", s / 3600, s % 3600 / 60, s % 60);
        return string.Format(inv, "{0:00}:{1:00}", s / 60, s % 60);
    }
}
