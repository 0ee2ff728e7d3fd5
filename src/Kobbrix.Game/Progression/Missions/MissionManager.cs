using System.Collections;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The mission system: hands each slot its mission (the tutorial templates in order, then at random), shows
/// the banner at run start, on pause and on the result screen, slides the toaster when a mission completes,
/// and pays the completed missions at the end of a run before the result screen.
/// </summary>
public partial class MissionManager : Component
{
    /// <summary>Banner height when hidden above the screen.</summary>
    public const float yHidePos = 155f;
    /// <summary>Banner height on the pause and result screens.</summary>
    public const float yShowPosResultScreen = -145f;
    /// <summary>Banner height of the completion toaster.</summary>
    public const float yShowPosToaster = 0f;
    /// <summary>Extra drop under a top notch.</summary>
    public const float NotchPadding = -80f;

    /// <summary>The banner.</summary>
    [Wired]
    public RectTransform? missionCanvas;
    /// <summary>Number of tutorial templates, handed out in order before the random ones.</summary>
    public int startIndexOfRandomisation;
    /// <summary>The progress pop-up during play.</summary>
    [Wired]
    public Text? missionProgressText;
    /// <summary>The timer of timed missions.</summary>
    [Wired]
    public MissionTimerController? missionTimerInstance;
    /// <summary>The banner's OK button.</summary>
    public GameObject? okButton;
    /// <summary>The slots.</summary>
    public MissionSlotManager?[] slotManagerInstance = Array.Empty<MissionSlotManager?>();
    /// <summary>The mission templates; the first ones are the tutorial missions.</summary>
    public Mission?[] missionTemplates = Array.Empty<Mission?>();

    /// <summary>
    /// How far under its toaster height the banner comes down when a mission completes in play, so the HUD's
    /// counters, level and charge bar above it stay in view.
    /// </summary>
    public float toasterDropInPlay;

    /// <summary>The completion toaster is on screen.</summary>
    public bool isShowingMissionComplete;
    /// <summary>Slots paid in the current payout.</summary>
    public int completedMission;

    private readonly List<int> heldByOthers = new();
    private float yExtraPadding;
    private int ownDrawPlace = -1;
    private Tween bannerMove;

    private PreferenceStore Prefs => GameStores.Prefs(world);

    /// <inheritdoc />
    protected override void Awake()
    {
        yExtraPadding = GameSingleton.IsiPhoneX ? NotchPadding : 0f;
        // The progress pop-up and the timer sit under the completion toaster, which comes down lower under a notch.
        Lower(missionProgressText, yExtraPadding);
        Lower(missionTimerInstance?.timerText, yExtraPadding);
        // Made with the scene, so the first step, completion or banner of a run makes none in play.
        hideProgress = HideProgress;
        completeShown = CompleteShown;
        completeHidden = CompleteHidden;
        runBannerShown = RunBannerShown;
    }

    private static void Lower(Text? text, float by)
    {
        if (text == null || by == 0f) return;
        var rt = text.rectTransform;
        rt.anchoredPosition = new System.Numerics.Vector2(rt.anchoredPosition.X, rt.anchoredPosition.Y + by);
    }

    /// <summary>
    /// Picks a template index: the slot's kept one, else the next tutorial mission, else a random later one.
    /// Templates other slots hold are passed over while another is free, so the banner never shows one mission
    /// twice (two copies of a template would share one record and complete together).
    /// </summary>
    public static int ChooseTemplateIndex(int? kept, int completedCount, int startIndexOfRandomisation, int templateCount, GameRandom random,
        IReadOnlyCollection<int>? heldElsewhere = null)
    {
        if (kept is { } k && k >= 0 && k < templateCount) return k;
        bool Held(int i) => heldElsewhere != null && heldElsewhere.Contains(i);
        int index = Math.Max(completedCount, 0);
        while (index < startIndexOfRandomisation && Held(index)) index++;
        if (index < startIndexOfRandomisation) return Math.Min(index, templateCount - 1);
        int first = Math.Clamp(startIndexOfRandomisation, 0, templateCount - 1);
        int pick = random.Range(first, templateCount);
        int free = 0;
        for (int i = first; i < templateCount; i++)
            if (!Held(i)) free++;
        if (free == 0 || !Held(pick)) return pick;
        // Draw again among the free templates only, so the choice stays uniform over them.
        int nth = random.Range(0, free);
        for (int i = first; i < templateCount; i++)
            if (!Held(i) && nth-- == 0) return i;
        return pick;
    }

