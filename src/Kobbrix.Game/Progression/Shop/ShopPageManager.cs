using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The shop page: coin packs, bolt packs and the one-time free continue, bought through the app store. The page
/// is blocked while the store works and pays out when the store reports a completed purchase; closing it reloads
/// the scene.
/// </summary>
public partial class ShopPageManager : Component
{
    /// <summary>Amount text of each coin pack.</summary>
    public Text?[] coinInAppRewardsText = new Text?[3];
    /// <summary>Amount text of each bolt pack.</summary>
    public Text?[] boltInAppRewardsText = new Text?[4];
    /// <summary>Price text of each coin pack.</summary>
    public Text?[] coinInAppCostsText = new Text?[3];
    /// <summary>Price text of each bolt pack.</summary>
    public Text?[] boltInAppCostsText = new Text?[4];
    /// <summary>Buy button of each coin pack.</summary>
    public Button?[] coinInAppButton = new Button?[3];
    /// <summary>Buy button of each bolt pack.</summary>
    public Button?[] boltInAppButton = new Button?[4];
    /// <summary>Buy button of the free continue.</summary>
    [Wired]
    public GameObject? buyFreeContinueButton;
    /// <summary>Shown once the free continue is owned.</summary>
    [Wired]
    public GameObject? tickFreeContinue;
    /// <summary>Price text of the free continue.</summary>
    public Text? freeContinueCostText;
    /// <summary>Count-up of coins bought.</summary>
    [Wired]
    public CoinUIAnimationController? coinObject;
    /// <summary>Count-up of bolts bought.</summary>
    [Wired]
    public CoinUIAnimationController? boltObject;
    /// <summary>Coin shower of a coin purchase.</summary>
    [Wired]
    public GameObject? coinBurstParticle;
    /// <summary>Bolt shower of a bolt purchase.</summary>
    [Wired]
    public GameObject? boltBurstParticle;
    /// <summary>Sound of a payout.</summary>
    public AudioClip? coinBurstSFX;
    /// <summary>The "not enough" notice.</summary>
    [Wired]
    public CanvasGroup? notEnoughCoins;
    /// <summary>Its text.</summary>
    [Wired]
    public Text? notEnoughCoinsText;
    /// <summary>The failure box.</summary>
    [Wired]
    public GameObject? purchaseFailObj;
    /// <summary>The store's failure reason.</summary>
    [Wired]
    public Text? purchaseFailReasonText;
    /// <summary>OK button of the failure box.</summary>
    [Wired]
    public GameObject? okFromFailButtonObj;
    /// <summary>Blocks the page while the store works.</summary>
    [Wired]
    public Image? purchaseOverlay;
    /// <summary>The page's layout rectangle.</summary>
    [Wired]
    public RectTransform? verticalHolder;
    /// <summary>Coins per coin pack.</summary>
    public int[] coinAmount = (int[])ShopProducts.CoinAmounts.Clone();
    /// <summary>Bolts per bolt pack.</summary>
    public int[] boltAmount = (int[])ShopProducts.BoltAmounts.Clone();

    private Action? onBack;
    private Action<PurchaseResult>? onResult;

    /// <summary>Whether the page is blocked waiting for the store.</summary>
    public bool IsBlocked => purchaseOverlay != null && purchaseOverlay.gameObject.activeSelf;

    /// <inheritdoc />
    protected override void Awake()
    {
        onBack = OnPressCloseButton;
        onResult = OnStoreResult;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        for (int i = 0; i < coinInAppRewardsText.Length && i < coinAmount.Length; i++)
            if (coinInAppRewardsText[i] != null) coinInAppRewardsText[i]!.text = GameManager.CurrencyToString(coinAmount[i]);
        for (int i = 0; i < boltInAppRewardsText.Length && i < boltAmount.Length; i++)
            if (boltInAppRewardsText[i] != null) boltInAppRewardsText[i]!.text = GameManager.CurrencyToString(boltAmount[i]);
        if (GameSingleton.IsiPhoneX && verticalHolder != null) verticalHolder.offsetMax -= new Vector2(0f, 80f);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        coinObject.SetShown(false);
        coinBurstParticle.SetShown(false);
        purchaseOverlay.SetShown(false);
        UpdateButtons();
        EventManager.StartListening(EventNames.EVENT_ANDROID_BACK_BUTTON, onBack!);
    }

    /// <inheritdoc />
    protected override void OnDisable() => EventManager.StopListening(EventNames.EVENT_ANDROID_BACK_BUTTON, onBack!);

    /// <summary>Buys a coin pack (tier 0 to 2).</summary>
    public void OnPressBuyCoinButton(int tier) => Buy(ShopProducts.CoinProducts[Math.Clamp(tier, 0, ShopProducts.CoinProducts.Length - 1)]);

    /// <summary>Buys a bolt pack (tier 0 to 3).</summary>
    public void OnPressBuyBoltButton(int tier) => Buy(ShopProducts.BoltProducts[Math.Clamp(tier, 0, ShopProducts.BoltProducts.Length - 1)]);

