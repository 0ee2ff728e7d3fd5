using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The result screen: a dark overlay with the result title and the run's figures counting up, then a row of
/// buttons to the pages, the offers or a new run.
/// </summary>
public partial class ResultManager : Component
{
    /// <summary>The next-step suggestions.</summary>
    public NextStepManager? nextStepManagerInstance;
    /// <summary>The object holding the result buttons.</summary>
    public TabsButtonController? tabButtons;
    /// <summary>The result title.</summary>
    public Text? resultInfoText;
    /// <summary>The dark overlay.</summary>
    public Image? overlayImage;
    /// <summary>The run's figures, counted up above the buttons.</summary>
    public ResultFigures? resultFigures;

    private bool stageCleared;
    private Action? onBack;
    private Action? onListenAgain;

    private PreferenceStore Prefs => GameStores.Prefs(world);

    /// <summary>Whether the shown result is a cleared stage.</summary>
    public bool StageCleared => stageCleared;

    /// <inheritdoc />
    protected override void Awake()
    {
        onBack = OnPressBackButton;
        onListenAgain = ListenToBackButton;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        var gm = GameManager.instance;
        gm?.powerUpManagerInstance?.UpdateNotificationBadge();
        gm?.vehicleManagerInstance?.UpdateNotificationBadge();
        ListenToBackButton();
        EventManager.StartListening(EventNames.EVENT_RESULT_LISTEN_TO_ANDROID_BACK_BUTTON, onListenAgain!);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        StopListeningToBackButton();
        EventManager.StopListening(EventNames.EVENT_RESULT_LISTEN_TO_ANDROID_BACK_BUTTON, onListenAgain!);
    }

    private void ListenToBackButton()
    {
        // Subscribing twice would restart the game twice on one key press.
        EventManager.StopListening(EventNames.EVENT_ANDROID_BACK_BUTTON, onBack!);
        EventManager.StartListening(EventNames.EVENT_ANDROID_BACK_BUTTON, onBack!);
    }

    private void StopListeningToBackButton() => EventManager.StopListening(EventNames.EVENT_ANDROID_BACK_BUTTON, onBack!);

    /// <summary>Darkens the screen and shows "GAME OVER" or "STAGE CLEARED"; the buttons wait for <see cref="ShowNextSteps"/>.</summary>
    public void ShowStageClearResult(bool isStageCleared)
    {
        if (overlayImage != null)
        {
            overlayImage.SetShown(true);
            overlayImage.Kill();
            overlayImage.color = new Color(0f, 0f, 0f, 0f);
            overlayImage.Fade(0.7f, 0.2f);
        }
        if (resultInfoText != null)
        {
            resultInfoText.SetShown(true);
            resultInfoText.Kill();
            resultInfoText.text = isStageCleared ? UiTerms.StageCleared : world.Services.Localization.Translate(UiTerms.GameOver);
            resultInfoText.Fade(1f, 0.2f);
        }
        stageCleared = isStageCleared;
        resultFigures?.CountUp(GameManager.CurrentLevel, GameManager.ThisGameCoin, GameManager.ThisGameGem, GameManager.ThisGameKills);
        nextStepManagerInstance.SetShown(false);
        tabButtons.SetShown(false);
    }

    /// <summary>Fades the title away and pops the buttons in.</summary>
    public void ShowNextSteps()
    {
        if (resultInfoText != null)
        {
            resultInfoText.Kill();
            resultInfoText.Fade(0f, 0.2f);
        }
        if (nextStepManagerInstance != null)
        {
            nextStepManagerInstance.gameObject.SetActive(true);
            nextStepManagerInstance.DecideNextSteps();
            nextStepManagerInstance.AnimateNextStep();
        }
        tabButtons?.ShowGameOverButtonWithDelayAndRestartButton(0.5f, true);
    }

    /// <summary>Takes the screen away; it switches off 1 s later.</summary>
    public void HideResultScreen()
    {
        nextStepManagerInstance?.HideNextSteps();
        tabButtons?.HideTabsButton();
        if (overlayImage != null)
        {
            overlayImage.Kill();
            overlayImage.Fade(0f, 0.2f);
        }
        resultInfoText.SetShown(false);
        resultFigures?.Hide();
        Invoke(nameof(Deactivate), 1f);
    }

    private void Deactivate() => gameObject.SetActive(false);

    /// <summary>Plays the next level.</summary>
    public void OnPressNextButton()
    {
        SoundManager.PlayTapSFX();
        GameManager.NextLevelShouldHideBanner(true);
    }

    /// <summary>A new run: the scene reloads.</summary>
    public void OnPressRestartButton()
    {
        var ads = OrvGlobal.StartAds();
        ads.CallAds("cpat");
        ads.CallAds("flo");
        ads.CallAds("nat_");
        SoundManager.PlayTapSFX();
        GameManager.RestartGame();
    }

    /// <summary>Opens the vehicle page over the result.</summary>
    public void OnPressVehicleButton()
    {
        var ads = OrvGlobal.StartAds();
        ads.CallAds("cpat");
        ads.CallAds("flo");
        ads.CallAds("nat");
        SoundManager.PlayTapSFX();
        GameManager.ShowVehiclePage();
    }

    /// <summary>Opens the shop, which takes the back key until it closes.</summary>
    public void OnPressShopButton()
    {
        SoundManager.PlayTapSFX();
        GameManager.ShowShopPageWithNotEnoughCoinOrBolt(false, false);
        StopListeningToBackButton();
    }

    /// <summary>Opens the coin offer panel.</summary>
    public void OnPressGetCoinButton() => OpenOffer(GameManager.ShowGetCoinPage);

    /// <summary>Opens the bolt offer panel.</summary>
    public void OnPressGetBoleButton() => OpenOffer(GameManager.ShowGetBoltPage);

    private void OpenOffer(Action showPanel)
    {
        var ads = OrvGlobal.StartAds();
        ads.CallAds("cpat");
        TapGuard.Raise(world);
        ads.CallAds("flo");
        ads.CallAds("nat");
        SoundManager.PlayTapSFX();
        showPanel();
    }

    /// <summary>Closes the coin offer panel.</summary>
    public void HideGetCoin() => TapGuard.Close(world, GameManager.HideGetCoinPage);

    /// <summary>Closes the bolt offer panel.</summary>
    public void HideGetBolt() => TapGuard.Close(world, GameManager.HideGetBoltPage);

    /// <summary>Opens the settings, which take the back key until they close.</summary>
    public void OnPressSettingButton()
    {
        SoundManager.PlayTapSFX();
        StopListeningToBackButton();
        GameManager.ShowSettingMenu();
    }

    /// <summary>The back key on the result screen starts a new run.</summary>
    public void OnPressBackButton() => GameManager.RestartGame();

    /// <summary>The share button is always offered.</summary>
    public bool ShouldShowShareButton() => true;
}
