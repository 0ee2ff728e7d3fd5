using System.Globalization;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// One mission slot: holds an incomplete mission, a completed one waiting for the end of the run, or counts
/// down after a payout before it hands out the next mission (buyers never wait; a video skips the wait).
/// </summary>
public partial class MissionSlotManager : Component
{
    /// <summary>Term of the countdown text; {0} is the time left.</summary>
    public const string NewMissionInTerm = "New Mission in {0}";

    /// <summary>The mission system.</summary>
    [Wired]
    public MissionManager? missionManagerInstance;
    /// <summary>This slot's number.</summary>
    public int slot;
    /// <summary>The countdown view.</summary>
    [Wired]
    public GameObject? MissionCountdown;
    /// <summary>Button that skips the countdown by video, when the view has one.</summary>
    public GameObject? missionCountdownAdButton;
    /// <summary>The countdown text.</summary>
    [Wired]
    public Text? description;
    /// <summary>The countdown fill.</summary>
    [Wired]
    public Image? progressImage;
    /// <summary>Seconds a paid slot waits.</summary>
    public float timeCountdownRequirement = 3600f;

    /// <summary>Key of this slot's countdown stamp.</summary>
    public string savedCountdownTimeString = "";
    /// <summary>Seconds left; above 0 while counting down.</summary>
    public float timeRemaining;
    /// <summary>The slot's mission, if any.</summary>
    public Mission? activeMission;
    /// <summary>The countdown format in the current language.</summary>
    public string localisedDescription = "";

    private Action? onLanguage;
    // The countdown text changes once a second; the frames in between keep the text already made.
    private long shownSeconds = -1;
    private string? shownFormat;

    private PreferenceStore Prefs => GameStores.Prefs(world);
    private TextPref CountdownKey => PrefKeys.CountdownSlot(slot);

    /// <inheritdoc />
    protected override void Awake()
    {
        onLanguage = OnChangeLanguage;
        world.Services.Localization.LanguageChanged += onLanguage;
        localisedDescription = world.Services.Localization.Translate(NewMissionInTerm);
    }

