using System.Globalization;
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The vehicle page: the ten tanks as live models in a scrolling row. The tank scrolled into the focus area
/// becomes current (and, when owned, the tank of the next run); its levels, stats and prices are shown, and it
/// can be upgraded, unlocked with bolts once the level is high enough, or claimed as the sign-in gift.
/// </summary>
public partial class VehiclePageController : Component
{
    /// <summary>Layer of the page's tank models.</summary>
    public const int CHARACTERPAGELAYER = 13;
    /// <summary>Name of the tank the daily sign-in gives, with its trailing blank.</summary>
    public const string SignInVehicleName = PlayerTerms.Tank02Name;
    /// <summary>Where the cover rests when it is slid away.</summary>
    public static readonly Vector2 CoverAwayPosition = new(1000f, 0f);

    /// <summary>The roster.</summary>
    [Wired]
    public VehicleManager? vehicleManagerInstance;
    /// <summary>Parent of the row cells.</summary>
    [Wired]
    public RectTransform? pageContent;
    /// <summary>Template of one row cell.</summary>
    [Wired]
    public VehiclePageSlotHolder? slotTemplate;
    /// <summary>The horizontal scroll view of the row.</summary>
    [Wired]
    public ScrollRect? scrollRect;
    /// <summary>Holds the current tank while it is in focus.</summary>
    [Wired]
    public GameObject? focusSlotVehicle;
    /// <summary>The screen area a tank has to enter to come into focus.</summary>
    [Wired]
    public RectTransform? focusArea;
    /// <summary>The camera that draws the page's tanks.</summary>
    [Wired]
    public Camera? showroomCamera;
    /// <summary>The player's level.</summary>
    [Wired]
    public Text? currentLevelText;
    /// <summary>The current tank's name.</summary>
    [Wired]
    public Text? vehicleName;
    /// <summary>The name of the current tank's charge shot.</summary>
    [Wired]
    public Text? spcName;
    /// <summary>Name colours by tank id.</summary>
    public Color[] vehicleNameColor = Array.Empty<Color>();
    /// <summary>Charge-shot name colours by tank id.</summary>
    public Color[] spcNameColor = Array.Empty<Color>();
    /// <summary>Attack, HP and Charge levels.</summary>
    public Text?[] levelTexts = new Text?[3];
    /// <summary>Main-gun damage, HP and charge-shot damage.</summary>
    public Text?[] infoTexts = new Text?[3];
    /// <summary>Attack, HP and Charge prices.</summary>
    public Text?[] costTexts = new Text?[3];
    /// <summary>The cover that slides over the upgrade panel.</summary>
    [Wired]
    public RectTransform? upgradeCover;
    /// <summary>The unlock requirement shown on the cover for a locked tank.</summary>
    [Wired]
    public GameObject? requirementHolder;
    /// <summary>"Unlock at Level {0}".</summary>
    [Wired]
    public Text? requirementText;
    /// <summary>The unlock price in bolts.</summary>
    [Wired]
    public Text? unlockCostText;
    /// <summary>Landing thump of an unlock.</summary>
    public AudioClip? slamSFX;
    /// <summary>Fanfare of an unlock.</summary>
    public AudioClip? successUnlockSFX;
    /// <summary>Upgrade bought.</summary>
    public AudioClip? upgradeSFX;
    /// <summary>A tank leaves the focus.</summary>
    public AudioClip? popSFX;
    /// <summary>The cover slides away.</summary>
    public AudioClip? swooshSFX;
    /// <summary>Beam over the tank on an upgrade.</summary>
    public ParticleEmitter? upgradeBeamParticle;
    /// <summary>Dust ring of an unlock's landing.</summary>
    public GameObject? slamParticle;
    /// <summary>The page's 3D corner: its camera, the model slots and the focus holder; shown with the page.</summary>
    [Wired]
    public GameObject? showroom;
    /// <summary>The game's screen canvas, which would show through the row; it is hidden while the page is up.</summary>
    [Wired]
    public Canvas? coveredCanvas;
    /// <summary>Width of a row cell, in canvas units.</summary>
    public float cellWidth = 360f;
    /// <summary>Scrolls one tank back.</summary>
    public Button? previousButton;
    /// <summary>Scrolls one tank on.</summary>
    public Button? nextButton;
    /// <summary>The Attack, HP and Charge upgrade buttons.</summary>
    public Button?[] upgradeButtons = new Button?[3];
    /// <summary>The unlock button on the cover.</summary>
    [Wired]
    public Button? unlockButton;
    /// <summary>Opens the prestige page.</summary>
    [Wired]
    public Button? prestigeButton;
    /// <summary>The claim control of the sign-in gift tank, under the cover.</summary>
    [Wired]
    public GameObject? claimHolder;
    /// <summary>Colour of a locked tank's silhouette in the row.</summary>
    public Color lockedSilhouetteColor;
    /// <summary>Brightness of a locked tank in focus, 0 to 1.</summary>
    public float lockedFocusBrightness = 1f;
    /// <summary>Scale of the focus holder at rest and at the peak of its pop.</summary>
    public Vector2 focusScale = new(1.2f, 1.5f);

