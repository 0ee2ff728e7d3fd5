namespace Kobbrix.Game;

/// <summary>State of the session; stored and compared as a 32-bit integer.</summary>
public enum GameState
{
    /// <summary>Session created, splash not finished.</summary>
    LoadingState = 0,
    /// <summary>Main screen; a tap starts a run.</summary>
    MenuState = 1,
    /// <summary>A run is in progress.</summary>
    PlayState = 2,
    /// <summary>Pause menu open or resume countdown running.</summary>
    PauseState = 3,
    /// <summary>Tank destroyed: continue screen, mission rewards, result.</summary>
    GameOverState = 4,
    /// <summary>A menu page opened from the main screen is up.</summary>
    UpgradeScreenState = 5,
    /// <summary>Declared; never entered.</summary>
    ContinueGameSuccessState = 6,
    /// <summary>Declared; never entered.</summary>
    ResultState = 7,
    /// <summary>The charge tutorial waits for the finger to be lifted.</summary>
    TutorialState = 8,
}
