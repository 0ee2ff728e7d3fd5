namespace Kobbrix.Game;

/// <summary>
/// Opens and closes the full-screen menu pages over the main screen and the result: the camera goes off while a
/// page is up, the master menu carries the page, and the run flow turns the main screen into the upgrade screen.
/// </summary>
public sealed class PageNavigator
{
    private readonly GameManager gm;
    private readonly RunFlow flow;

    /// <summary>Pages of the session controller's scene, with the flow that owns the state.</summary>
    public PageNavigator(GameManager gm, RunFlow flow)
    {
        this.gm = gm;
        this.flow = flow;
    }

    // Every page opens and closes the same way; only the order of the camera and the menu around the page differs.

    /// <summary>Opens a page: camera off (before or after the page), master menu on, the page shown.</summary>
    public void Open(Action<MasterMenuManager> show, bool cameraOffLast = false)
    {
        if (flow.EnterPage()) SoundManager.MutePlayerLoopSFX();
        if (!cameraOffLast) SetCamera(false);
        SetMasterMenu(true);
        if (gm.masterMenuManagerInstance != null) show(gm.masterMenuManagerInstance);
        if (cameraOffLast) SetCamera(false);
    }

    /// <summary>Closes a page: camera on, the page hidden and the master menu off (or the menu off first).</summary>
    public void Close(Action<MasterMenuManager> hide, bool menuOffFirst = false)
    {
        if (flow.LeavePage()) SoundManager.UnMutePlayerLoopSFX();
        SetCamera(true);
        if (menuOffFirst) SetMasterMenu(false);
        if (gm.masterMenuManagerInstance != null) hide(gm.masterMenuManagerInstance);
        if (!menuOffFirst) SetMasterMenu(false);
    }

    /// <summary>Opens the shop, pointing out which currency was short.</summary>
    public void OpenShop(bool notEnoughCoins, bool notEnoughBolts)
    {
        Open(static m => m.ShowPage(Page.ShopPage), cameraOffLast: true);
        if (notEnoughCoins || notEnoughBolts)
            gm.shopPageInstance?.GetComponent<ShopPageManager>()?.AnimateNotEnoughCoinsOrBolts(notEnoughCoins, notEnoughBolts);
    }

    private void SetCamera(bool on) => gm.mainCamera?.gameObject.SetActive(on);
    private void SetMasterMenu(bool on) => gm.masterMenuManagerInstance?.gameObject.SetActive(on);
}
