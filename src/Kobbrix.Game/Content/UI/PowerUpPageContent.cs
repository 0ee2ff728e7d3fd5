/*
 * Builds the power-up upgrade page from the power-up manager's list, one row per entry. Build
 * creates the page and its controller, then the name banner, then the rows, and stores each row's
 * texts and button in controller arrays that share the list's index. NameOf, SymbolOf and PressFor
 * turn a power-up type into its title, icon and upgrade handler. Pressing a row's icon shows its
 * name on the banner, while pressing its upgrade button calls the controller. The power-up manager
 * must exist and have its list filled before Build runs, since the rows are made once from it.
 */
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Builds the power-up page: a row per upgradeable power-up, in the power-up manager's order, with the name banner.</summary>
public static class PowerUpPageContent
{
    /// <summary>
    /// Picked by row position, not by type, and reused in turn: a fifth row would get the first
    /// colour again.
    /// </summary>
    private static readonly Color[] RowColors = { Color.Hex("#FF7A2E"), Color.Hex("#FF3B5C"), Color.Hex("#3CE36A"), Color.Hex("#3CC8FF") };

    /// <summary>Builds the page under the menu canvas; it starts hidden.</summary>
    public static PowerUpPageController Build(SceneContext ctx, Component canvas)
    {
        var world = ctx.world;
        var ui = world.Ui;
        var sprites = UiSprites.For(world);
        // Stops at once with a clear message when the build order is wrong, rather than failing
        // later on a null manager.
        var manager = ctx.gameManager.powerUpManagerInstance ?? throw new InvalidOperationException("The power-up page is built before the power-up manager.");
        var page = PageKit.Page(canvas, "Power-Up Page");
        var controller = page.gameObject.AddComponent<PowerUpPageController>();
        controller.powerUpManagerInstance = manager;
        PageKit.Header(page, UiTerms.PowerUps, UiPalette.Pink);
        PageKit.CoinCounter(page, UiAnchor.Top, new Vector2(0f, -215f), 380f);
        UiKit.Label(page, "Hint", PowerUpPageTerms.Hint, 40f, UiPalette.White, UiAnchor.Top, new Vector2(0f, -330f), new Vector2(960f, 100f));

        // Made before the rows because their icon handlers capture it.
        var banner = Banner(page);
        int n = manager.powerUpInfoList.Count;
        // Index i in these four arrays means entry i of powerUpInfoList. With an empty list they
        // have length 0 and the loop below never runs.
        controller.levelText = new Text?[n];
        controller.infoText = new Text?[n];
        controller.costText = new Text?[n];
        controller.buttonList = new GameObject?[n];
        // The area starts 480 / 2 + 230 = 470 below the page top, just under the hint, which ends
        // at 330 + 100 = 430, and stops 10 above the bottom.
        var rows = UiBuilder.Rect(page, "Rows", UiAnchor.Stretch, new Vector2(0f, -230f), new Vector2(-40f, -480f));
        for (int i = 0; i < n; i++)
        {
            var type = manager.powerUpInfoList[i].powerUpType;
            float share = 1f / n;
            var row = UiBuilder.Image(rows, type.ToString(), UiPalette.InkSoft, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, ui.RoundedRectSprite);
            row.type = ImageType.Sliced;
            var rt = row.gameObject.Rect();
            // Anchors count from the bottom, so the share is taken from 1 to put row 0 on top.
            // With four rows, row 0 spans 0.75 to 1 and row 3 spans 0 to 0.25.
            rt.anchorMin = new Vector2(0f, 1f - share * (i + 1));
            rt.anchorMax = new Vector2(1f, 1f - share * i);
            // Pulls each row in by 10 at the bottom and 10 at the top, which leaves 20 between
            // rows.
            rt.offsetMin = new Vector2(0f, 10f);
            rt.offsetMax = new Vector2(0f, -10f);
            var color = RowColors[i % RowColors.Length];
            // Declared inside the loop so that each icon's handler captures its own name; a
            // variable shared by the rows would show the last one everywhere.
            string name = NameOf(type);
            var icon = UiBuilder.Button(row, "Icon", "", UiAnchor.Left, new Vector2(60f, 0f), new Vector2(160f, 160f), color, () => banner.ShowPowerUpInfo(name));
            icon.targetGraphic!.gameObject.GetComponent<Image>()!.sprite = sprites.circle;
            // The symbol lies over the button's face, so it is taken out of touch handling to
            // leave the press to the button.
            UiKit.Icon(icon.targetGraphic!, "Symbol", SymbolOf(type, sprites), UiPalette.White, UiAnchor.Center, Vector2.Zero, 84f).raycastTarget = false;
            UiKit.Label(row, "Name", name, 46f, color, UiAnchor.Left, new Vector2(260f, 50f), new Vector2(400f, 70f), alignment: TextAnchor.MiddleLeft);
            controller.levelText[i] = UiKit.Label(row, "Level", UiTerms.Level, 38f, UiPalette.White, UiAnchor.Left, new Vector2(260f, -10f), new Vector2(400f, 60f), false, TextAnchor.MiddleLeft);
            controller.infoText[i] = UiKit.Label(row, "Info", "", 44f, UiPalette.Coin, UiAnchor.Left, new Vector2(260f, -70f), new Vector2(400f, 60f), false, TextAnchor.MiddleLeft);
            // PressFor runs now, not on the press, so a type without a handler stops the page from
            // being built.
            var (button, _, label) = PageKit.SinkButton(row, "Upgrade", "", UiPalette.Go, UiAnchor.Right, new Vector2(-30f, 0f), new Vector2(280f, 130f), PressFor(controller, type), 44f, false);
            // The button's own label is hidden but still used to find the face: the price box goes
            // under the label's parent and so sinks with the face when pressed.
            label.gameObject.SetActive(false);
            var box = UiBuilder.Rect(label.transform.parent!, "Cost", UiAnchor.Stretch, Vector2.Zero, new Vector2(-30f, -10f));
            controller.costText[i] = PageKit.PriceLine(box, "Price", sprites.coin, UiPalette.Coin, 48f);
            controller.buttonList[i] = button.gameObject;
        }
        return controller;
    }

