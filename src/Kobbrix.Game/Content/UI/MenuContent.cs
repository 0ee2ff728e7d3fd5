/*
 * Assembles the screens around a run and connects their buttons to the controllers. MainMenu has
 * to run before MenuCanvas, which looks the main menu up to share its offer dots, and both need
 * the vehicle and power-up managers in place, because WireBadges throws without them. MenuCanvas
 * registers the texts, builds the pages, the tab bar and then the panels, and stays hidden until
 * it is opened. Wipes stands apart, on a canvas with a higher order. The static class keeps no
 * state; the results live in the controllers and in the game manager.
 */
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Builds the main menu, the menu canvas with its pages and panels, and the splash and transition wipes.</summary>
public static class MenuContent
{
    /// <summary>The game's name as the Latin-script title shows it.</summary>
    public const string LatinTitle = "KOBBRIX";
    /// <summary>The game's name as the Chinese title shows it.</summary>
    public const string ChineseTitle = "科布里克斯";

    /// <summary>The main screen: title, start hint, the page buttons and the offer and sign-in buttons with their dots.</summary>
    public static MainMenuController MainMenu(SceneContext ctx, Component canvas)
    {
        var sprites = UiSprites.For(ctx.world);
        var root = UiBuilder.Rect(canvas, "Main Menu");
        var menu = root.gameObject.AddComponent<MainMenuController>();
        // Both scripts are built, Latin at index 0 and Chinese at 1, and Title leaves each one
        // hidden, so neither shows until one is activated.
        menu.mainTitleObj = new GameObject?[] { Title(root, "Title", LatinTitle), Title(root, "Title Chinese", ChineseTitle) };
        // The coin counter takes 30 to 330 and the bolt counter starts at 350, so 20 units stay
        // free between them.
        PageKit.CoinCounter(root, UiAnchor.TopLeft, new Vector2(30f, -35f), 300f);
        PageKit.BoltCounter(root, UiAnchor.TopLeft, new Vector2(350f, -35f), 300f);
        menu.levelText = UiKit.Label(root, "Level", "", 56f, UiPalette.Coin, UiAnchor.TopRight, new Vector2(-30f, -35f), new Vector2(360f, 96f), false, TextAnchor.MiddleRight);

        var hint = UiBuilder.Rect(root, "Start Hint", UiAnchor.Center, new Vector2(0f, -470f), new Vector2(900f, 240f));
        menu.visualInstruction = UiBuilder.Group(hint, 0f);
        hint.gameObject.AddComponent<BannerClearance>();
        // The hint lies over the play area; letting input through keeps it from catching the tap
        // it asks for.
        menu.visualInstruction.blocksRaycasts = false;
        UiKit.Label(hint, "Text", UiTerms.TapToPlay, 76f, UiPalette.White, UiAnchor.Top, Vector2.Zero, new Vector2(900f, 110f));
        UiKit.Icon(hint, "Finger", sprites.arrow, UiPalette.Coin, UiAnchor.Bottom, new Vector2(0f, 0f), 110f);

        var row = UiBuilder.Rect(root, "Buttons");
        var tabs = row.gameObject.AddComponent<TabsButtonController>();
        var vehicle = UiKit.Button(row, "Vehicles", UiTerms.Vehicles, UiPalette.Orange, UiAnchor.Bottom, new Vector2(-250f, 70f), new Vector2(460f, 150f), menu.OnPressVehicleButton, 48f);
        var powerUps = UiKit.Button(row, "Power-Ups", UiTerms.PowerUps, UiPalette.Pink, UiAnchor.Bottom, new Vector2(250f, 70f), new Vector2(460f, 150f), menu.OnPressPowerUpButton, 48f);
        var sign = UiKit.Button(row, "Daily Gift", UiTerms.DailyGift, UiPalette.Go, UiAnchor.Left, new Vector2(24f, 330f), new Vector2(270f, 130f), menu.SignButtonClick, 40f);
        // The two offer buttons share the right edge. Centred at 400 and 240 with a height of 130,
        // they cover 335 to 465 and 175 to 305, which leaves 30 between them.
        var coins = UiKit.Button(row, "Get Coins", UiTerms.GetCoins, UiPalette.Coin, UiAnchor.Right, new Vector2(-24f, 400f), new Vector2(270f, 130f), menu.OnPressGetCoinButton, 40f);
        var bolts = UiKit.Button(row, "Get Bolts", UiTerms.GetBolts, UiPalette.Bolt, UiAnchor.Right, new Vector2(-24f, 240f), new Vector2(270f, 130f), menu.OnPressGetBoleButton, 40f);
        // The clearance goes on the root, so the whole button moves and not only its face.
        UiKit.Root(vehicle).AddComponent<BannerClearance>();
        UiKit.Root(powerUps).AddComponent<BannerClearance>();
        // The numbers do not follow the build order: noti1 is coins, noti2 bolts and noti3 the
        // daily gift. MenuCanvas passes noti1 and noti2 on to the offer panels, so a swap here
        // would light the wrong dot.
        menu.noti3 = Dot(sign);
        menu.noti1 = Dot(coins);
        menu.noti2 = Dot(bolts);
        WireBadges(ctx, 0, Dot(vehicle), Dot(powerUps));
        tabs.buttonList = new GameObject?[] { UiKit.Root(vehicle), UiKit.Root(powerUps), UiKit.Root(sign), UiKit.Root(coins), UiKit.Root(bolts) };
        // The buttons are active but have no size, so they cannot be seen until their scale is
        // raised. A button added to the row needs an entry in the list to be treated the same way.
        foreach (var b in tabs.buttonList) b!.transform.localScale = Vector3.Zero;
        menu.tabButtonInstance = tabs;
        PublisherButtons.Build(root);
        return menu;
    }