    /// <summary>The tank in focus.</summary>
    public Vehicle? currentVehicle;
    /// <summary>Shown Attack price.</summary>
    public int upgradeCostAttack;
    /// <summary>Shown HP price.</summary>
    public int upgradeCostHP;
    /// <summary>Shown Charge price.</summary>
    public int upgradeCostCharge;

    private readonly List<Vehicle> row = new();
    private readonly List<VehiclePageSlotHolder> cells = new();
    private readonly List<LockedVehicleLook> looks = new();
    private Tween coverSlide;
    private bool built;
    private bool scrollLocked;
    private Action? onBack;
    private const float SnapRate = 12f;

    /// <summary>The tanks of the row, in roster order.</summary>
    public IReadOnlyList<Vehicle> Row => row;

    /// <summary>How each tank of the row shows whether it is owned, in the row's order.</summary>
    public IReadOnlyList<LockedVehicleLook> Looks => looks;

    private VehicleManager Manager => vehicleManagerInstance ?? throw new InvalidOperationException("The vehicle page has no vehicle manager wired.");

    /// <inheritdoc />
    protected override void Awake() => onBack = OnPressBackButtonAndroid;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        EventManager.StartListening(EventNames.EVENT_ANDROID_BACK_BUTTON, onBack!);
        showroom.SetShown(true);
        if (coveredCanvas != null) coveredCanvas.enabled = false;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        EventManager.StopListening(EventNames.EVENT_ANDROID_BACK_BUTTON, onBack!);
        showroom.SetShown(false);
        if (coveredCanvas != null) coveredCanvas.enabled = true;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        GenerateVehicles();
        if (upgradeCover != null)
        {
            upgradeCover.gameObject.SetActive(false);
            upgradeCover.anchoredPosition = CoverAwayPosition;
        }
        if (currentLevelText != null) currentLevelText.text = LevelLabel(world, GameManager.CurrentLevel);
    }

    /// <summary>"LEVEL 12" in the player's language.</summary>
    public static string LevelLabel(World world, int level) =>
        world.Services.Localization.Translate(UiTerms.Level).ToUpperInvariant() + " " + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>The scroll position that brings a tank id into focus in a row of that many tanks.</summary>
    public static float ScrollPositionFor(int id, int count) => count > 1 ? id / (float)(count - 1) : 0f;

    /// <summary>Builds the row once: a cell and a model copy per tank, then scrolls the main tank into focus.</summary>
    public void GenerateVehicles()
    {
        if (built) return;
        built = true;
        if (slotTemplate == null || pageContent == null) throw new InvalidOperationException("The vehicle page has no row cell template or row.");
        var manager = Manager;
        foreach (var template in manager.vehicleList)
        {
            var cell = world.Instantiate(slotTemplate, pageContent.transform);
            cell.gameObject.SetActive(true);
            cell.showroomCamera = showroomCamera;
            var slot = world.CreateObject("Vehicle Slot " + template.vehicleID);
            slot.layer = CHARACTERPAGELAYER;
            if (showroomCamera != null) slot.transform.SetParent(showroomCamera.transform.parent, true);
            slot.transform.rotation = cell.slotRotation;
            cell.vehicleSlot = slot;
            var copy = manager.GetVehicle(template.vehicleID) ?? throw new InvalidOperationException("The roster lacks " + template.vehicleID);
            copy.DisableCollider();
            foreach (var r in copy.gameObject.GetComponentsInChildren<MeshRenderer>(true)) r.castShadows = false;
            GameManager.SetLayerOnAllRecursive(copy.gameObject, CHARACTERPAGELAYER);
            copy.transform.SetParent(slot.transform, false);
            copy.gameObject.SetActive(true);
            copy.originalSlotVehiclePage = slot;
            // The look is the page's, not a component on the copy: a copy with a component its template lacks
            // could not be taken again after a reload, so every scene life made all ten tanks anew.
            looks.Add(new LockedVehicleLook(copy.gameObject, lockedSilhouetteColor, lockedFocusBrightness));
            row.Add(copy);
            cells.Add(cell);
        }
        RefreshLockedLooks();
        LayoutRow();
        if (scrollRect != null) scrollRect.horizontalNormalizedPosition = ScrollPositionFor(manager.GetMainVehicleID(), row.Count);
    }

    // Half a view of room at each end lets the first and last tank reach the middle; the room follows the view's width.
    private float laidOutWidth = -1f;

    private void LayoutRow()
    {
        if (scrollRect == null || pageContent == null) return;
        float view = scrollRect.gameObject.Rect().rect.width;
        if (view <= 0f || MathF.Abs(view - laidOutWidth) < 0.5f) return;
        float keep = scrollRect.horizontalNormalizedPosition;
        laidOutWidth = view;
        float pad = MathF.Max(0f, (view - cellWidth) * 0.5f);
        pageContent.sizeDelta = new Vector2(pad * 2f + cellWidth * cells.Count, pageContent.sizeDelta.Y);
        for (int i = 0; i < cells.Count; i++)
        {
            var rt = cells[i].gameObject.Rect();
            rt.anchoredPosition = new Vector2(pad + cellWidth * (i + 0.5f), 0f);
        }
        scrollRect.horizontalNormalizedPosition = keep;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!built) return;
        LayoutRow();
        Snap();
        var focus = focusArea != null ? focusArea.screenRect : default;
        if (focus.width <= 0f) return;
        for (int i = 0; i < row.Count; i++)
        {
            if (row[i] == currentVehicle) continue;
            var c = cells[i].gameObject.Rect().screenRect;
            if (c.width <= 0f) continue;
            var mid = c.center;
            if (mid.X >= focus.xMin && mid.X <= focus.xMax)
            {
                OnVehicleEnterFocus(row[i]);
                break;
            }
        }
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (focusSlotVehicle == null || showroomCamera == null || focusArea == null) return;
        var rect = focusArea.screenRect;
        if (rect.width <= 0f) return;
        var (position, _) = VehiclePageSlotHolder.Place(showroomCamera, rect, slotTemplate?.rowDepth ?? 20f, 1f, 1f);
        float drop = cells.Count > 0 && cells[0].vehicleSlot != null ? (slotTemplate?.baseDrop ?? 0f) * (slotTemplate?.modelLength ?? 0f) * cells[0].vehicleSlot!.transform.localScale.X * focusScale.X : 0f;
        focusSlotVehicle.transform.position = position - showroomCamera.transform.up * drop;
        if (cells.Count > 0 && cells[0].vehicleSlot != null && !world.Tweens.IsTweening(focusSlotVehicle.transform))
            focusSlotVehicle.transform.localScale = cells[0].vehicleSlot!.transform.localScale * focusScale.X;
    }

    // Once the finger lets go and the row coasts slowly, it eases onto the nearest tank.
    private void Snap()
    {
        if (scrollRect == null || scrollLocked || row.Count < 2 || world.Input.GetPointerHeld()) return;
        if (MathF.Abs(scrollRect.velocity.X) > 200f) return;
        float step = 1f / (row.Count - 1);
        float pos = scrollRect.horizontalNormalizedPosition;
        float target = MathF.Round(Math.Clamp(pos, 0f, 1f) / step) * step;
        if (MathF.Abs(target - pos) < 0.0005f) return;
        scrollRect.StopMovement();
        float k = MathF.Min(1f, world.Time.unscaledDeltaTime * SnapRate);
        scrollRect.horizontalNormalizedPosition = MathF.Abs(target - pos) < 0.002f ? target : pos + (target - pos) * k;
    }

    /// <summary>Scrolls the row by a number of tanks (the arrow buttons).</summary>
    public void ScrollBy(int tanks)
    {
        if (scrollRect == null || scrollLocked || row.Count < 2) return;
        SoundManager.PlayTapSFX();
        int index = currentVehicle != null ? (int)currentVehicle.vehicleID : 0;
        int next = Math.Clamp(index + tanks, 0, row.Count - 1);
        ScrollTo(next, 0.25f);
    }

    private void ScrollTo(int index, float duration, Action? done = null)
    {
        if (scrollRect == null) return;
        scrollRect.StopMovement();
        var s = scrollRect;
        world.Tweens.Kill(s);
        var t = world.Tweens.To(() => s.horizontalNormalizedPosition, v => s.horizontalNormalizedPosition = v, ScrollPositionFor(index, row.Count), duration).SetTarget(s);
        if (done != null) t.OnComplete(done);
    }

    /// <summary>The focus handler: a tank model entered the focus area.</summary>
    public void OnVehicleEnterFocus(Vehicle v)
    {
        if (currentVehicle != null)
        {
            SoundManager.PlaySFXInArray(popSFX, transform.position, 1f);
            currentVehicle.SendBackToOriginalSlot();
            if (!IsSignInClaimPending(v)) upgradeCover.SetShown(true);
            currentVehicle = v;
            ShowCoverFor(v);
        }
        else
        {
            currentVehicle = v;
            UpdateVehicleInfo();
            if (!v.vehicleInfoInstance!.isUnlocked && !IsSignInClaimPending(v))
            {
                upgradeCover.SetShown(true);
                ShowCoverFor(v);
            }
        }
        if (v.vehicleInfoInstance!.isUnlocked) Manager.SetMainVehicle(v.vehicleID);
        if (focusSlotVehicle != null)
        {
            v.transform.SetParent(focusSlotVehicle.transform, false);
            v.transform.localPosition = Vector3.Zero;
            v.transform.localScale = Vector3.One;
            var f = focusSlotVehicle.transform;
            f.KillTweens();
            float rest = f.localScale.X / MathF.Max(focusScale.X, 0.0001f);
            var seq = world.Tweens.Sequence();
            seq.Append(f.TweenScale(rest * focusScale.Y, 0.1f));
            seq.Append(f.TweenScale(rest * focusScale.X, 0.1f));
            seq.SetTarget(f);
        }
        UpdateVehicleInfo();
        RefreshLockedLooks();
    }

    /// <summary>Locked tanks show their silhouette and padlock in the row; owned ones their colours.</summary>
    public void RefreshLockedLooks()
    {
        for (int i = 0; i < row.Count; i++)
        {
            bool locked = row[i].vehicleInfoInstance is { isUnlocked: false };
            looks[i].Show(locked, row[i] == currentVehicle);
            cells[i].lockIcon.SetShown(locked);
        }
    }

    private void ShowCoverFor(Vehicle v)
    {
        var info = v.vehicleInfoInstance!;
        if (info.isUnlocked)
        {
            requirementHolder.SetShown(false);
            SlideCoverAway(0.2f);
            return;
        }
        coverSlide.Kill();
        if (upgradeCover != null)
        {
            upgradeCover.Kill();
            upgradeCover.anchoredPosition = Vector2.Zero;
        }
        requirementHolder.SetShown(true);
        if (requirementText != null)
        {
            var pattern = world.Services.Localization.Translate(VehicleTerms.UnlockAtLevel).ToUpperInvariant();
            requirementText.text = string.Format(CultureInfo.InvariantCulture, pattern, v.requiredLevelToUnlock);
        }
        if (unlockCostText != null) unlockCostText.text = v.boltCostToUnlock.ToString(CultureInfo.InvariantCulture);
    }

    private void SlideCoverAway(float delay)
    {
        if (upgradeCover == null) return;
        coverSlide.Kill();
        upgradeCover.Kill();
        var cover = upgradeCover;
        coverSlide = cover.AnchorTo(CoverAwayPosition, 0.25f).SetDelay(delay)
            .OnStart(() => SoundManager.PlaySFXInArray(swooshSFX, transform.position, 1f))
            .OnComplete(() => cover.gameObject.SetActive(false));
    }

    private bool IsSignInClaimPending(Vehicle v) =>
        v.vehicleName == SignInVehicleName && PrefKeys.Tank02.Read(GameStores.Prefs(world)) == 1;

    /// <summary>Whether the current tank is the sign-in gift waiting to be claimed.</summary>
    public bool IsClaimPending => currentVehicle != null && IsSignInClaimPending(currentVehicle);

    /// <summary>Sets the current tank and refreshes the texts.</summary>
    public void SetCurrentVehicle(Vehicle vehicle)
    {
        currentVehicle = vehicle;
        UpdateVehicleInfo();
    }

    /// <summary>Refreshes every text of the current tank.</summary>
    public void UpdateVehicleInfo()
    {
        var c = currentVehicle;
        if (c == null || c.vehicleInfoInstance == null) return;
        var info = c.vehicleInfoInstance;
        var loc = world.Services.Localization;
        int id = (int)c.vehicleID;
        if (vehicleName != null)
        {
            vehicleName.text = loc.Translate(c.vehicleName);
            if (id < vehicleNameColor.Length) vehicleName.color = vehicleNameColor[id];
        }
        if (spcName != null)
        {
            spcName.text = loc.Translate(c.spcName);
            if (id < spcNameColor.Length) spcName.color = spcNameColor[id];
        }
        SetText(levelTexts, 0, "Lvl." + (info.attackLevel + 1).ToString(CultureInfo.InvariantCulture));
        SetText(levelTexts, 1, "Lvl." + (info.hpLevel + 1).ToString(CultureInfo.InvariantCulture));
        SetText(levelTexts, 2, "Lvl." + (info.chargeLevel + 1).ToString(CultureInfo.InvariantCulture));
        c.UpdateStats();
        SetText(infoTexts, 0, c.GetBulletDamageMainGun());
        SetText(infoTexts, 1, GameManager.CurrencyToString(c.currentHP / 100f));
        SetText(infoTexts, 2, c.GetBulletDamageSecondaryGun());
        upgradeCostAttack = c.GetAttackUpgradeCost();
        upgradeCostHP = c.GetHPUpgradeCost();
        upgradeCostCharge = c.GetChargeUpgradeCost();
        SetText(costTexts, 0, GameManager.CurrencyToString(upgradeCostAttack));
        SetText(costTexts, 1, GameManager.CurrencyToString(upgradeCostHP));
        SetText(costTexts, 2, GameManager.CurrencyToString(upgradeCostCharge));
        bool claim = IsSignInClaimPending(c);
        claimHolder.SetShown(claim);
        if (claim)
        {
            Manager.SetMainVehicle(c.vehicleID);
            upgradeCover.SetShown(false);
        }
    }

    private static void SetText(Text?[] texts, int i, string value)
    {
        if (i < texts.Length && texts[i] != null) texts[i]!.text = value;
    }

    /// <summary>Buys the next Attack level with coins.</summary>
    public void OnPressUpgradeAttack() => Upgrade(0);

    /// <summary>Buys the next HP level with coins.</summary>
    public void OnPressUpgradeHP() => Upgrade(1);

    /// <summary>Buys the next Charge level with bolts.</summary>
    public void OnPressUpgradeCharge() => Upgrade(2);

    private void Upgrade(int stat)
    {
        SoundManager.PlayTapSFX();
        var c = currentVehicle;
        if (c == null || c.vehicleInfoInstance == null || !c.vehicleInfoInstance.isUnlocked) return;
        bool paid = stat switch
        {
            0 => GameManager.ReduceCoinByShouldOfferShop(upgradeCostAttack, true),
            1 => GameManager.ReduceCoinByShouldOfferShop(upgradeCostHP, true),
            _ => GameManager.ReduceBoltByShouldOfferShop(upgradeCostCharge, true),
        };
        if (!paid) return;
        NudgeVehicle();
        if (stat == 0) c.UpgradeAttack();
        else if (stat == 1) c.UpgradeHP();
        else c.UpgradeCharge();
        SessionReport.For(world).CountUpgrade();
        UpdateVehicleInfo();
        Manager.UpdateCheapestUpgradeCost();
        EventManager.TriggerEvent(stat == 2 ? EventNames.EVENT_BOLT_CHANGES : EventNames.EVENT_COIN_CHANGES);
    }

    /// <summary>Unlocks the current tank with bolts once the level is high enough.</summary>
    public void OnPressUnlockVehicle()
    {
        SoundManager.PlayTapSFX();
        var c = currentVehicle;
        if (c == null || c.vehicleInfoInstance == null || c.vehicleInfoInstance.isUnlocked) return;
        if (GameManager.CurrentLevel < c.requiredLevelToUnlock)
        {
            ShakeRequirement(requirementText);
            return;
        }
        if (!GameManager.ReduceBoltByShouldOfferShop(c.boltCostToUnlock, true)) return;
        Own(c);
        EventManager.TriggerEvent(EventNames.EVENT_BOLT_CHANGES);
    }

    /// <summary>Claims the sign-in gift tank: no price and no level check.</summary>
    public void UnlockTank02()
    {
        var c = currentVehicle;
        if (c == null || c.vehicleInfoInstance == null) return;
        Own(c);
        PrefKeys.Tank02.Write(GameStores.Prefs(world), 0);
    }

    private void Own(Vehicle c)
    {
        StartUnlockSequence();
        var info = c.vehicleInfoInstance!;
        info.UnlockVehicleAtLevel(Math.Max(0, c.requiredLevelToUnlock - 1));
        Manager.SetMainVehicle(c.vehicleID);
        SessionReport.For(world).CountUnlock();
        UpdateVehicleInfo();
        Manager.UpdateCheapestUpgradeCost();
        RefreshLockedLooks();
    }

    /// <summary>The sign-in reward as the page applies it: the current tank owned at level 1 on every stat.</summary>
    public void Sign()
    {
        var c = currentVehicle;
        if (c == null || c.vehicleInfoInstance == null) return;
        var info = c.vehicleInfoInstance;
        info.attackLevel = info.chargeLevel = info.hpLevel = 1;
        info.isUnlocked = true;
        info.SaveProgress();
        Manager.SetMainVehicle(ID.Tank02);
        UpdateVehicleInfo();
        RefreshLockedLooks();
    }

    /// <summary>Wobbles a requirement text: it grows, shakes and settles back.</summary>
    public static void ShakeRequirement(Text? text)
    {
        if (text == null) return;
        var t = text.transform;
        t.KillTweens();
        t.TweenScale(1.2f, 0.1f);
        t.TweenShakeRotation(1f, new Vector3(0f, 0f, 30f), 10, 10f, true);
        t.TweenScale(1f, 0.2f).SetDelay(1f);
    }

    /// <summary>The unlock show: the tank grows and spins, slams back down, the page shakes and the cover slides away.</summary>
    public void StartUnlockSequence()
    {
        var c = currentVehicle;
        if (c == null) return;
        requirementHolder.SetShown(false);
        scrollLocked = true;
        if (scrollRect != null)
        {
            world.Tweens.Kill(scrollRect);
            scrollRect.StopMovement();
            scrollRect.horizontalNormalizedPosition = ScrollPositionFor((int)c.vehicleID, row.Count);
            scrollRect.enabled = false;
        }
        SoundManager.PlaySFXInArray(successUnlockSFX, transform.position, 1f);
        var t = c.transform;
        t.KillTweens();
        t.TweenScale(1.5f, 1f).SetEase(Ease.OutExpo);
        t.TweenRotateAround(Vector3.UnitY, 720f, 1f);
        var page = gameObject.Rect();
        t.TweenScale(1f, 0.8f).SetEase(Ease.OutElastic).SetDelay(1f)
            .OnStart(() =>
            {
                SoundManager.PlaySFXInArray(slamSFX, transform.position, 1f);
                slamParticle.SetShown(true);
                page.transform.TweenShakePosition(1f, new Vector3(30f, -30f, 0f), 20, 0f, true);
            })
            .OnComplete(() =>
            {
                SlideCoverAway(0f);
                scrollLocked = false;
                if (scrollRect != null) scrollRect.enabled = true;
            });
    }

    /// <summary>The squash and stretch of a bought upgrade, with its beam and sound.</summary>
    public void NudgeVehicle()
    {
        var c = currentVehicle;
        if (c == null) return;
        if (scrollRect != null) scrollRect.horizontalNormalizedPosition = ScrollPositionFor((int)c.vehicleID, row.Count);
        SoundManager.PlaySFXInArray(upgradeSFX, transform.position, 1f);
        upgradeBeamParticle?.Play();
        var t = c.transform;
        t.KillTweens();
        t.localScale = Vector3.One;
        var w = world.Tweens.Sequence();
        w.Append(t.TweenScaleX(0.7f, 0.1f));
        w.Append(t.TweenScaleX(1.2f, 0.2f));
        w.Append(t.TweenScaleX(0.9f, 0.2f));
        w.Append(t.TweenScaleX(1f, 0.2f).SetEase(Ease.OutBack));
        w.SetTarget(t);
        var h = world.Tweens.Sequence();
        h.Append(t.TweenScaleY(1.3f, 0.1f));
        h.Append(t.TweenScaleY(0.8f, 0.2f));
        h.Append(t.TweenScaleY(1.1f, 0.2f));
        h.Append(t.TweenScaleY(1f, 0.2f).SetEase(Ease.OutBack));
        h.SetTarget(t);
    }

    /// <summary>Opens the prestige page.</summary>
    public void OnPressPrestige()
    {
        SoundManager.PlayTapSFX();
        EventManager.StopListening(EventNames.EVENT_ANDROID_BACK_BUTTON, onBack!);
        GameManager.ShowPrestigePage();
        gameObject.SetActive(false);
    }

    /// <summary>Leaves the page: a reload, after scrolling back to the main tank when a locked one is in focus.</summary>
    public void RestartGame()
    {
        var c = currentVehicle;
        if (c == null || c.vehicleInfoInstance == null || c.vehicleInfoInstance.isUnlocked)
        {
            GameManager.RestartGame();
            return;
        }
        ScrollTo(Manager.GetMainVehicleID(), 0.25f, GameManager.RestartGame);
    }

    /// <summary>The back key leaves the page.</summary>
    public void OnPressBackButtonAndroid() => RestartGame();
}
