using System.Globalization;
using System.Text;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// One active mission, made from a mission template under its slot: a goal with a target, a reward in coins or
/// bolts, a banner view with description and progress bar, and a record of its progress. The kinds decide
/// which event advances it.
/// </summary>
public partial class Mission : Component
{
    /// <summary>Term of the description format.</summary>
    public string missionDescription = "";
    /// <summary>Possible targets; when not empty one is drawn at creation.</summary>
    public int[] successAmountRandom = Array.Empty<int>();
    /// <summary>The target.</summary>
    public int successAmount;
    /// <summary>Coins or bolts.</summary>
    public MissionReward missionReward;
    /// <summary>Reward; coin rewards are multiplied by the coin multiplier at creation.</summary>
    public int rewardAmount;
    /// <summary>Template of the banner view.</summary>
    public MissionPlaceholder? missionPlaceholder;

    /// <summary>The mission system.</summary>
    public MissionManager? missionManagerInstance;
    /// <summary>The slot holding this mission.</summary>
    public int slotIndex;
    /// <summary>Reached its target.</summary>
    public bool isCompleted;
    /// <summary>Progress so far.</summary>
    public int progressAmount;
    /// <summary>The description format in the current language.</summary>
    public string localisedMissionDescription = "";
    /// <summary>Identifier of its record.</summary>
    public string savedFileName = "";
    /// <summary>Version of its record.</summary>
    public float fileVersion = SavedRecords.FileVersion;
    /// <summary>The banner's description text.</summary>
    public Text? missionDescriptionText;
    /// <summary>The banner's progress bar.</summary>
    public Image? progressImage;
    /// <summary>The banner's reward amount text.</summary>
    public Text? rewardDescription;
    /// <summary>The banner's reward icon.</summary>
    public GameObject? rewardObject;

    /// <summary>Its reward has been paid (this mission's object then only waits to be replaced).</summary>
    public bool isRewarded;

    private MissionPlaceholder? view;
    private Action? onLanguage;
    private Tween fill;

    /// <summary>The banner view made for this mission.</summary>
    public MissionPlaceholder? View => view;

    /// <summary>The record's world, for the kinds.</summary>
    protected PreferenceStore Prefs => GameStores.Prefs(world);

    /// <inheritdoc />
    protected override void Awake()
    {
        if (missionReward == MissionReward.RewardCoin) rewardAmount *= GameManager.CoinMultiplier;
        if (missionPlaceholder != null)
        {
            view = Instantiate(missionPlaceholder, transform);
            view.gameObject.SetActive(true);
            missionDescriptionText = view.missionDescriptionText;
            progressImage = view.progressImage;
            int r = (int)missionReward;
            rewardDescription = r < view.rewardDescription.Length ? view.rewardDescription[r] : null;
            rewardObject = r < view.rewardObject.Length ? view.rewardObject[r] : null;
            rewardObject.SetShown(true);
            if (missionReward == MissionReward.RewardCoin) rewardDescription.SetShown(true);
        }
        onLanguage = OnChangeLanguage;
        world.Services.Localization.LanguageChanged += onLanguage;
        localisedMissionDescription = world.Services.Localization.Translate(missionDescription);
        if (successAmountRandom.Length > 0) successAmount = successAmountRandom[world.Random.Range(0, successAmountRandom.Length)];
        savedFileName = gameObject.name;
        LoadMissionProgress();
        UpdateReward();
    }

    /// <inheritdoc />
    protected override void OnEnable() => UpdateProgress();

    /// <inheritdoc />
    protected override void OnDisable() => StopListening();

