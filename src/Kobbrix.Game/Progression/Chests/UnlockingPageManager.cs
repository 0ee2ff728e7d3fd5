using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The simpler chest page: it opens a copy of a given chest on the menu layer and reveals its first drawn
/// reward without an amount line; its OK button hands back to the caller.
/// </summary>
public partial class UnlockingPageManager : Component
{
    /// <summary>Where the chest copy is shown.</summary>
    public RectTransform? chestSlot;
    /// <summary>Where the revealed reward is shown.</summary>
    public RectTransform? resultSlot;
    /// <summary>The full-screen overlay.</summary>
    public Image? overlayImage;
    /// <summary>Closes the page.</summary>
    public GameObject? OKButton;
    /// <summary>Sound of a reveal.</summary>
    public AudioClip? currencyRevealSFX;

    /// <summary>The rewards drawn.</summary>
    public List<ChestReward> outputReward = new();
    /// <summary>The chest copy.</summary>
    public Chest? chestInstance;
    /// <summary>The revealed reward's copy.</summary>
    public ChestReward? resultObject;
    /// <summary>A press may reveal.</summary>
    public bool finishAnimating;
    /// <summary>Called by OK.</summary>
    public Action? callbackFct;

    private bool revealed;

    /// <summary>Opens the page on a copy of the chest.</summary>
    public void ShowChest(Chest chestObject, Action? callback)
    {
        gameObject.SetActive(true);
        callbackFct = callback;
        revealed = false;
        finishAnimating = false;
        OKButton.SetShown(false);
        if (overlayImage != null)
        {
            overlayImage.Kill();
            overlayImage.color = new Color(0f, 0f, 0f, 0f);
            overlayImage.Fade(200f / 255f, 0.5f).SetUpdate(true);
        }
        var chest = Instantiate(chestObject, chestSlot?.transform);
        chest.gameObject.SetActive(true);
        GameManager.SetLayerOnAllRecursive(chest.gameObject, CONSTANTS.CHARACTERPAGELAYER);
        chestInstance = chest;
        chest.transform.localPosition = Vector3.Zero;
        chest.transform.localScale = Vector3.Zero;
        ChestUnlockPageManager.DrawRewards(chest.outputPrefab, world.Random, outputReward);
        chest.transform.TweenScale(1f, 0.5f).SetDelay(0.5f).SetEase(Ease.OutBack).SetUpdate(true).OnComplete(() =>
        {
            chest.Bouncing(true);
            finishAnimating = true;
        });
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!finishAnimating || revealed || !world.Input.GetPointerDown() || chestInstance == null) return;
        finishAnimating = false;
        revealed = true;
        chestInstance.OpenChestWithSFX(true);
        // Only the first drawn reward is revealed here, so OK comes with it (or at once for an empty chest).
        if (outputReward.Count > 0) Reveal(outputReward[0]);
        ShowOk();
    }

    private void Reveal(ChestReward template)
    {
        var copy = Instantiate(template, resultSlot?.transform);
        copy.gameObject.SetActive(true);
        GameManager.SetLayerOnAllRecursive(copy.gameObject, CONSTANTS.CHARACTERPAGELAYER);
        resultObject = copy;
        var t = copy.transform;
        t.localScale = Vector3.Zero;
        SoundManager.PlaySFXInArray(currencyRevealSFX, transform.position, 1f);
        t.TweenScale(1f, 0.7f).SetEase(Ease.OutBack).SetUpdate(true).OnComplete(copy.ActionAfterReward);
    }

    private void ShowOk()
    {
        if (OKButton == null) return;
        OKButton.SetActive(true);
        OKButton.transform.localScale = Vector3.Zero;
        OKButton.transform.TweenScale(1f, 0.2f).SetDelay(1.5f).SetUpdate(true);
    }

    /// <summary>OK: the caller hears first, then the copies go and the page closes.</summary>
    public void OnOKButtonPressed()
    {
        SoundManager.PlayTapSFX();
        callbackFct?.Invoke();
        callbackFct = null;
        if (resultObject != null) Destroy(resultObject.gameObject);
        if (chestInstance != null) Destroy(chestInstance.gameObject);
        resultObject = null;
        chestInstance = null;
        gameObject.SetActive(false);
    }
}