    // The upgrade badges: [0] on the main menu's buttons, [1] on the menu canvas's tabs.
    private static void WireBadges(SceneContext ctx, int slot, GameObject vehicleBadge, GameObject powerUpBadge)
    {
        // Both managers are checked before either badge is stored, so a wrong build order stops at
        // once with a message and leaves no half-wired pair. Each manager's badge array needs room
        // for slots 0 and 1.
        var vehicles = ctx.gameManager.vehicleManagerInstance ?? throw new InvalidOperationException("The menus are built before the roster.");
        var powerUps = ctx.gameManager.powerUpManagerInstance ?? throw new InvalidOperationException("The menus are built before the power-up manager.");
        vehicles.notificationBadge[slot] = vehicleBadge;
        powerUps.notificationBadge[slot] = powerUpBadge;
    }

    private static GameObject Title(Component root, string name, string text)
    {
        var title = UiKit.Label(root, name, text, 190f, UiPalette.Coin, UiAnchor.Top, new Vector2(0f, -300f), new Vector2(1040f, 260f), false);
        title.outlineWidth = 12f;
        title.gameObject.AddComponent<TitleController>();
        title.gameObject.SetActive(false);
        return title.gameObject;
    }

    /// <summary>
    /// Puts a hidden dot on the button's face, pushed 12 units out past the top right corner. Being
    /// a child of the face, it moves and scales with the button.
    /// </summary>
    private static GameObject Dot(Button button)
    {
        var dot = UiBuilder.Image(button.targetGraphic!, "Dot", UiPalette.Alarm, UiAnchor.TopRight, new Vector2(12f, 12f), new Vector2(40f, 40f), UiSprites.For(button.world).circle);
        dot.gameObject.SetActive(false);
        return dot.gameObject;
    }

