using Kobbrix.Engine;

namespace Kobbrix.Game;

public partial class GameManager
{
    /// <summary>Seconds away after which the idle income page opens on return.</summary>
    public const long IdleIncomeMinimumSecondsAway = 300;

    private bool EnterPage()
    {
        if (state != GameState.MenuState) return false;
        state = GameState.UpgradeScreenState;
        Sound?.MutePlayerLoopSFX();
        return true;
    }

    private void LeavePage()
    {
        if (state != GameState.UpgradeScreenState) return;
        state = GameState.MenuState;
        Sound?.UnMutePlayerLoopSFX();
    }

    private void SetCamera(bool on) => mainCamera?.gameObject.SetActive(on);
    private void SetMasterMenu(bool on) => masterMenuManagerInstance?.gameObject.SetActive(on);

    /// <summary>Opens the vehicle page.</summary>
    public static void ShowVehiclePage()
    {
        var gm = instance;
        if (gm == null) return;
        gm.EnterPage();
        gm.SetCamera(false);
        gm.SetMasterMenu(true);
        gm.masterMenuManagerInstance?.ShowPage(Page.VehiclePage);
    }

    /// <summary>Closes the vehicle page.</summary>
    public static void HideVehiclePage()
    {
        var gm = instance;
        if (gm == null) return;
        gm.LeavePage();
        gm.SetCamera(true);
        gm.masterMenuManagerInstance?.HidePages();
        gm.SetMasterMenu(false);
    }

    /// <summary>Opens the power-up page; it is left by reloading the scene.</summary>
    public static void ShowPowerUpPage()
    {
        var gm = instance;
        if (gm == null) return;
        gm.EnterPage();
        gm.SetMasterMenu(true);
        gm.masterMenuManagerInstance?.ShowPage(Page.PowerUpPage);
        gm.SetCamera(false);
    }

    /// <summary>Opens the shop, pointing out which currency was short; it is left by reloading the scene.</summary>
    public static void ShowShopPageWithNotEnoughCoinOrBolt(bool notEnoughCoins, bool notEnoughBolts)
    {
        var gm = instance;
        if (gm == null) return;
        gm.EnterPage();
        gm.SetMasterMenu(true);
        gm.masterMenuManagerInstance?.ShowPage(Page.ShopPage);
        gm.SetCamera(false);
        if (notEnoughCoins || notEnoughBolts)
            gm.shopPageInstance?.GetComponent<ShopPageManager>()?.AnimateNotEnoughCoinsOrBolts(notEnoughCoins, notEnoughBolts);
    }

    /// <summary>Opens the settings page.</summary>
    public static void ShowSettingMenu()
    {
        var gm = instance;
        if (gm == null) return;
        gm.EnterPage();
        gm.SetCamera(false);
        gm.SetMasterMenu(true);
        gm.masterMenuManagerInstance?.ShowPage(Page.SettingPage);
    }

    /// <summary>Closes the settings page.</summary>
    public static void HideSettingMenu()
    {
        var gm = instance;
        if (gm == null) return;
        gm.LeavePage();
        gm.SetCamera(true);
        gm.SetMasterMenu(false);
        gm.masterMenuManagerInstance?.HidePages();
    }

    /// <summary>Opens the prestige page.</summary>
    public static void ShowPrestigePage()
    {
        var gm = instance;
        if (gm == null) return;
        gm.EnterPage();
        gm.SetCamera(false);
        gm.SetMasterMenu(true);
        gm.masterMenuManagerInstance?.ShowPage(Page.PrestigePage);
    }

    /// <summary>Opens the daily sign-in panel.</summary>
    public static void ShowSigninPage()
    {
        var gm = instance;
        if (gm == null) return;
        gm.EnterPage();
        gm.SetCamera(false);
        gm.SetMasterMenu(true);
        gm.masterMenuManagerInstance?.ShowSign();
    }

    /// <summary>Closes the daily sign-in panel.</summary>
    public static void HideSignPage()
    {
        var gm = instance;
        if (gm == null) return;
        gm.LeavePage();
        gm.SetCamera(true);
        gm.masterMenuManagerInstance?.HideSign();
        gm.SetMasterMenu(false);
    }

    /// <summary>Opens the coin offer panel.</summary>
    public static void ShowGetCoinPage()
    {
        var gm = instance;
        if (gm == null) return;
        gm.EnterPage();
        gm.SetCamera(false);
        gm.SetMasterMenu(true);
        gm.masterMenuManagerInstance?.ShowGetCoin();
    }

    /// <summary>Closes the coin offer panel.</summary>
    public static void HideGetCoinPage()
    {
        var gm = instance;
        if (gm == null) return;
        gm.LeavePage();
        gm.SetCamera(true);
        gm.masterMenuManagerInstance?.HideGetCoin();
        gm.SetMasterMenu(false);
    }

    /// <summary>Opens the bolt offer panel.</summary>
    public static void ShowGetBoltPage()
    {
        var gm = instance;
        if (gm == null) return;
        gm.EnterPage();
        gm.SetCamera(false);
        gm.SetMasterMenu(true);
        gm.masterMenuManagerInstance?.ShowGetBolt();
    }

    /// <summary>Closes the bolt offer panel.</summary>
    public static void HideGetBoltPage()
    {
        var gm = instance;
        if (gm == null) return;
        gm.LeavePage();
        gm.SetCamera(true);
        gm.masterMenuManagerInstance?.HideGetBolt();
        gm.SetMasterMenu(false);
    }

    /// <summary>Opens the idle income page.</summary>
    public static void ShowIdleIncomePage()
    {
        var gm = instance;
        if (gm == null) return;
        gm.EnterPage();
        gm.SetCamera(false);
        gm.SetMasterMenu(true);
        gm.masterMenuManagerInstance?.ShowPage(Page.IdleIncomePage);
    }

    /// <summary>Closes the idle income page.</summary>
    public static void HideIdleIncomePage()
    {
        var gm = instance;
        if (gm == null) return;
        gm.LeavePage();
        gm.SetCamera(true);
        gm.masterMenuManagerInstance?.HidePages();
        gm.SetMasterMenu(false);
    }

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