    /// <inheritdoc />
    protected override void Start() => UpdateDescription();

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (onLanguage != null) world.Services.Localization.LanguageChanged -= onLanguage;
        fill.Kill();
    }

    /// <summary>Loads or creates the record; nothing for kinds without one.</summary>
    public virtual void LoadMissionProgress() { }
    /// <summary>Writes the record; nothing for kinds without one.</summary>
    public virtual void SaveMissionProgress() { }
    /// <summary>Writes the description with the kind's arguments.</summary>
    public virtual void UpdateDescription() { }
    /// <summary>Starts counting the kind's event.</summary>
    public virtual void StartListening() { }
    /// <summary>Stops counting.</summary>
    public virtual void StopListening() { }

    /// <summary>Listens while incomplete and redraws the bar.</summary>
    public void UpdateProgress()
    {
        if (progressAmount < successAmount) StartListening();
        UpdateProgressImage();
    }

    /// <summary>Fills the bar to the progress, or to full in the completed colour (which marks the mission completed).</summary>
    public void UpdateProgressImage()
    {
        if (progressAmount < successAmount)
        {
            if (progressImage == null) return;
            if (view != null && view.progressColor.Length > 0) progressImage.color = view.progressColor[0];
            fill.Kill();
            progressImage.Kill();
            fill = progressImage.Fill(successAmount > 0 ? (float)progressAmount / successAmount : 0f, 0.5f).SetDelay(0.5f).SetUpdate(true);
            return;
        }
        isCompleted = true;
        if (progressImage == null) return;
        if (view != null && view.progressColor.Length > 1) progressImage.color = view.progressColor[1];
        fill.Kill();
        progressImage.Kill();
        fill = progressImage.Fill(1f, 0.2f).SetDelay(0.3f).SetUpdate(true);
    }

    /// <summary>Shows the reward amount.</summary>
    public void UpdateReward()
    {
        if (rewardDescription != null) rewardDescription.text = GameManager.CurrencyToString(rewardAmount);
    }

    /// <summary>Refreshes the description and the bar.</summary>
    public void UpdateMissionPlaceholder()
    {
        UpdateDescription();
        UpdateProgressImage();
    }

    /// <summary>Marks the mission done once: counts it, shows the toaster and fills the bar.</summary>
    public void MissionComplete(bool timedMission)
    {
        if (isCompleted) return;
        isCompleted = true;
        var prefs = Prefs;
        int completed = PrefKeys.NumberOfMissionCompleted.Read(prefs) + 1;
        PrefKeys.NumberOfMissionCompleted.Write(prefs, completed);
        SessionReport.For(world).CountMission();
        EarnedChests.CountMission(world, completed);
        missionManagerInstance?.CompleteMission(slotIndex, timedMission);
        UpdateProgressImage();
    }

    /// <summary>Pops the reward icon after the delay, shrinks it away and pays the reward.</summary>
    public void RewardWithDelay(float delay)
    {
        var icon = rewardObject?.transform;
        if (icon == null)
        {
            Invoke(nameof(PayReward), delay);
            return;
        }
        icon.KillTweens();
        icon.TweenScale(2f, 0.3f).SetDelay(delay).SetEase(Ease.OutElastic).OnComplete(() =>
            icon.TweenScale(0f, 0.2f).SetDelay(0.1f).SetEase(Ease.InBack).OnComplete(PayReward));
    }

    private void PayReward()
    {
        isRewarded = true;
        if (missionReward == MissionReward.RewardCoin) GameManager.ExtraCoinWithCoinBurstMissionReward(rewardAmount);
        else GameManager.ExtraBoltWithBoltBurstMissionReward(rewardAmount);
    }

    /// <summary>Deletes the record, if any.</summary>
    public void DeleteMissionProgress() => SavedRecords.Delete(world, savedFileName);

    /// <summary>Takes the description format again in the new language.</summary>
    public void OnChangeLanguage()
    {
        localisedMissionDescription = world.Services.Localization.Translate(missionDescription);
        UpdateDescription();
    }

    /// <summary>The description format filled with one argument; a malformed translation shows the format as it stands.</summary>
    protected void ShowDescription<T0>(T0 arg0) => ShowDescription(arg0, 0, 0, 1);

    /// <summary>The description format filled with two arguments.</summary>
    protected void ShowDescription<T0, T1>(T0 arg0, T1 arg1) => ShowDescription(arg0, arg1, 0, 2);

    /// <summary>The description format filled with three arguments.</summary>
    protected void ShowDescription<T0, T1, T2>(T0 arg0, T1 arg1, T2 arg2) => ShowDescription(arg0, arg1, arg2, 3);

    // Written into characters the text keeps, so a step counted in play makes no text; the format is read once per
    // language. Arguments past the count given are not in the format's reach: it must not name them.
    private void ShowDescription<T0, T1, T2>(T0 arg0, T1 arg1, T2 arg2, int count)
    {
        var label = missionDescriptionText;
        if (label == null) return;
        try
        {
            if (!ReferenceEquals(describedFrom, localisedMissionDescription))
            {
                describedWith = CompositeFormat.Parse(localisedMissionDescription);
                describedFrom = localisedMissionDescription;
            }
            var format = describedWith!;
            if (format.MinimumArgumentCount > count) throw new FormatException("the description names more arguments than it is given");
            Span<char> chars = stackalloc char[DescriptionLength];
            if (chars.TryWrite(CultureInfo.InvariantCulture, format, out int written, arg0, arg1, arg2)) label.SetChars(chars[..written]);
            else label.text = string.Format(CultureInfo.InvariantCulture, format, arg0, arg1, arg2);
        }
        catch (FormatException)
        {
            label.text = localisedMissionDescription;
        }
    }

    // Room for a description in any language; a longer one is made as a string.
    private const int DescriptionLength = 256;
    private CompositeFormat? describedWith;
    private string? describedFrom;

    /// <summary>What is left to do, clamped to the target.</summary>
    protected int Remaining => Math.Clamp(successAmount - progressAmount, 0, Math.Max(successAmount, 0));
}
