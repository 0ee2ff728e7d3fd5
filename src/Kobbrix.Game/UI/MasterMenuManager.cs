using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The menu canvas: full-screen pages behind a bar of tab toggles, and the sign-in, get-coins and get-bolts panels.</summary>
public partial class MasterMenuManager : Component
{
    /// <summary>[0]–[4] the vehicle, power-up, shop, settings and prestige pages; [5] the idle income page.</summary>
    public GameObject?[] pages = new GameObject?[6];
    /// <summary>The tab toggles; toggle i belongs to page i.</summary>
    public Toggle?[] toggles = Array.Empty<Toggle?>();
    /// <summary>The tab bar, with its toggle group.</summary>
    [Wired]
    public GameObject? toggleObj;
    /// <summary>The daily sign-in panel.</summary>
    [Wired]
    public GameObject? Sign;
    /// <summary>The coin offer panel.</summary>
    [Wired]
    public GameObject? getCoinPanel;
    /// <summary>The bolt offer panel.</summary>
    [Wired]
    public GameObject? getBoltPanel;
    /// <summary>The plain backdrop behind the pages; the vehicle page shows its 3D row instead.</summary>
    [Wired]
    public GameObject? backdrop;

    private ToggleGroup? Group => toggleObj?.GetComponent<ToggleGroup>();

    /// <inheritdoc />
    protected override void Start()
    {
        var scaler = gameObject.GetComponent<CanvasScaler>();
        if (scaler != null) scaler.matchWidthOrHeight = GameSingleton.IsiPhoneX ? 0f : 1f;
        if (GameSingleton.IsiPhoneX && toggleObj != null)
        {
            var rt = toggleObj.Rect();
            rt.anchoredPosition = new Vector2(rt.anchoredPosition.X, 150f);
        }
    }

    /// <summary>Shows one page: the idle income page alone, any other with the tab bar and its tab on.</summary>
    public void ShowPage(Page page)
    {
        SessionReport.For(world).CountPage(page);
        var group = Group;
        if (page == Page.IdleIncomePage)
        {
            if (group != null) group.allowSwitchOff = true;
            foreach (var t in toggles) t?.SetIsOnWithoutNotify(false);
            toggleObj.SetShown(false);
            backdrop.SetShown(true);
            for (int i = 0; i < pages.Length; i++) pages[i].SetShown(i == 5);
            return;
        }
        if (group != null) group.allowSwitchOff = false;
        toggleObj.SetShown(true);
        backdrop.SetShown(page != Page.VehiclePage);
        for (int i = 0; i < pages.Length; i++)
        {
            bool on = i == (int)page;
            if (i < toggles.Length) toggles[i]?.SetIsOnWithoutNotify(on);
            pages[i].SetShown(on);
        }
    }

    /// <summary>Hides every page.</summary>
    public void HidePages()
    {
        foreach (var p in pages) p.SetShown(false);
    }

    /// <summary>Opens the sign-in panel.</summary>
    public void ShowSign() => ShowPanel(Sign, Page.SignInPage);
    /// <summary>Closes the sign-in panel.</summary>
    public void HideSign() => Sign.SetShown(false);
    /// <summary>Opens the get-coins panel.</summary>
    public void ShowGetCoin() => ShowPanel(getCoinPanel, Page.GetCoinPage);
    /// <summary>Closes the get-coins panel.</summary>
    public void HideGetCoin() => getCoinPanel.SetShown(false);
    /// <summary>Opens the get-bolts panel.</summary>
    public void ShowGetBolt() => ShowPanel(getBoltPanel, Page.GetBoltPage);
    /// <summary>Closes the get-bolts panel.</summary>
    public void HideGetBolt() => getBoltPanel.SetShown(false);

    /// <summary>A tab: tab 4 goes back to the game (a reload that skips the sign-in once); the others switch pages.</summary>
    public void OnPressTabButton(int index)
    {
        SoundManager.PlayTapSFX();
        var ads = OrvGlobal.StartAds();
        if (index == 4)
        {
            ads.CallAds("nat");
            PrefKeys.Res.Write(GameStores.Prefs(world), 1);
            // A locked tank in focus is scrolled back to the main one before the vehicle page reloads.
            var vehiclePage = IsShown(0) ? pages[0]!.GetComponent<VehiclePageController>() : null;
            if (vehiclePage != null) vehiclePage.RestartGame();
            else GameManager.RestartGame();
            return;
        }
        if ((index == 0 || index == 1) && !IsShown(index)) ads.CallAds("nat");
        if (!IsShown(index)) SessionReport.For(world).CountPage((Page)index);
        backdrop.SetShown(index != (int)Page.VehiclePage);
        for (int i = 0; i < pages.Length; i++)
        {
            bool on = i == index;
            pages[i].SetShown(on);
            if (i < toggles.Length && toggles[i] != null && toggles[i]!.isOn != on) toggles[i]!.SetIsOnWithoutNotify(on);
        }
    }

    // A panel stands on its own over the backdrop: the tabs would lead off into pages the panel did not come from.
    private void ShowPanel(GameObject? panel, Page page)
    {
        SessionReport.For(world).CountPage(page);
        toggleObj.SetShown(false);
        backdrop.SetShown(true);
        panel.SetShown(true);
    }

    private bool IsShown(int index) => index < pages.Length && pages[index] != null && pages[index]!.activeSelf;
}
