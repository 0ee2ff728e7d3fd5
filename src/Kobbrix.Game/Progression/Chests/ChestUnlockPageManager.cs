using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The chest page: a chest pops in and bounces; each press opens it or reveals the next drawn reward, which
/// spins in under a flash and confetti, counts its amount up and is paid; OK closes the page.
/// </summary>
public partial class ChestUnlockPageManager : Component
{
    /// <summary>One chest per chest type, indexed by its value.</summary>
    public Chest?[] chestList = new Chest?[4];
    /// <summary>The full-screen overlay.</summary>
    [Wired]
    public Image? overlayImage;
    /// <summary>Where the revealed reward is shown.</summary>
    [Wired]
    public RectTransform? resultSlot;
    /// <summary>The flash behind a revealed reward.</summary>
    [Wired]
    public GameObject? FX;
    /// <summary>Confetti thrown at each reveal.</summary>
    [Wired]
    public GameObject? confettiEffects;
    /// <summary>Shining rays behind the reward.</summary>
    public GameObject?[] shines = Array.Empty<GameObject?>();
    /// <summary>"New" badge.</summary>
    [Wired]
    public GameObject? newText;
    /// <summary>A progress view.</summary>
    [Wired]
    public GameObject? progress;
    /// <summary>Currency line.</summary>
    [Wired]
    public Text? currencyText;
    /// <summary>Amount line of coins and bolts.</summary>
    [Wired]
    public Text? researchText;
    /// <summary>Gem line.</summary>
    [Wired]
    public Text? gemText;
    /// <summary>Amount line of vehicle cards.</summary>
    [Wired]
    public Text? vehicleCardText;
    /// <summary>Closes the page.</summary>
    [Wired]
    public GameObject? OKButton;
    /// <summary>Sound of a reveal.</summary>
    public AudioClip? currencyRevealSFX;
    /// <summary>Sound of the count-up.</summary>
    public AudioClip? countingUpGemSFX;

    /// <summary>Page units per scene unit of the jumps (1 for a 3D page; a flat page sets its own scale).</summary>
    public float jumpScale = 1f;

    /// <summary>The rewards drawn for this opening.</summary>
    public List<ChestReward> outputReward = new();
    /// <summary>Index of the next reward to reveal.</summary>
    public int currentUnlock;
    /// <summary>The chest shown.</summary>
    public Chest? chestInstance;
    /// <summary>The revealed reward's copy.</summary>
    public ChestReward? resultObject;
    /// <summary>A press may reveal the next reward.</summary>
    public bool finishAnimating;
    /// <summary>Called when the page closes.</summary>
    public Action? callbackFct;

    private bool revealNextFrame;

    /// <summary>Draws the rewards of a list: each is kept when a draw in [0, 1) falls below its probability, in list order.</summary>
    public static void DrawRewards(IReadOnlyList<ChestReward> list, GameRandom random, List<ChestReward> into)
    {
        into.Clear();
        foreach (var r in list)
            if (random.value < r.probability) into.Add(r);
    }

    /// <summary>Opens the page on the chest of a type.</summary>
    public void ShowChest(ChestType chestType, Action? callback)
    {
        gameObject.SetActive(true);
        currentUnlock = 0;
        newText.SetShown(false);
        HideTexts();
        if (overlayImage != null)
        {
            overlayImage.Kill();
            overlayImage.color = new Color(0f, 0f, 0f, 0f);
            overlayImage.Fade(200f / 255f, 0.5f).SetUpdate(true);
        }
        if (OKButton != null)
        {
            OKButton.transform.KillTweens();
            OKButton.transform.localScale = Vector3.Zero;
            OKButton.SetActive(false);
        }
        finishAnimating = false;
        callbackFct = callback;
        var chest = chestList[(int)chestType] ?? throw new InvalidOperationException($"The chest page has no {chestType} chest.");
        chestInstance = chest;
        chest.gameObject.SetActive(true);
        chest.ResetAnim();
        chest.transform.localPosition = Vector3.Zero;
        chest.transform.localScale = Vector3.Zero;
        DrawRewards(chest.outputPrefab, world.Random, outputReward);
        chest.transform.TweenScale(1f, 0.5f).SetDelay(0.5f).SetEase(Ease.OutBack).SetUpdate(true).OnComplete(() =>
        {
            chest.Bouncing(true);
            finishAnimating = true;
        });
        SessionReport.For(world).CountChest();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (revealNextFrame)
        {
            revealNextFrame = false;
            UnlockNext();
            return;
        }
        if (!finishAnimating || !world.Input.GetPointerDown() || chestInstance == null) return;
        if (chestInstance.isBouncing)
        {
            chestInstance.OpenChestWithSFX(true);
            revealNextFrame = true;
            finishAnimating = false;
        }
        else UnlockNext();
    }

    /// <summary>Reveals the next drawn reward; an empty chest offers OK at once.</summary>
    public void UnlockNext()
    {
        if (outputReward.Count == 0)
        {
            finishAnimating = false;
            ShowOk(0.3f);
            return;
        }
        if (currentUnlock >= outputReward.Count) return;
        finishAnimating = false;
        var chest = chestInstance!.transform;
        chest.TweenScale(1.1f, 0.3f).SetUpdate(true).OnComplete(() => chest.TweenScale(1f, 0.3f).SetUpdate(true));
        chest.TweenLocalJump(chest.localPosition, 0.5f * jumpScale, 1, 0.3f).SetUpdate(true);
        Unlock(outputReward[currentUnlock], currentUnlock == outputReward.Count - 1);
        currentUnlock++;
    }