    /// <summary>Seconds after the payout starts at which the i-th paid slot is paid.</summary>
    public static float RewardDelay(int slotIndex) => slotIndex * 0.5f + 0.25f;

    /// <summary>Seconds after the payout starts at which the banner leaves, for a number of paid slots.</summary>
    public static float FinishDelay(int paidCount) => paidCount * 0.35f + 1.18f;

    /// <summary>Gives a slot its mission: the kept template, or a new one whose index is kept.</summary>
    public void GenerateMissionForSlot(int slot)
    {
        if (missionTemplates.Length == 0 || slot < 0 || slot >= slotManagerInstance.Length || slotManagerInstance[slot] == null) return;
        var prefs = Prefs;
        var key = PrefKeys.MissionSlot(slot);
        int? kept = key.IsStored(prefs) ? key.Read(prefs) : null;
        heldByOthers.Clear();
        for (int i = 0; i < slotManagerInstance.Length; i++)
        {
            var other = PrefKeys.MissionSlot(i);
            if (i != slot && other.IsStored(prefs)) heldByOthers.Add(other.Read(prefs));
        }
        int index = ChooseTemplateIndex(kept, PrefKeys.NumberOfMissionCompleted.Read(prefs), startIndexOfRandomisation,
            missionTemplates.Length, world.Random, heldByOthers);
        key.Write(prefs, index);
        var template = missionTemplates[index] ?? throw new InvalidOperationException($"Mission template {index} is not set.");
        var holder = slotManagerInstance[slot]!;
        var mission = Instantiate(template, holder.transform);
        mission.missionManagerInstance = this;
        mission.slotIndex = slot;
        holder.activeMission = mission;
    }

    /// <summary>A mission completed: the toaster slides down and back up.</summary>
    public void CompleteMission(int index, bool timedMission)
    {
        isShowingMissionComplete = true;
        if (timedMission) missionTimerInstance.SetShown(false);
        if (missionCanvas == null)
        {
            isShowingMissionComplete = false;
            return;
        }
        missionCanvas.gameObject.SetActive(true);
        DrawUnderHud(true);
        if (completeShown?.Target != this) completeShown = CompleteShown;
        MoveBanner(yShowPosToaster + yExtraPadding + toasterDropInPlay, 0.3f).SetEase(Ease.OutBack).SetUpdate(true).OnComplete(completeShown);
    }

    private void CompleteShown()
    {
        if (completeHidden?.Target != this) completeHidden = CompleteHidden;
        MoveBanner(yHidePos, 0.2f).SetDelay(1.5f).SetEase(Ease.InBack).OnComplete(completeHidden);
    }

    private void CompleteHidden() => isShowingMissionComplete = false;

    /// <summary>Shows the progress pop-up ("3/10") and fades it away.</summary>
    public void UpdateMissionProgress(string progressText) => UpdateMissionProgress(progressText.AsSpan());

    /// <summary>Shows the progress pop-up from characters, so a step in play makes no text.</summary>
    public void UpdateMissionProgress(ReadOnlySpan<char> progressText)
    {
        var text = missionProgressText;
        if (text == null) return;
        text.gameObject.SetActive(true);
        text.Kill();
        text.SetChars(progressText);
        text.alpha = 1f;
        if (hideProgress?.Target != this) hideProgress = HideProgress;
        text.Fade(0f, 0.5f).SetDelay(1f).OnComplete(hideProgress);
    }

    // Made once per manager (a copied manager makes its own), so a step or a banner allocates no delegate.
    [KeptByCopy] private Action? hideProgress;
    [KeptByCopy] private Action? completeShown, completeHidden, runBannerShown;
    private float bannerShownFor;