    /// <inheritdoc />
    protected override void Start() => UpdateSlot();

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (onLanguage != null) world.Services.Localization.LanguageChanged -= onLanguage;
    }

    /// <summary>Counts down, holds its mission, or hands out a new one.</summary>
    public void UpdateSlot()
    {
        savedCountdownTimeString = CountdownKey.Name;
        var prefs = Prefs;
        if (CountdownKey.IsStored(prefs))
        {
            if (!GameManager.HasPlayerPurchasedSomething)
            {
                MissionCountdown.SetShown(true);
                missionCountdownAdButton.SetShown(true);
                RemoveActiveMission();
                UpdateTimeRemaining();
                return;
            }
            CountdownKey.Delete(prefs);
        }
        GetMission();
    }

    /// <summary>Ends any countdown and hands out the slot's mission.</summary>
    public void GetMission()
    {
        RemoveCountdownTime();
        timeRemaining = 0f;
        MissionCountdown.SetShown(false);
        missionManagerInstance?.GenerateMissionForSlot(slot);
    }

    /// <summary>Seconds left of the countdown from its stamp; a countdown that has run out hands out a mission at once.</summary>
    public void UpdateTimeRemaining()
    {
        // Until the slot first looks at its countdown it has none to show.
        if (savedCountdownTimeString.Length == 0 || !CountdownKey.IsStored(Prefs)) return;
        long elapsed = TimeStamps.SecondsSince(world, CountdownKey) ?? long.MaxValue;
        timeRemaining = elapsed >= (long)timeCountdownRequirement ? 0f : timeCountdownRequirement - elapsed;
        if (timeRemaining <= 0f) GetMission();
        else ShowCountdown();
    }

    /// <summary>Stamps now as the start of this slot's countdown.</summary>
    public void SaveCountdownTime() => TimeStamps.Stamp(world, CountdownKey);

    /// <summary>Forgets this slot's countdown.</summary>
    public void RemoveCountdownTime() => CountdownKey.Delete(Prefs);

    /// <summary>Starts the countdown now.</summary>
    public void StartCountingDown()
    {
        savedCountdownTimeString = CountdownKey.Name;
        SaveCountdownTime();
        UpdateTimeRemaining();
    }

    /// <summary>Pays the slot's mission after the delay, deletes its record and starts the countdown.</summary>
    public void RewardActiveMissionWithDelay(float delay)
    {
        if (activeMission == null) return;
        activeMission.RewardWithDelay(delay);
        activeMission.DeleteMissionProgress();
        StartCountingDown();
    }

    /// <summary>Whether the slot holds a completed mission.</summary>
    public bool IsActiveMissionCompleted() => activeMission != null && activeMission.isCompleted;

    /// <summary>Redraws the mission's description and bar.</summary>
    public void UpdateProgressBanner() => activeMission?.UpdateMissionPlaceholder();

    /// <summary>Skips the countdown by watching a video.</summary>
    public void OnPressRewardedVideo()
    {
        var ads = OrvGlobal.StartAds();
        ads.CallAds("cpat");
        ads.CallAds("flo");
        SoundManager.PlayTapSFX();
        world.Services.Analytics.Send("WatchAdsToSkipCountdown", ("ThisGameCoins", GameManager.ThisGameCoin), ("TotalCoins", GameManager.Coin));
        ads.CallAds("video", SuccessShownAds);
    }

    /// <summary>The video was watched: the countdown ends and a new mission comes.</summary>
    public void SuccessShownAds()
    {
        RemoveCountdownTime();
        GetMission();
    }

    /// <summary>Drops the slot's mission and its record and hands out a new one.</summary>
    public void RefreshMission()
    {
        if (activeMission != null)
        {
            activeMission.DeleteMissionProgress();
            RemoveActiveMission();
            missionManagerInstance?.GenerateMissionForSlot(slot);
            return;
        }
        MissionCountdown.SetShown(false);
        missionManagerInstance?.GenerateMissionForSlot(slot);
        RemoveCountdownTime();
    }

    private void RemoveActiveMission()
    {
        if (activeMission == null) return;
        Destroy(activeMission.gameObject);
        activeMission = null;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (timeRemaining <= 0f) return;
        timeRemaining -= world.Time.unscaledDeltaTime;
        if (timeRemaining < 0f)
        {
            GetMission();
            return;
        }
        ShowCountdown();
    }

    private void ShowCountdown()
    {
        long seconds = (long)timeRemaining;
        if (description != null && (seconds != shownSeconds || !ReferenceEquals(shownFormat, localisedDescription)))
        {
            description.text = FormatCountdown(localisedDescription, timeRemaining);
            shownSeconds = seconds;
            shownFormat = localisedDescription;
        }
        if (progressImage != null && timeCountdownRequirement > 0f)
            progressImage.fillAmount = (timeCountdownRequirement - timeRemaining) / timeCountdownRequirement;
    }

    /// <summary>The countdown format filled with the time left; a malformed translation gets the time appended.</summary>
    public static string FormatCountdown(string format, float seconds)
    {
        var time = ConvertFloatToTime(seconds);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, time);
        }
        catch (FormatException)
        {
            return format + " " + time;
        }
    }

    /// <summary>Whole seconds as h:mm:ss from an hour up, else mm:ss.</summary>
    public static string ConvertFloatToTime(float timer)
    {
        long s = (long)timer;
        if (timer >= 3600f)
            return string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}:{2:00}", s / 3600, s % 3600 / 60, s % 60);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", s / 60, s % 60);
    }

    /// <summary>Takes the countdown format again in the new language.</summary>
    public void OnChangeLanguage()
    {
        localisedDescription = world.Services.Localization.Translate(NewMissionInTerm);
        if (timeRemaining > 0f) ShowCountdown();
    }
}