    /// <summary>Shows one reward: flash, confetti, a spinning jump in, then its amount; it is paid when it lands.</summary>
    public void Unlock(ChestReward rewardObject, bool isLastOutput)
    {
        if (currencyText != null) currencyText.transform.localScale = Vector3.Zero;
        FX.SetShown(false);
        progress.SetShown(false);
        HideTexts();
        newText.SetShown(false);
        RemoveResult();
        var copy = Instantiate(rewardObject, resultSlot?.transform);
        copy.gameObject.SetActive(true);
        resultObject = copy;
        var t = copy.transform;
        t.localPosition = Vector3.Zero;
        t.localScale = Vector3.Zero;
        Invoke(nameof(PlayCurrencyRevealSFX), 0.3f);
        var flash = FX?.GetComponent<Image>();
        if (FX != null && flash != null)
        {
            FX.SetActive(true);
            flash.Kill();
            flash.alpha = 0f;
            flash.Fade(1f, 0.3f).SetDelay(0.2f).SetUpdate(true).OnStart(() => StartReveal(copy, isLastOutput))
                .OnComplete(() => flash.Fade(0f, 0.9f).SetUpdate(true));
        }
        else StartReveal(copy, isLastOutput);
    }

    private void StartReveal(ChestReward copy, bool isLastOutput)
    {
        if (confettiEffects != null)
        {
            confettiEffects.SetActive(false);
            confettiEffects.SetActive(true);
        }
        if (isLastOutput) ShowOk(1.5f);
        var t = copy.transform;
        t.TweenLocalRotate(new Vector3(0f, 1800f, 0f), 4f).SetEase(Ease.OutSine).SetUpdate(true);
        t.TweenLocalJump(new Vector3(0f, 1.5f * jumpScale, 0f), 1.75f * jumpScale, 1, 0.7f).SetUpdate(true);
        t.TweenScale(1f, 0.7f).SetEase(Ease.OutBack).SetUpdate(true).OnComplete(() =>
        {
            t.KillTweens();
            t.localScale = Vector3.One;
            t.TweenRotateAround(Vector3.UnitY, 360f, 2f).SetEase(Ease.Linear).SetLoops(-1).SetUpdate(true);
            var label = copy is ChestRewardVehicleCard ? vehicleCardText : researchText;
            if (label != null) AnimateAmount(label, copy.GetAmount(), copy.rewardName);
            copy.ActionAfterReward();
        });
    }

    private void ShowOk(float delay)
    {
        if (OKButton == null) return;
        OKButton.SetActive(true);
        OKButton.transform.localScale = Vector3.Zero;
        OKButton.transform.TweenScale(1f, 0.2f).SetDelay(delay).SetUpdate(true);
    }

    /// <summary>Shows "name x 0" and counts up to the amount; the next press may then reveal the next reward.</summary>
    public void AnimateAmount(Text text, int amount, string rewardName)
    {
        var name = world.Services.Localization.Translate(rewardName);
        text.gameObject.SetActive(true);
        text.text = name + " x 0";
        text.transform.localScale = Vector3.Zero;
        text.transform.TweenScale(1f, 0.25f).SetUpdate(true).OnComplete(() =>
            world.Tweens.ToValue(0f, amount, 0.25f * world.Time.timeScale, v => text.text = name + " x " + ((int)v).ToString(System.Globalization.CultureInfo.InvariantCulture))
                .SetDelay(0.2f).SetUpdate(true).SetTarget(text)
                .OnStart(() => SoundManager.PlaySFXInArray(countingUpGemSFX, transform.position, 1f))
                .OnComplete(() =>
                {
                    text.text = name + " x " + amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
                    finishAnimating = true;
                }));
    }

    /// <summary>The reveal sound.</summary>
    public void PlayCurrencyRevealSFX() => SoundManager.PlaySFXInArray(currencyRevealSFX, transform.position, 1f);

    /// <summary>Clears the shown reward.</summary>
    public void Reset()
    {
        RemoveResult();
        HideTexts();
        FX.SetShown(false);
    }

    /// <summary>Clears the reward and the chest.</summary>
    public void ResetAll()
    {
        Reset();
        if (chestInstance != null)
        {
            chestInstance.StopBouncingSFX();
            chestInstance.Bouncing(false);
            chestInstance.ResetAnim();
            chestInstance.gameObject.SetActive(false);
        }
        confettiEffects.SetShown(false);
        foreach (var s in shines)
            s?.transform.KillTweens();
    }

    /// <summary>OK: everything is put away, the page closes and its caller hears of it.</summary>
    public void OnOKButtonPressed()
    {
        SoundManager.PlayTapSFX();
        ResetAll();
        outputReward.Clear();
        gameObject.SetActive(false);
        var callback = callbackFct;
        callbackFct = null;
        callback?.Invoke();
    }

    private void RemoveResult()
    {
        if (resultObject == null) return;
        resultObject.transform.KillTweens();
        Destroy(resultObject.gameObject);
        resultObject = null;
    }

    private void HideTexts()
    {
        currencyText.SetShown(false);
        researchText.SetShown(false);
        gemText.SetShown(false);
        vehicleCardText.SetShown(false);
    }
}
