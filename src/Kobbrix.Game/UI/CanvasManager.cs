using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The game canvas: HUD, main menu, pause, continue and result screens.</summary>
public class CanvasManager : Component
{
    /// <summary>The gameplay HUD.</summary>
    public HUDMenuController? hudMenuInstance;

    /// <summary>Shows or hides the main menu.</summary>
    public void ShowMainMenu(bool shouldShow) { }
    /// <summary>Slides the HUD in for a run.</summary>
    public void ShowGamePlayHUD() { }
    /// <summary>Opens the pause menu.</summary>
    public void ShowPauseMenu() { }
    /// <summary>Closes the pause menu.</summary>
    public void HidePauseMenu() { }
    /// <summary>Hides the pause button.</summary>
    public void HidePauseButton() { }
    /// <summary>Moves the charge bar to a fraction over a duration.</summary>
    public void UpdateChargeBar(float progress, float duration) { }
    /// <summary>Shows the boss-incoming overlay.</summary>
    public void WarnBossWave() { }
    /// <summary>Slides the continue screen in.</summary>
    public void ShowContinue() { }
    /// <summary>Slides the continue screen out.</summary>
    public void HideContinueWithPauseButton(bool showPauseButton) { }
    /// <summary>Shows the result screen.</summary>
    public void ShowResultWithStageClear(bool isStageCleared) { }
    /// <summary>Shows the next-step suggestions on the result screen.</summary>
    public void ShowNextSteps() { }
    /// <summary>Hides the result screen.</summary>
    public void HideResultScreen() { }
}