    /// <summary>Buys the free continue.</summary>
    public void OnPressPurchaseFreeContinue() => Buy(CONSTANTS.STORE_FREE_CONTINUE);

    private void Buy(string productId)
    {
        SoundManager.PlayTapSFX();
        SetAllButtonsEnable(false);
        world.Services.AppStore.Purchase(productId, onResult!);
    }

    // The store answers on the main thread; a bolt pack pays bolts, anything else goes the coin way.
    private void OnStoreResult(PurchaseResult result)
    {
        if (!result.Succeeded) PurchaseFail(result.FailureReason);
        else if (Array.IndexOf(ShopProducts.BoltProducts, result.ProductId) >= 0) PurchaseBoltSuccessful(result.ProductId);
        else PurchaseCoinSuccessful(result.ProductId);
    }

    /// <summary>The store completed a coin pack or the free continue.</summary>
    public void PurchaseCoinSuccessful(string productID)
    {
        SetAllButtonsEnable(true);
        int coins = ShopProducts.CoinsFor(productID);
        if (coins > 0)
        {
            coinBurstParticle.SetShown(true);
            SoundManager.PlaySFXInArray(coinBurstSFX, transform.position, 1f);
            coinObject.SetShown(true);
            coinObject?.AnimateAmountWithScaleDown(coins, true);
            GameManager.ExtraCoinExcludeThisGameCoin(coins);
            EventManager.TriggerEvent(EventNames.EVENT_COIN_CHANGES);
        }
        else if (ShopProducts.IsFreeContinue(productID)) GameManager.PurchaseFreeContinue();
        UpdateButtons();
    }

    /// <summary>The store completed a bolt pack; a product not in the table pays nothing but still shows the payout.</summary>
    public void PurchaseBoltSuccessful(string productID)
    {
        SetAllButtonsEnable(true);
        int bolts = ShopProducts.BoltsFor(productID);
        boltBurstParticle.SetShown(true);
        SoundManager.PlaySFXInArray(coinBurstSFX, transform.position, 1f);
        boltObject.SetShown(true);
        boltObject?.AnimateAmountWithScaleDown(bolts, true);
        GameManager.ExtraBoltExcludeThisGameBolt(bolts);
        EventManager.TriggerEvent(EventNames.EVENT_BOLT_CHANGES);
        UpdateButtons();
    }

    /// <summary>The store failed: its reason is shown with an OK button.</summary>
    public void PurchaseFail(string reason)
    {
        purchaseFailObj.SetShown(true);
        okFromFailButtonObj.SetShown(true);
        if (purchaseFailReasonText != null) purchaseFailReasonText.text = reason;
    }

    /// <summary>Closes the failure box and unblocks the page.</summary>
    public void OnPressOkButtonFromPurchaseFail()
    {
        SoundManager.PlayTapSFX();
        purchaseFailObj.SetShown(false);
        okFromFailButtonObj.SetShown(false);
        SetAllButtonsEnable(true);
    }

    /// <summary>Leaves the shop with a reload.</summary>
    public void OnPressCloseButton()
    {
        SoundManager.PlayCancelSFX();
        GameManager.RestartGame();
        EventManager.TriggerEvent(EventNames.EVENT_RESULT_LISTEN_TO_ANDROID_BACK_BUTTON);
    }

    /// <summary>Points out which currency was short.</summary>
    public void AnimateNotEnoughCoinsOrBolts(bool needMoreCoins, bool needMoreBolts)
    {
        if (notEnoughCoins == null) return;
        if (notEnoughCoinsText != null)
        {
            var loc = world.Services.Localization;
            if (needMoreBolts) notEnoughCoinsText.text = loc.Translate(UiTerms.NotEnoughBolts);
            else if (needMoreCoins) notEnoughCoinsText.text = loc.Translate(ShopTerms.NotEnoughCoins);
        }
        var group = notEnoughCoins;
        group.Kill();
        group.gameObject.SetActive(true);
        group.alpha = 0f;
        group.Fade(1f, 0.2f).OnComplete(() => group.Fade(0f, 0.2f).SetDelay(1f));
    }

    /// <summary>Blocks (false) or unblocks (true) the page with its overlay.</summary>
    public void SetAllButtonsEnable(bool input)
    {
        if (purchaseOverlay == null) return;
        var overlay = purchaseOverlay;
        overlay.Kill();
        if (!input)
        {
            overlay.alpha = 0f;
            overlay.Fade(0.4f, 0.1f);
            overlay.gameObject.SetActive(true);
            return;
        }
        UpdateButtons();
        overlay.Fade(0f, 0.1f).OnComplete(() => overlay.gameObject.SetActive(false));
    }

    /// <summary>The free-continue button while it is not owned, the tick once it is.</summary>
    public void UpdateButtons()
    {
        bool owned = GameManager.HasPurchasedFreeContinue;
        buyFreeContinueButton.SetShown(!owned);
        tickFreeContinue.SetShown(owned);
    }

    /// <summary>Prices come with the page's texts; the store is not asked.</summary>
    public void FetchPrice()
    {
    }
}
