using Kobbrix.Engine;

namespace Kobbrix.Game;

public partial class GameManager
{
    /// <summary>Seconds away after which the idle income page opens on return.</summary>
    public const long IdleIncomeMinimumSecondsAway = 300;

    // Every page opens and closes the same way; only the order of the camera and the menu around the page differs.
    private static void OpenPage(Action<MasterMenuManager> show, bool cameraOffLast = false)
    {
        var gm = instance;
        if (gm == null) return;
        if (gm.state == GameState.MenuState)
        {
            gm.state = GameState.UpgradeScreenState;
            SoundManager.MutePlayerLoopSFX();
        }
        if (!cameraOffLast) gm.SetCamera(false);
        gm.SetMasterMenu(true);
        if (gm.masterMenuManagerInstance != null) show(gm.masterMenuManagerInstance);
        if (cameraOffLast) gm.SetCamera(false);
    }

    private static void ClosePage(Action<MasterMenuManager> hide, bool menuOffFirst = false)
    {
        var gm = instance;
        if (gm == null) return;
        if (gm.state == GameState.UpgradeScreenState)
        {
            gm.state = GameState.MenuState;
            SoundManager.UnMutePlayerLoopSFX();
        }
        gm.SetCamera(true);
        if (menuOffFirst) gm.SetMasterMenu(false);
        if (gm.masterMenuManagerInstance != null) hide(gm.masterMenuManagerInstance);
        if (!menuOffFirst) gm.SetMasterMenu(false);
    }

    private void SetCamera(bool on) => mainCamera?.gameObject.SetActive(on);
    private void SetMasterMenu(bool on) => masterMenuManagerInstance?.gameObject.SetActive(on);

    /// <summary>Opens the vehicle page.</summary>
    public static void ShowVehiclePage() => OpenPage(static m => m.ShowPage(Page.VehiclePage));

    /// <summary>Closes the vehicle page.</summary>
    public static void HideVehiclePage() => ClosePage(static m => m.HidePages());

    /// <summary>Opens the power-up page; it is left by reloading the scene.</summary>
    public static void ShowPowerUpPage() => OpenPage(static m => m.ShowPage(Page.PowerUpPage), cameraOffLast: true);

    /// <summary>Opens the shop, pointing out which currency was short; it is left by reloading the scene.</summary>
    public static void ShowShopPageWithNotEnoughCoinOrBolt(bool notEnoughCoins, bool notEnoughBolts)
    {
        OpenPage(static m => m.ShowPage(Page.ShopPage), cameraOffLast: true);
        if (notEnoughCoins || notEnoughBolts)
            instance?.shopPageInstance?.GetComponent<ShopPageManager>()?.AnimateNotEnoughCoinsOrBolts(notEnoughCoins, notEnoughBolts);
    }

    /// <summary>Opens the settings page.</summary>
    public static void ShowSettingMenu() => OpenPage(static m => m.ShowPage(Page.SettingPage));

    /// <summary>Closes the settings page.</summary>
    public static void HideSettingMenu() => ClosePage(static m => m.HidePages(), menuOffFirst: true);

    /// <summary>Opens the prestige page.</summary>
    public static void ShowPrestigePage() => OpenPage(static m => m.ShowPage(Page.PrestigePage));

    /// <summary>Opens the daily sign-in panel.</summary>
    public static void ShowSigninPage() => OpenPage(static m => m.ShowSign());

    /// <summary>Closes the daily sign-in panel.</summary>
    public static void HideSignPage() => ClosePage(static m => m.HideSign());

    /// <summary>Opens the coin offer panel.</summary>
    public static void ShowGetCoinPage() => OpenPage(static m => m.ShowGetCoin());

    /// <summary>Closes the coin offer panel.</summary>
    public static void HideGetCoinPage() => ClosePage(static m => m.HideGetCoin());

    /// <summary>Opens the bolt offer panel.</summary>
    public static void ShowGetBoltPage() => OpenPage(static m => m.ShowGetBolt());

    /// <summary>Closes the bolt offer panel.</summary>
    public static void HideGetBoltPage() => ClosePage(static m => m.HideGetBolt());

    /// <summary>Opens the idle income page.</summary>
    public static void ShowIdleIncomePage() => OpenPage(static m => m.ShowPage(Page.IdleIncomePage));

    /// <summary>Closes the idle income page.</summary>
    public static void HideIdleIncomePage() => ClosePage(static m => m.HidePages());

    /// <inheritdoc />
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        UpdateIdleTimeStamp();
        UpdateAllLocalNotification();
    }

    /// <inheritdoc />
    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused) return;
        instance = this;
        CheckIdleIncome();
    }

    /// <inheritdoc />
    protected override void OnApplicationQuit()
    {
        float played = Prefs.GetFloat(CONSTANTS.PLAY_TIME_IN_SECONDS, 0f);
        Prefs.SetFloat(CONSTANTS.PLAY_TIME_IN_SECONDS, played + world.Time.realtimeSinceStartup);
        UpdateIdleTimeStamp();
        UpdateAllLocalNotification();
    }

    /// <summary>Stamps now (tamper-resistant clock, file time) as the moment the app left the screen.</summary>
    public static void UpdateIdleTimeStamp()
    {
        var gm = instance;
        if (gm == null) return;
        TimeStamps.Stamp(gm.world, CONSTANTS.QUIT_TIME_STAMP_FOR_IDLE_INCOME);
    }

    /// <summary>Reminders are not scheduled with any platform service on this platform.</summary>
    public static void UpdateAllLocalNotification()
    {
    }

    /// <summary>On return after five minutes or more, opens the idle income page with the time away.</summary>
    public void CheckIdleIncome()
    {
        long? away = TimeStamps.SecondsSince(world, CONSTANTS.QUIT_TIME_STAMP_FOR_IDLE_INCOME);
        if (away == null || away.Value < IdleIncomeMinimumSecondsAway) return;
        ShowIdleIncomePage();
        idleIncomeManagerInstance?.ShowIdleScreenWithAway(away.Value);
    }
}
