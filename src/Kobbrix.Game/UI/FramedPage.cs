using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// A framed menu page or panel with its title and close button that also closes on the back key: the idle income
/// page goes back to the screen underneath, the sign-in, get-coins and get-bolts panels back to the main screen
/// (setting the tap guard, so the closing tap starts no run).
/// </summary>
public partial class FramedPage : Component
{
    /// <summary>Which page this is; the panels use the sign-in, get-coins and get-bolts members.</summary>
    public Page page;

    private Action? onBack;

    /// <inheritdoc />
    protected override void Awake() => onBack = OnPressCloseButton;

    /// <inheritdoc />
    protected override void OnEnable() => EventManager.StartListening(EventNames.EVENT_ANDROID_BACK_BUTTON, onBack!);

    /// <inheritdoc />
    protected override void OnDisable() => EventManager.StopListening(EventNames.EVENT_ANDROID_BACK_BUTTON, onBack!);

    /// <summary>Closes the page.</summary>
    public void OnPressCloseButton()
    {
        SoundManager.PlayCancelSFX();
        switch (page)
        {
            case Page.VehiclePage: GameManager.HideVehiclePage(); break;
            case Page.IdleIncomePage: GameManager.HideIdleIncomePage(); break;
            case Page.SettingPage:
            case Page.ShopPage:
                GameManager.HideSettingMenu();
                EventManager.TriggerEvent(EventNames.EVENT_RESULT_LISTEN_TO_ANDROID_BACK_BUTTON);
                break;
            case Page.SignInPage:
                TapGuard.Close(world, GameManager.HideSignPage);
                break;
            case Page.GetCoinPage:
                TapGuard.Close(world, GameManager.HideGetCoinPage);
                break;
            case Page.GetBoltPage:
                TapGuard.Close(world, GameManager.HideGetBoltPage);
                break;
            default:
                GameManager.instance?.masterMenuManagerInstance?.OnPressTabButton(4);
                break;
        }
    }
}