    /// <summary>
    /// A band across the whole page, 160 high and a little above the middle. It takes no touches on
    /// its background and stays hidden until it is needed.
    /// </summary>
    private static PowerUpInfoMenuController Banner(Component page)
    {
        var root = UiBuilder.Rect(page, "Name Banner", UiAnchor.MiddleStretch, new Vector2(0f, 80f), new Vector2(0f, 160f));
        var banner = root.gameObject.AddComponent<PowerUpInfoMenuController>();
        banner.background = UiBuilder.Image(root, "Background", UiPalette.Violet, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        banner.background.raycastTarget = false;
        banner.powerUpInfo = UiKit.Label(root, "Name", "", 80f, UiPalette.White, UiAnchor.Stretch, Vector2.Zero, new Vector2(-40f, -20f), false);
        root.gameObject.SetActive(false);
        return banner;
    }

    /// <summary>
    /// Shield has no case of its own and gets the circle through the default, as would any new
    /// type.
    /// </summary>
    private static Sprite SymbolOf(PowerUpType type, UiSprites sprites) => type switch
    {
        PowerUpType.RapidFire => sprites.play,
        PowerUpType.Magnet => sprites.ring,
        PowerUpType.Heal => sprites.glow,
        _ => sprites.circle,
    };

    /// <summary>The row title of an upgradeable power-up.</summary>
    public static string NameOf(PowerUpType type) => type switch
    {
        PowerUpType.RapidFire => PowerUpPageTerms.RapidFire,
        PowerUpType.Magnet => PowerUpPageTerms.Magnet,
        PowerUpType.Heal => PowerUpPageTerms.Heal,
        PowerUpType.Shield => PowerUpPageTerms.Shield,
        _ => type.ToString(),
    };

    /// <summary>
    /// Binds each type to the controller's method for it. Unlike NameOf and SymbolOf there is no
    /// fallback: a new type in the manager's list needs a case here, or Build throws.
    /// </summary>
    private static Action PressFor(PowerUpPageController controller, PowerUpType type) => type switch
    {
        PowerUpType.RapidFire => controller.OnPressUpgradeRapidFireButton,
        PowerUpType.Magnet => controller.OnPressUpgradeMagnetButton,
        PowerUpType.Heal => controller.OnPressUpgradeHealButton,
        PowerUpType.Shield => controller.OnPressUpgradeShieldButton,
        _ => throw new InvalidOperationException("No upgrade button for " + type),
    };
}