    /// <summary>
    /// The menu canvas: a backdrop, the vehicle, power-up, shop and prestige pages, the framed pages of the
    /// other Parts, the tab bar and the three panels; it starts hidden.
    /// </summary>
    public static MasterMenuManager MenuCanvas(SceneContext ctx)
    {
        var world = ctx.world;
        // Comes before the pages, whose labels use these terms.
        RegisterTerms(world.Services.Localization);
        var canvas = UiBuilder.ScreenCanvas(world, "Menu Canvas", 20);
        var menu = canvas.gameObject.AddComponent<MasterMenuManager>();
        // Built first, so that it lies behind the pages.
        menu.backdrop = UiBuilder.Panel(canvas, "Backdrop", UiPalette.Ink).gameObject;
        // Five slots are addressed through the Page enum and the sixth by the bare index 5, which
        // holds the idle income page. An enum value used here must therefore stay below 5.
        menu.pages = new GameObject?[6];
        menu.pages[(int)Page.VehiclePage] = VehiclePageContent.Build(ctx, canvas).gameObject;
        menu.pages[(int)Page.PowerUpPage] = PowerUpPageContent.Build(ctx, canvas).gameObject;
        var shop = ShopPageContent.Shop(ctx, canvas);
        menu.pages[(int)Page.ShopPage] = shop.gameObject;
        // The shop is registered twice, as a page of this menu and directly in the game manager;
        // both refer to the same object.
        ctx.gameManager.shopPageInstance = shop.gameObject;
        menu.pages[(int)Page.SettingPage] = SettingsContent.SettingPage(canvas, new Vector2(0f, 100f), new Vector2(-60f, -420f));
        menu.pages[(int)Page.PrestigePage] = PrestigePageContent.Build(ctx, canvas).gameObject;
        menu.pages[5] = IdleIncomeContent.Page(ctx, canvas);
        // The tab bar follows the pages and comes before the sign-in and offer panels, so it lies
        // over the former and under the latter.
        TabBar(ctx, canvas, menu);
        // Reads slot 5, so the idle income page has to be built by now.
        menu.Sign = SignInContent.Panel(ctx, canvas, menu.pages[5]);
        menu.getCoinPanel = FramedPage(canvas, Page.GetCoinPage, UiTerms.GetCoins, Vector2.Zero, new Vector2(940f, 1240f), UiAnchor.Center);
        menu.getBoltPanel = FramedPage(canvas, Page.GetBoltPage, UiTerms.GetBolts, Vector2.Zero, new Vector2(940f, 1240f), UiAnchor.Center);
        var sprites = UiSprites.For(world);
        // Passing true also finds a main menu that is inactive. If there is none, the two offer
        // panels are still built and get null for their dot.
        var main = world.FindObjectOfType<MainMenuController>(true);
        ShopPageContent.Offers<GetCoinsManager>(menu.getCoinPanel, sprites.coin, UiPalette.Coin, main?.noti1);
        ShopPageContent.Offers<GetBoltsManager>(menu.getBoltPanel, sprites.nut, UiPalette.Bolt, main?.noti2);
        // Hidden only after everything is wired.
        canvas.gameObject.SetActive(false);
        return menu;
    }

    /// <summary>Adds the texts of the menu pages to the world's localization tables.</summary>
    public static void RegisterTerms(Localization localization)
    {
        VehicleTerms.Register(localization);
        PowerUpPageTerms.Register(localization);
        ShopTerms.Register(localization);
    }

    /// <summary>
    /// Makes a hidden card with a header and a close button. The title serves both as the object's
    /// name and as the label's term, and kind tells the FramedPage component which page it stands
    /// for.
    /// </summary>
    private static GameObject FramedPage(Component canvas, Page kind, string title, Vector2 position, Vector2 size, UiAnchor anchor)
    {
        var ui = canvas.world.Ui;
        var frame = UiBuilder.Panel(canvas, title, UiPalette.Card, anchor, position, size, ui.RoundedRectSprite);
        var page = frame.gameObject.AddComponent<FramedPage>();
        page.page = kind;
        var head = UiBuilder.Image(frame, "Header", UiPalette.Pink, UiAnchor.TopStretch, Vector2.Zero, new Vector2(0f, 150f), ui.RoundedRectSprite);
        head.type = ImageType.Sliced;
        UiKit.Label(head, "Title", title, 80f, UiPalette.White, UiAnchor.Stretch, Vector2.Zero, new Vector2(-220f, -20f));
        // The button closes through the component added above, so each frame handles its own
        // closing.
        var close = UiBuilder.Button(head, "Close", "", UiAnchor.Right, new Vector2(-20f, 0f), new Vector2(110f, 110f), UiPalette.Ink, page.OnPressCloseButton);
        UiKit.Label(close.targetGraphic!, "X", "X", 64f, UiPalette.White, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, false);
        frame.gameObject.SetActive(false);
        return frame.gameObject;
    }