    private void HideProgress() => missionProgressText?.gameObject.SetActive(false);

    /// <summary>Whether any slot holds a completed mission.</summary>
    public bool IsAnyMissionCompleted()
    {
        foreach (var s in slotManagerInstance)
            if (s != null && s.IsActiveMissionCompleted()) return true;
        return false;
    }

    /// <summary>Starts the payout once the toaster is gone.</summary>
    public void StartMissionToReward() => StartCoroutine(WaitForToasterThenReward());

    private IEnumerator WaitForToasterThenReward()
    {
        while (isShowingMissionComplete) yield return new WaitForSeconds(0.1f);
        ShowMissionToReward();
    }

    /// <summary>Brings the banner down and pays.</summary>
    public void ShowMissionToReward()
    {
        if (missionCanvas == null)
        {
            RewardMission();
            return;
        }
        missionCanvas.gameObject.SetActive(true);
        DrawUnderHud(false);
        MoveBanner(yShowPosToaster + yExtraPadding, 0.5f).SetEase(Ease.OutBack).OnComplete(RewardMission);
    }

    /// <summary>Pays every completed slot in turn, then hides the banner.</summary>
    public void RewardMission()
    {
        completedMission = 0;
        var prefs = Prefs;
        for (int i = 0; i < slotManagerInstance.Length; i++)
        {
            var s = slotManagerInstance[i];
            if (s == null || s.activeMission == null || !s.activeMission.isCompleted) continue;
            PrefKeys.MissionSlot(i).Delete(prefs);
            s.RewardActiveMissionWithDelay(RewardDelay(i));
            completedMission++;
        }
        Invoke(nameof(FinishedRewardingMission), FinishDelay(completedMission));
    }

    /// <summary>The payout is done.</summary>
    public void FinishedRewardingMission() => HideMissionBannerAndRemoveRewardedMission();

    /// <summary>Hides the banner, then refreshes the first slot (the others follow at the next scene load).</summary>
    public void HideMissionBannerAndRemoveRewardedMission()
    {
        void AfterHide()
        {
            if (slotManagerInstance.Length > 0) slotManagerInstance[0]?.UpdateSlot();
            // The other paid slots turn to their countdowns too, once their payout is through; one still paying
            // keeps its mission on the banner until the next scene load.
            for (int i = 1; i < slotManagerInstance.Length; i++)
                if (slotManagerInstance[i]?.activeMission is { isRewarded: true }) slotManagerInstance[i]!.UpdateSlot();
            if (PrefKeys.NumberOfMissionCompleted.Read(Prefs) > 1) GameManager.UpdateAllLocalNotification();
        }
        if (missionCanvas == null)
        {
            AfterHide();
            return;
        }
        MoveBanner(yHidePos, 0.2f).SetEase(Ease.InBack).OnComplete(AfterHide);
    }

    /// <summary>At run start: shows the timer and the banner for a while, then hides it.</summary>
    public void ShowMissionBannerIfAnyActiveForDuration(float duration)
    {
        if (slotManagerInstance.Length == 0 || slotManagerInstance[0]?.activeMission == null) return;
        if (missionTimerInstance != null && missionTimerInstance.currentTime > 0f) missionTimerInstance.ShowTimer();
        if (missionCanvas != null)
        {
            missionCanvas.gameObject.SetActive(true);
            DrawUnderHud(true);
            // A later call kills this move with its completion, so the one waiting always reads its own duration.
            bannerShownFor = duration;
            if (runBannerShown?.Target != this) runBannerShown = RunBannerShown;
            MoveBanner(yShowPosToaster + yExtraPadding - 150f, 0.3f).SetUpdate(true).OnComplete(runBannerShown);
        }
        RefreshSlots();
    }

    private void RunBannerShown() => MoveBanner(yHidePos, 0.3f).SetDelay(bannerShownFor).SetUpdate(true);

