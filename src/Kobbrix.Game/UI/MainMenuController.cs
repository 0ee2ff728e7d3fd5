using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The main screen over the field: the button row, the start hint, the title and the offer and sign-in buttons with their dots.</summary>
public partial class MainMenuController : Component
{
    /// <summary>The main menu's button row.</summary>
    public TabsButtonController? tabButtonInstance;
    /// <summary>Group alpha of the start hint.</summary>
    public CanvasGroup? visualInstruction;
    /// <summary>[0] the Latin-script title, [1] the Chinese title.</summary>
    public GameObject?[] mainTitleObj = new GameObject?[2];
    /// <summary>The level reached, shown beside the balances.</summary>
    public Text? levelText;
    /// <summary>Dot on the get-coins button.</summary>
    public GameObject? noti1;
    /// <summary>Dot on the get-bolts button.</summary>
    public GameObject? noti2;
    /// <summary>Dot on the sign-in button.</summary>
    public GameObject? noti3;

    private int isChinese;

    private PreferenceStore Prefs => GameStores.Prefs(world);
    private static OrvResolve Ads => OrvGlobal.StartAds();

    /// <summary>Which title is shown: 1 for the Chinese one.</summary>
    public int ShownTitle => isChinese;

    /// <inheritdoc />
    protected override void Start()
    {
        PrefKeys.Video.Write(Prefs, 0);
        bool signInAvailable = SignInManager.IsClaimAvailable(world);
        if (PrefKeys.Res.Read(Prefs) != 0) PrefKeys.Res.Write(Prefs, 0);
        else if (signInAvailable)
        {
            world.Log("Show");
            OnPressSignInButton();
        }
        noti1.SetShown(PrefKeys.GetCoin.Read(Prefs) != 5);
        noti2.SetShown(PrefKeys.GetBolt.Read(Prefs) != 5);
        noti3.SetShown(signInAvailable);
    }

    /// <summary>Pops the buttons in, fades the start hint in and shows the title for the current language.</summary>
    public void ShowMainMenuWithDelay(float delay)
    {
        tabButtonInstance?.ShowTabsButtonWithDelay(0f);
        if (visualInstruction != null)
        {
            visualInstruction.Kill();
            visualInstruction.Fade(1f, 0.5f);
        }
        var code = world.Services.Localization.LanguageCode;
        isChinese = code is "zh-TW" or "zh-CN" ? 1 : 0;
        for (int i = 0; i < mainTitleObj.Length; i++)
            if (i != isChinese) mainTitleObj[i].SetShown(false);
        if (isChinese < mainTitleObj.Length) mainTitleObj[isChinese].SetShown(true);
        if (levelText != null)
            levelText.text = world.Services.Localization.Translate(UiTerms.Level).ToUpperInvariant() + " " + GameManager.CurrentLevel;
    }

    /// <summary>Shrinks the buttons away, fades the hint, sends the title off and hides the menu 0.5 s later.</summary>
    public void HideMainMenu()
    {
        tabButtonInstance?.HideTabsButton();
        if (visualInstruction != null)
        {
            visualInstruction.Kill();
            visualInstruction.Fade(0f, 0.5f);
        }
        var title = isChinese < mainTitleObj.Length ? mainTitleObj[isChinese] : null;
        title?.GetComponent<TitleController>()?.TransitionOut();
        Invoke(nameof(DeactivateMenu), 0.5f);
    }

    private void DeactivateMenu()
    {
        if (isChinese < mainTitleObj.Length) mainTitleObj[isChinese].SetShown(false);
        gameObject.SetActive(false);
    }

    /// <summary>Opens the vehicle page.</summary>
    public void OnPressVehicleButton()
    {
        Ads.CallAds("nat");
        Ads.CallAds("nat_");
        SoundManager.PlayTapSFX();
        GameManager.ShowVehiclePage();
    }

    /// <summary>Opens the power-up page.</summary>
    public void OnPressPowerUpButton()
    {
        Ads.CallAds("nat");
        Ads.CallAds("nat_");
        SoundManager.PlayTapSFX();
        GameManager.ShowPowerUpPage();
    }

    /// <summary>Opens the daily sign-in panel.</summary>
    public void OnPressSignInButton()
    {
        TapGuard.Raise(world);
        SoundManager.PlayTapSFX();
        GameManager.ShowSigninPage();
    }

    /// <summary>The sign-in button.</summary>
    public void SignButtonClick()
    {
        Ads.CallAds("nat_");
        OnPressSignInButton();
    }

    /// <summary>Opens the coin offer panel.</summary>
    public void OnPressGetCoinButton() => OpenOffer(GameManager.ShowGetCoinPage);

    /// <summary>Opens the bolt offer panel.</summary>
    public void OnPressGetBoleButton() => OpenOffer(GameManager.ShowGetBoltPage);

    private void OpenOffer(Action showPanel)
    {
        TapGuard.Raise(world);
        Ads.CallAds("nat");
        Ads.CallAds("nat_");
        SoundManager.PlayTapSFX();
        showPanel();
    }

    /// <summary>Closes the sign-in panel.</summary>
    public void HideSign() => TapGuard.Close(world, GameManager.HideSignPage);

    /// <summary>Closes the coin offer panel.</summary>
    public void HideGetCoin() => TapGuard.Close(world, GameManager.HideGetCoinPage);

    /// <summary>Closes the bolt offer panel.</summary>
    public void HideGetBolt() => TapGuard.Close(world, GameManager.HideGetBoltPage);
}
