using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The seven-day sign-in page: one claim per calendar day (device clock), the day cells with their claimed
/// marks, the claim button that turns into a countdown to midnight once today's reward is taken; it also keeps
/// the date of the offer pages' last payout, which resets them daily.
/// </summary>
public partial class SignInManager : Component
{
    /// <summary>Key of the days claimed in the cycle.</summary>
    public const string SignNumPrefs = CONSTANTS.SIGN_NUM;
    /// <summary>Key of the last claim's date.</summary>
    public const string SignDataPrefs = CONSTANTS.SIGN_LAST_DAY;
    /// <summary>Term of the claim button.</summary>
    public const string ClaimTerm = "领取";

    /// <summary>The single page of the loaded scene.</summary>
    public static SignInManager? sign;

    /// <summary>The claim button.</summary>
    [Wired]
    public Button? reviceButton;
    /// <summary>The claim button's text, also the countdown.</summary>
    [Wired]
    public Text? reviceText;
    /// <summary>Parent of the seven day cells; a cell's fourth child is its claimed mark.</summary>
    [Wired]
    public GameObject? sginInBox;
    /// <summary>The tank that the second day unlocks; found on the roster when not set.</summary>
    public VehicleInfo? veh;
    /// <summary>The roster.</summary>
    public VehicleManager? vehM;
    /// <summary>Kept from the page's layout; no rule reads it.</summary>
    public int Main_Click;

    /// <summary>Days claimed in this cycle.</summary>
    public int signNum;
    /// <summary>The device's date and time when the page was shown.</summary>
    public DateTime today;
    /// <summary>The last claim.</summary>
    public DateTime lastDay;
    /// <summary>The last payout of an offer page.</summary>
    public DateTime lastGetDay;
    /// <summary>Time to the next day.</summary>
    public TimeSpan Interval;
    /// <summary>The button shows the countdown.</summary>
    public bool isShowTime;

    private Action? onBack;

    private PreferenceStore Prefs => GameStores.Prefs(world);

    /// <summary>Whether a claim is due now on the world's device clock.</summary>
    public static bool IsClaimAvailable(World world) =>
        SignInDates.IsOneDay(SignInDates.Read(GameStores.Prefs(world), PrefKeys.SignLastDay), world.Services.Clock.DeviceLocalNow);

    /// <inheritdoc />
    protected override void Awake()
    {
        // A page left over from an earlier scene load no longer counts as the single instance.
        if (sign != null && sign != this && sign.world == world && !sign.gameObject.IsDestroyed)
        {
            Destroy(gameObject);
            return;
        }
        sign = this;
        reviceButton?.onClick.AddListener(OnSignClick);
        onBack = OnPressClose;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (sign == this) sign = null;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (onBack != null) EventManager.StartListening(EventNames.EVENT_ANDROID_BACK_BUTTON, onBack);
        Refresh();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (onBack != null) EventManager.StopListening(EventNames.EVENT_ANDROID_BACK_BUTTON, onBack);
    }

    private void Refresh()
    {
        var prefs = Prefs;
        today = world.Services.Clock.DeviceLocalNow;
        signNum = PrefKeys.SignNum.Read(prefs);
        lastDay = SignInDates.Read(prefs, PrefKeys.SignLastDay);
        lastGetDay = SignInDates.Read(prefs, PrefKeys.GetTime);
        UpUI();
        if (IsOneDay())
        {
            if (signNum > SignInReward.DaysInCycle - 1)
            {
                PrefKeys.SignNum.Delete(prefs);
                signNum = 0;
                UpUI();
            }
            isShowTime = false;
            if (reviceText != null) reviceText.text = world.Services.Localization.Translate(ClaimTerm);
            SetButton(true);
        }
        else
        {
            isShowTime = true;
            SetButton(false);
        }
    }

    /// <summary>A claim is due.</summary>
    public bool IsOneDay() => SignInDates.IsOneDay(lastDay, today);

    /// <summary>The offer pages' counters are due for their daily reset.</summary>
    public bool IsOneDay1() => SignInDates.IsOneDay(lastGetDay, today);

    /// <summary>Claims today's reward.</summary>
    public void OnSignClick()
    {
        if (!IsOneDay()) return;
        isShowTime = true;
        SetButton(false);
        signNum++;
        lastDay = today;
        var prefs = Prefs;
        SignInDates.Write(prefs, PrefKeys.SignLastDay, today);
        PrefKeys.SignNum.Write(prefs, signNum);
        SoundManager.PlayTapSFX();
        GetReward();
        SessionReport.For(world).CountSignIn();
        UpUI();
    }

    /// <summary>Pays the reward of the day reached.</summary>
    public void GetReward()
    {
        var reward = SignInReward.ForDay(signNum);
        if (reward.Coins > 0)
        {
            GameManager.ExtraCoinExcludeThisGameCoin(reward.Coins);
            EventManager.TriggerEvent(EventNames.EVENT_COIN_CHANGES);
        }
        if (reward.Bolts > 0)
        {
            GameManager.ExtraBoltExcludeThisGameBolt(reward.Bolts);
            EventManager.TriggerEvent(EventNames.EVENT_BOLT_CHANGES);
        }
        if (reward.Vehicle) SignInVehicle().Sign();
    }

    private VehicleInfo SignInVehicle()
    {
        var roster = vehM ?? GameManager.instance?.vehicleManagerInstance;
        return veh ?? roster?.GetVehicleInfo(ID.Tank02)
            ?? throw new InvalidOperationException("The sign-in page needs the tank of its second day; none is on the roster.");
    }

    /// <summary>Redraws the claimed marks and the button.</summary>
    public void UpUI()
    {
        if (!IsOneDay())
        {
            isShowTime = true;
            SetButton(false);
        }
        if (sginInBox == null) return;
        int i = 0;
        foreach (var cell in sginInBox.transform.Children)
        {
            var mark = cell.childCount > 3 ? cell.GetChild(3) : null;
            mark?.gameObject.SetActive(i < signNum);
            i++;
        }
    }

    /// <summary>Stores today as the offer pages' last payout.</summary>
    public void GetCoinsOrBolts()
    {
        lastGetDay = today;
        SignInDates.Write(Prefs, PrefKeys.GetTime, today);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!isShowTime) return;
        var now = world.Services.Clock.DeviceLocalNow;
        Interval = SignInDates.UntilNextDay(lastDay, now);
        // Midnight passed while the page was open: the next claim is due at once.
        if (Interval <= TimeSpan.Zero && SignInDates.IsOneDay(lastDay, now))
        {
            Refresh();
            return;
        }
        if (reviceText != null) reviceText.text = SignInDates.CountdownText(Interval);
    }

    /// <summary>The close button and the back key: the panel closes and the tap does not start a run.</summary>
    public void OnPressClose()
    {
        SoundManager.PlayCancelSFX();
        TapGuard.Close(world, GameManager.HideSignPage);
    }

    private void SetButton(bool on)
    {
        if (reviceButton == null) return;
        reviceButton.interactable = on;
        var face = reviceButton.targetGraphic;
        if (face != null) face.color = on ? UiPalette.Go : UiPalette.Muted;
    }
}