    /// <summary>On pause and on the result screen: the banner comes down.</summary>
    public void ShowMissionBanner()
    {
        if (missionCanvas != null)
        {
            missionCanvas.gameObject.SetActive(true);
            DrawUnderHud(false);
            MoveBanner(yShowPosResultScreen + yExtraPadding, 0.3f).SetEase(Ease.OutBack).SetUpdate(true);
        }
        RefreshSlots();
    }

    /// <summary>The banner goes back up.</summary>
    public void HideMissionBanner()
    {
        if (missionCanvas == null) return;
        MoveBanner(yHidePos, 0.2f).SetEase(Ease.InBack).SetUpdate(true);
    }

    // The banner shows every slot side by side, so all of them are redrawn with it.
    private void RefreshSlots()
    {
        foreach (var s in slotManagerInstance) s?.UpdateProgressBanner();
    }

    /// <summary>The shortest countdown among the slots, or 0 when none counts down.</summary>
    public float GetTheEarliestTimeCountdown()
    {
        float best = 0f;
        foreach (var s in slotManagerInstance)
            if (s != null && s.timeRemaining > 0f && (best == 0f || s.timeRemaining < best)) best = s.timeRemaining;
        return best;
    }

    /// <summary>Turns the banner on.</summary>
    public void EnableMission() => missionCanvas.SetShown(true);

    /// <summary>Turns the banner off.</summary>
    public void DisableMission() => missionCanvas.SetShown(false);

    /// <summary>Sets the timed missions' timer.</summary>
    public void SetMissionTimer(float timer) => missionTimerInstance?.SetTimer(timer);

    /// <summary>Puts the banner above the screen at once.</summary>
    public void ResetPosition()
    {
        if (missionCanvas == null) return;
        bannerMove.Kill();
        missionCanvas.anchoredPosition = new System.Numerics.Vector2(missionCanvas.anchoredPosition.X, yHidePos);
    }

    /// <summary>Pops the OK button in.</summary>
    public void ShowOkButton()
    {
        if (okButton == null) return;
        okButton.SetActive(true);
        okButton.transform.localScale = System.Numerics.Vector3.Zero;
        okButton.transform.TweenScale(1f, 0.3f).SetDelay(0.4f).SetEase(Ease.OutBack);
    }

    /// <summary>The OK button: tap sound, then the banner leaves.</summary>
    public void OnPressNextButton()
    {
        SoundManager.PlayTapSFX();
        FinishUpMissionAndCallback();
    }

    /// <summary>Hides the OK button and sends the banner off the top.</summary>
    public void FinishUpMissionAndCallback()
    {
        okButton.SetShown(false);
        if (missionCanvas != null) MoveBanner(550f, 0.3f);
    }

    /// <summary>Whether the banner is drawn under the gameplay HUD rather than over every screen of the canvas.</summary>
    public bool IsDrawnUnderHud
    {
        get
        {
            var (group, hud) = DrawPlaces();
            return group != null && hud != null && group.GetSiblingIndex() < hud.GetSiblingIndex();
        }
    }

    // In play the banner slides out from behind the HUD, so on its way down and up it never passes over the
    // counters, the level or the charge bar; over the pause and result screens it comes down on top of them.
    private void DrawUnderHud(bool under)
    {
        var (group, hud) = DrawPlaces();
        if (group == null || hud == null) return;
        if (ownDrawPlace < 0) ownDrawPlace = group.GetSiblingIndex();
        if (!under) group.SetSiblingIndex(ownDrawPlace);
        else if (group.GetSiblingIndex() > hud.GetSiblingIndex()) group.SetSiblingIndex(hud.GetSiblingIndex());
    }

    private (Transform? group, Transform? hud) DrawPlaces()
    {
        var group = missionCanvas?.transform.parent;
        var hud = GameManager.instance?.canvasInstance?.hudMenuInstance?.transform;
        return group != null && hud != null && group.parent == hud.parent ? (group, hud) : (null, null);
    }

    private Tween MoveBanner(float y, float duration)
    {
        var banner = missionCanvas!;
        bannerMove.Kill();
        banner.Kill();
        bannerMove = banner.AnchorTo(new System.Numerics.Vector2(banner.anchoredPosition.X, y), duration);
        return bannerMove;
    }
}