    /// <summary>
    /// Differs from Dot in two ways: it sits on the toggle itself, flush with the corner, and it
    /// ignores raycasts, so a tap on the dot still reaches the tab.
    /// </summary>
    private static GameObject ToggleDot(Toggle toggle)
    {
        var dot = UiBuilder.Image(toggle, "Dot", UiPalette.Alarm, UiAnchor.TopRight, new Vector2(0f, 0f), new Vector2(40f, 40f), UiSprites.For(toggle.world).circle);
        dot.raycastTarget = false;
        dot.gameObject.SetActive(false);
        return dot.gameObject;
    }

    private static void TabBar(SceneContext ctx, Component canvas, MasterMenuManager menu)
    {
        var ui = canvas.world.Ui;
        var bar = UiBuilder.Panel(canvas, "Tab Bar", UiPalette.InkSoft, UiAnchor.BottomStretch, new Vector2(0f, 30f), new Vector2(-40f, 200f), ui.RoundedRectSprite);
        // The shared group links the tabs, so that switching one on switches the previous one off.
        var group = bar.gameObject.AddComponent<ToggleGroup>();
        menu.toggleObj = bar.gameObject;
        // The position in this list is the tab's number: it picks the colour, the slot in
        // menu.toggles and the value sent to OnPressTabButton. Reordering the labels means
        // changing all of these and the badge wiring below.
        string[] labels = { UiTerms.Vehicles, UiTerms.PowerUps, UiTerms.Shop, UiTerms.Settings, UiTerms.Play };
        Color[] colors = { UiPalette.Orange, UiPalette.Pink, UiPalette.Violet, UiPalette.Muted, UiPalette.Go };
        menu.toggles = new Toggle?[labels.Length];
        // Five tabs give 200 units each. They are 188 wide with a gap of 12 and start at 20, 220,
        // 420, 620 and 820.
        float width = 1000f / labels.Length;
        for (int i = 0; i < labels.Length; i++)
        {
            // The listener needs its own copy. A for loop has one shared variable, so by the time
            // of a tap every tab would otherwise report 5.
            int index = i;
            var toggle = UiBuilder.Toggle(bar, labels[i], "", UiAnchor.Left, new Vector2(20f + width * i, 0f), new Vector2(width - 12f, 160f),
                UiKit.Darker(colors[i], 0.55f), colors[i], group);
            UiKit.Label(toggle, "Label", labels[i], 30f, UiPalette.White, UiAnchor.Stretch, Vector2.Zero, new Vector2(-12f, -20f));
            toggle.onValueChanged.AddListener(on =>
            {
                // A change of tab raises the event twice, off for the old tab and on for the new
                // one. Only the second one opens a page.
                if (on) menu.OnPressTabButton(index);
            });
            menu.toggles[i] = toggle;
        }
        // Slots 0 and 1 are the vehicle and power-up tabs, in the order of the labels above.
        WireBadges(ctx, 1, ToggleDot(menu.toggles[0]!), ToggleDot(menu.toggles[1]!));
    }

