using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The game canvas: HUD, main menu, pause, continue and result screens and the boss overlay, run for the session.</summary>
public partial class CanvasManager : Component
{
    /// <summary>The continue screen.</summary>
    public ContinueMenuManager? continueMenuInstance;
    /// <summary>The pause menu.</summary>
    public PauseMenuController? pauseMenuInstance;
    /// <summary>The gameplay HUD.</summary>
    public HUDMenuController? hudMenuInstance;
    /// <summary>The main menu.</summary>
    public MainMenuController? mainMenuInstance;
    /// <summary>The result screen.</summary>
    public ResultManager? resultManagerInstance;
    /// <summary>The boss-incoming overlay.</summary>
    public BossIncomingOverlayController? bossIncomingInstance;
    /// <summary>The flash, blast and banner of a boss fight's end.</summary>
    public BossEndMoment? bossEndInstance;

    /// <inheritdoc />
    protected override void Start()
    {
        var scaler = gameObject.GetComponent<CanvasScaler>();
        if (scaler != null) scaler.matchWidthOrHeight = GameSingleton.IsiPhoneX ? 0f : 1f;
    }

    /// <summary>Shows the main menu (with its buttons, hint and title) or hides it.</summary>
    public void ShowMainMenu(bool shouldShow)
    {
        if (mainMenuInstance == null) return;
        if (shouldShow)
        {
            mainMenuInstance.gameObject.SetActive(true);
            mainMenuInstance.ShowMainMenuWithDelay(0f);
            hudMenuInstance?.OnShowMainMenuHUD();
        }
        else mainMenuInstance.HideMainMenu();
    }

    /// <summary>Slides the HUD in for a run and calls out its level.</summary>
    public void ShowGamePlayHUD()
    {
        hudMenuInstance?.OnShowGamePlayHUD();
        hudMenuInstance?.CallOutLevel();
    }

    /// <summary>Opens the pause menu.</summary>
    public void ShowPauseMenu()
    {
        hudMenuInstance?.OnShowPauseHUD();
        pauseMenuInstance.SetShown(true);
    }

    /// <summary>Closes the pause menu.</summary>
    public void HidePauseMenu()
    {
        hudMenuInstance?.OnShowGamePlayHUD();
        pauseMenuInstance?.HidePauseMenu();
    }

    /// <summary>Hides the pause button.</summary>
    public void HidePauseButton() => hudMenuInstance?.HidePauseButton();

    /// <summary>Moves the charge bar to a fraction over a duration.</summary>
    public void UpdateChargeBar(float progress, float duration) => hudMenuInstance?.UpdateChargeBar(progress, duration);

    /// <summary>Shows the boss-incoming overlay.</summary>
    public void WarnBossWave()
    {
        if (bossIncomingInstance == null) return;
        bossIncomingInstance.gameObject.SetActive(true);
        bossIncomingInstance.StartBlinkingTexts();
    }

    /// <summary>Slides the continue screen in from below.</summary>
    public void ShowContinue()
    {
        if (continueMenuInstance == null) return;
        hudMenuInstance?.HidePauseButton();
        var rt = continueMenuInstance.gameObject.Rect();
        rt.Kill();
        continueMenuInstance.gameObject.SetActive(true);
        rt.anchoredPosition = new Vector2(0f, -1000f);
        rt.AnchorTo(new Vector2(0f, -280f), 0.3f).SetEase(Ease.OutBack);
    }

    /// <summary>Slides the continue screen out, then shows the pause button when asked.</summary>
    public void HideContinueWithPauseButton(bool showPauseButton)
    {
        if (continueMenuInstance == null) return;
        var screen = continueMenuInstance.gameObject;
        var rt = screen.Rect();
        rt.Kill();
        rt.AnchorTo(new Vector2(0f, -1000f), 0.2f).SetEase(Ease.InBack).OnComplete(() => screen.SetActive(false));
        if (showPauseButton) hudMenuInstance?.ShowPauseButton();
    }

    /// <summary>Slides the continue screen out and shows the result.</summary>
    public void HideContinueAndShowResult()
    {
        HideContinueWithPauseButton(false);
        ShowResultWithStageClear(false);
    }

    /// <summary>Shows the result screen with its title.</summary>
    public void ShowResultWithStageClear(bool isStageCleared)
    {
        if (resultManagerInstance == null) return;
        resultManagerInstance.gameObject.SetActive(true);
        resultManagerInstance.ShowStageClearResult(isStageCleared);
    }

    /// <summary>Shows the result screen's buttons.</summary>
    public void ShowNextSteps() => resultManagerInstance?.ShowNextSteps();

    /// <summary>Hides the result screen.</summary>
    public void HideResultScreen() => resultManagerInstance?.HideResultScreen();
}