    /// <summary>The wipes over every screen: the reload transition (hidden) and the launch splash (shown on a fresh launch only).</summary>
    public static (TransitionScreenController transition, SplashScreenController splash) Wipes(SceneContext ctx)
    {
        var world = ctx.world;
        var sprites = UiSprites.For(world);
        // Order 60 puts the wipes over the menu canvas at 20 and under the focus ring at 70.
        var canvas = UiBuilder.ScreenCanvas(world, "Wipe Canvas", 60);
        var circle = UiBuilder.Image(canvas, "Transition", UiPalette.Ink, UiAnchor.Center, Vector2.Zero, new Vector2(1000f, 1000f), sprites.circle);
        // A child of the disc, so the rim grows and shrinks with it.
        UiBuilder.Image(circle, "Rim", UiPalette.Pink, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, sprites.ring);
        var transition = circle.gameObject.AddComponent<TransitionScreenController>();
        // Starts with no size as well as inactive, so activating it does not flash a full disc
        // before it grows.
        circle.transform.localScale = Vector3.Zero;
        circle.gameObject.SetActive(false);

        var splashDisc = UiBuilder.Panel(canvas, "Splash", UiPalette.Ink, UiAnchor.Center, Vector2.Zero, new Vector2(1000f, 1000f), sprites.circle);
        var splash = splashDisc.gameObject.AddComponent<SplashScreenController>();
        // The disc starts four times its size, so its contents are drawn at a quarter scale to look normal.
        var content = UiBuilder.Rect(splashDisc, "Content", UiAnchor.Center, Vector2.Zero, new Vector2(1000f, 1000f));
        // 4 × 0.25 = 1, so the contents appear at their stated sizes on a disc 4,000 units across.
        // A change to either scale needs the matching change in the other.
        content.transform.localScale = new Vector3(0.25f);
        // The name is chosen once, from the language at build time. Both Chinese codes use the
        // same title, and any other code gets the Latin one.
        var name = world.Services.Localization.LanguageCode is "zh-CN" or "zh-TW" ? ChineseTitle : LatinTitle;
        var title = UiKit.Label(content, "Name", name, 200f, UiPalette.Coin, UiAnchor.Center, new Vector2(0f, 60f), new Vector2(1000f, 280f), false);
        title.outlineWidth = 14f;
        // The icons are 120 wide and centred 90 either side of the middle, which leaves 60 units
        // between them.
        var coin = UiKit.Icon(content, "Coin", sprites.coin, UiPalette.Coin, UiAnchor.Center, new Vector2(-90f, -170f), 120f);
        var bolt = UiKit.Icon(content, "Bolt", sprites.nut, UiPalette.Bolt, UiAnchor.Center, new Vector2(90f, -170f), 120f);
        SplashEntrance(content.gameObject.AddComponent<SplashIntro>(), title.rectTransform, coin.rectTransform, bolt.rectTransform);
        splashDisc.transform.localScale = new Vector3(4f);
        // After a restart within the same session the splash is still built and returned, but it
        // stays inactive.
        splashDisc.gameObject.SetActive(!GameSingleton.IsRestarted);
        return (transition, splash);
    }

    // The card's entrance plays out in the first second and a half of the 3.25 s it holds before shrinking away.
    private static void SplashEntrance(SplashIntro intro, RectTransform title, RectTransform coin, RectTransform bolt)
    {
        var sounds = SoundLibrary.For(intro.world);
        intro.title = title;
        intro.coin = coin;
        intro.bolt = bolt;
        intro.titleSound = sounds.titleMesh;
        intro.coinSound = sounds.splashCoin;
        intro.boltSound = sounds.splashBolt;
        intro.volume = 0.8f;
        // The title runs from 0.2 to 1.0 s. The coin starts at 0.85 s, before the title is done,
        // and ends at 1.3 s; the bolt follows 0.2 s later and ends at 1.5 s. Longer delays have to
        // fit into the time the card is held.
        intro.titleDelay = 0.2f;
        intro.titleSeconds = 0.8f;
        intro.titleDrop = 420f;
        intro.iconDelay = 0.85f;
        intro.iconStagger = 0.2f;
        intro.iconSeconds = 0.45f;
        intro.iconTravel = 620f;
        intro.bobHeight = 12f;
        intro.bobSeconds = 0.7f;
    }
}
