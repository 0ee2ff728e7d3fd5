/*
 * Builds the vehicle page around one VehiclePageController. Build creates the page and the
 * controller, gives the controller its roster, sounds and covered canvas, and then passes it to
 * four helpers that each fill in the fields for their own part. The roster has to be set before
 * Showroom runs, which sizes the scrolling row from it. The tanks' camera and focus slot live in a
 * world object of their own, outside the canvas, while the row, names and buttons are canvas
 * children. The helpers share the height constants, so the strips stack without overlapping.
 */
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// Builds the vehicle page: the top bar with counters and the prestige button, the scrolling row of live tank
/// models seen by the page's own camera in a showroom far off the field, the name lines, and the upgrade panel
/// with the cover that slides over it for a locked tank.
/// </summary>
public static class VehiclePageContent
{
    /// <summary>Width of one cell of the row, in canvas units.</summary>
    public const float CellWidth = 360f;
    /// <summary>Where the showroom stands, far from the play field.</summary>
    public static readonly Vector3 ShowroomPosition = new(4000f, 0f, 0f);
    /// <summary>Colour behind the tanks.</summary>
    public static readonly Color ShowroomColor = Color.Hex("#2A2458");
    /// <summary>A locked tank in the row: a near-black shape against the showroom.</summary>
    public static readonly Color LockedSilhouette = Color.Hex("#100C26");
    /// <summary>A locked tank in focus is shown this bright, so the player sees what an unlock buys.</summary>
    public const float LockedFocusBrightness = 0.45f;

    /// <summary>
    /// These heights divide the page. From the bottom come a margin of 20, the panel of 600 and the
    /// names of 230, 850 in all; the bar takes 290 at the top, and the row gets whatever is left
    /// between them.
    /// </summary>
    private const float TopRoom = 290f;
    private const float PanelHeight = 600f;
    private const float PanelBottom = 20f;
    private const float NameRoom = 230f;

    /// <summary>Builds the page under the menu canvas; it starts hidden.</summary>
    public static VehiclePageController Build(SceneContext ctx, Component canvas)
    {
        var world = ctx.world;
        var sprites = UiSprites.For(world);
        var sounds = PageSounds.For(world);
        var page = PageKit.Page(canvas, "Vehicle Page", card: false);
        var controller = page.gameObject.AddComponent<VehiclePageController>();
        // Must be set before Showroom, because VehicleCount reads the list through this field
        // without a null check. Throwing here names the broken build order at once.
        controller.vehicleManagerInstance = ctx.gameManager.vehicleManagerInstance
            ?? throw new InvalidOperationException("The vehicle page is built before the roster.");
        controller.slamSFX = sounds.slam;
        controller.successUnlockSFX = sounds.unlock;
        controller.upgradeSFX = sounds.upgrade;
        controller.popSFX = sounds.pop;
        controller.swooshSFX = SoundLibrary.For(world).swooshes[0];
        // The same message covers two cases: no CanvasManager in the world, or one whose object
        // has no Canvas. Either way the game canvas has to be built before this page.
        controller.coveredCanvas = world.FindObjectOfType<CanvasManager>(true)?.gameObject.GetComponent<Canvas>()
            ?? throw new InvalidOperationException("The vehicle page is built before the game canvas.");

        // Showroom depends on the roster set above. The other three helpers use only the page, the
        // controller, the sprites and static tables.
        TopBar(page, controller, sprites);
        Showroom(world, page, controller);
        Names(page, controller);
        UpgradePanel(page, controller, sprites);
        return controller;
    }

    private static void TopBar(Component page, VehiclePageController controller, UiSprites sprites)
    {
        var ui = page.world.Ui;
        var bar = UiBuilder.Image(page, "Top Bar", UiPalette.Ink, UiAnchor.TopStretch, Vector2.Zero, new Vector2(0f, TopRoom), ui.RoundedRectSprite);
        bar.type = ImageType.Sliced;
        // The counters are 300 wide and start at 30 and 350, so a gap of 20 remains between them.
        PageKit.CoinCounter(bar, UiAnchor.TopLeft, new Vector2(30f, -35f), 300f);
        PageKit.BoltCounter(bar, UiAnchor.TopLeft, new Vector2(350f, -35f), 300f);
        var (prestige, _, _) = PageKit.SinkButton(bar, "Prestige", UiTerms.Prestige, UiPalette.Violet, UiAnchor.TopRight, new Vector2(-30f, -28f),
            new Vector2(300f, 110f), controller.OnPressPrestige, 40f);
        controller.prestigeButton = prestige;
        // Translation is off, so the raw term stands here until the text is replaced, and no
        // LocalizedText is attached to it.
        controller.currentLevelText = UiKit.Label(bar, "Level", UiTerms.Level, 64f, UiPalette.Coin, UiAnchor.Top, new Vector2(0f, -165f),
            new Vector2(900f, 100f), false);
    }

    private static void Showroom(World world, Component page, VehiclePageController controller)
    {
        // The showroom is a world object and not a child of the page, so hiding the page does not
        // hide it. The controller gets the root to switch it separately.
        var root = world.CreateObject("Vehicle Showroom");
        root.transform.position = ShowroomPosition;
        var camObj = root.CreateChild("Showroom Camera");
        // The camera sits 2.2 above the showroom's origin and is pitched by 18 degrees. As a child
        // of the root, it goes on and off with the showroom.
        camObj.transform.localPosition = new Vector3(0f, 2.2f, 0f);
        camObj.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 18f * MathF.PI / 180f);
        var camera = camObj.AddComponent<Camera>();
        camera.fieldOfView = 30f;
        camera.depth = 5f;
        camera.backgroundColor = ShowroomColor;
        controller.showroomCamera = camera;
        controller.showroom = root;

        var focus = root.CreateChild("Focus Slot");
        // Objects for the focus slot have a layer of their own, taken from the controller's
        // constant so that both sides agree on it.
        focus.layer = VehiclePageController.CHARACTERPAGELAYER;
        // The tanks turn three quarters toward the viewer.
        focus.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 215f * MathF.PI / 180f);
        controller.focusSlotVehicle = focus;
        // The page starts hidden, so its showroom starts switched off too.
        root.SetActive(false);

        float viewTop = TopRoom;
        // 20 + 600 + 230 = 850, the height taken up below the row.
        float viewBottom = PanelBottom + PanelHeight + NameRoom;
        // The row stretches over the page, less 290 + 850 = 1140 in height, and is shifted up by
        // (850 - 290) / 2 = 280. That gives insets of 570 - 280 = 290 at the top and 570 + 280 =
        // 850 at the bottom. The content is two cells wider than the roster, so five tanks give 7
        // * 360 = 2520. The roster is counted here, at build time.
        var scroll = UiBuilder.ScrollView(page, "Row", UiAnchor.Stretch, new Vector2(0f, (viewBottom - viewTop) * 0.5f),
            new Vector2(0f, -(viewTop + viewBottom)), CellWidth * (VehicleCount(controller) + 2));
        scroll.movementType = ScrollMovement.Clamped;
        controller.scrollRect = scroll;
        controller.pageContent = scroll.content;

        var cell = UiBuilder.Template(world, "Vehicle Cell", new Vector2(CellWidth, 0f));
        // With both anchors on the left edge and spanning from bottom to top, a cell fills the
        // height of its parent, keeps a fixed width, and is placed by the distance of its centre
        // from the left.
        cell.anchorMin = new Vector2(0f, 0f);
        cell.anchorMax = new Vector2(0f, 1f);
        cell.pivot = new Vector2(0.5f, 0.5f);
        cell.sizeDelta = new Vector2(CellWidth, 0f);
        var holder = cell.gameObject.AddComponent<VehiclePageSlotHolder>();
        // Copied from the focus slot, so a tank faces the same way in the row and in focus. The
        // slot must be turned before this line.
        holder.slotRotation = focus.transform.rotation;
        // Under the tank, clear of the arrow buttons that sit over the neighbouring cells.
        var padlock = UiKit.Icon(cell, "Lock", UiSprites.For(world).padlock, UiPalette.Coin, UiAnchor.Center, new Vector2(0f, -150f), 80f);
        padlock.raycastTarget = false;
        holder.lockIcon = padlock.gameObject;
        // The controller receives one filled-in template with its lock icon and rotation, so
        // changes to a cell's look belong above this line.
        controller.slotTemplate = holder;
        controller.cellWidth = CellWidth;
        controller.lockedSilhouetteColor = LockedSilhouette;
        controller.lockedFocusBrightness = LockedFocusBrightness;

        // Parented to the scroll view and not to its content, so the focus stays in place while
        // the row moves under it. It is half a cell wide, 180 units.
        controller.focusArea = UiBuilder.Rect(scroll, "Focus", UiAnchor.CenterStretch, Vector2.Zero, new Vector2(CellWidth * 0.5f, 0f));
        // At 1.3 cells, 468 units, the glow spills over the edges of the focused cell.
        var glow = UiKit.Icon(controller.focusArea, "Spot", UiSprites.For(world).glow, new Color(1f, 0.85f, 0.4f, 0.22f), UiAnchor.Center,
            Vector2.Zero, CellWidth * 1.3f);
        glow.raycastTarget = false;

        // Both arrows use the row's own shift of 280, which keeps them level with its middle. Each
        // press asks the controller for a step of one, negative for back.
        var left = PageKit.SinkButton(page, "Previous", "<", UiPalette.InkSoft, UiAnchor.Left, new Vector2(70f, (viewBottom - viewTop) * 0.5f),
            new Vector2(110f, 150f), () => controller.ScrollBy(-1), 64f, false);
        var right = PageKit.SinkButton(page, "Next", ">", UiPalette.InkSoft, UiAnchor.Right, new Vector2(-70f, (viewBottom - viewTop) * 0.5f),
            new Vector2(110f, 150f), () => controller.ScrollBy(1), 64f, false);
        controller.previousButton = left.button;
        controller.nextButton = right.button;
    }

    /// <summary>
    /// Valid only after Build has set vehicleManagerInstance; the null-forgiving mark hides that
    /// requirement from the compiler.
    /// </summary>
    private static int VehicleCount(VehiclePageController controller) => controller.vehicleManagerInstance!.vehicleList.Length;

    private static void Names(Component page, VehiclePageController controller)
    {
        // The names strip starts where the panel ends, at 620, and reaches up to 850, where the
        // row begins.
        float bottom = PanelBottom + PanelHeight;
        var names = UiBuilder.Rect(page, "Names", UiAnchor.BottomStretch, new Vector2(0f, bottom), new Vector2(0f, NameRoom));
        // Both texts start empty and untranslated, and the controller keeps the references to
        // them.
        controller.vehicleName = UiKit.Label(names, "Name", "", 84f, UiPalette.White, UiAnchor.Top, new Vector2(0f, -10f), new Vector2(900f, 120f), false);
        controller.spcName = UiKit.Label(names, "Charge Shot", "", 48f, UiPalette.Coin, UiAnchor.Bottom, new Vector2(0f, 20f), new Vector2(900f, 80f), false);
        // Both colour arrays follow the order of TankContent.Roster, while the row's width comes
        // from the vehicle manager's list. An index means the same tank in both only as long as
        // the two keep the same order.
        controller.vehicleNameColor = new Color[TankContent.Roster.Length];
        controller.spcNameColor = new Color[TankContent.Roster.Length];
        for (int i = 0; i < TankContent.Roster.Length; i++)
        {
            // The vehicle name takes a lightened hull colour, and the charge shot name a lightened
            // glow colour.
            controller.vehicleNameColor[i] = PageKit.Lighter(TankContent.Roster[i].hull, 0.25f);
            controller.spcNameColor[i] = PageKit.Lighter(TankContent.Roster[i].glow, 0.2f);
        }
    }

    private static void UpgradePanel(Component page, VehiclePageController controller, UiSprites sprites)
    {
        var ui = page.world.Ui;
        var panel = UiBuilder.Panel(page, "Upgrades", UiPalette.Card, UiAnchor.BottomStretch,
            new Vector2(0f, PanelBottom), new Vector2(-20f, PanelHeight), ui.RoundedRectSprite);
        panel.type = ImageType.Sliced;
        // These three arrays run in parallel: 0 is attack, 1 is HP and 2 is charge. The
        // controller's text and button arrays use the same indices, and the tests for i == 2 below
        // pick out charge, so a reorder must touch them all.
        string[] stats = { VehicleTerms.Attack, VehicleTerms.Hp, VehicleTerms.Charge };
        Color[] colors = { UiPalette.Orange, UiPalette.Go, UiPalette.Charge };
        Action[] presses = { controller.OnPressUpgradeAttack, controller.OnPressUpgradeHP, controller.OnPressUpgradeCharge };
        // (600 - 60) / 3 gives 180 a row. Rows start at 38, 218 and 398 below the panel's top and
        // are 164 tall, so the last one ends at 562 and leaves the same 38 beneath it.
        float rowHeight = (PanelHeight - 60f) / 3f;
        for (int i = 0; i < 3; i++)
        {
            float y = -38f - rowHeight * i;
            var row = UiBuilder.Image(panel, stats[i], UiPalette.InkSoft, UiAnchor.TopStretch, new Vector2(0f, y), new Vector2(-40f, rowHeight - 16f), ui.RoundedRectSprite);
            row.type = ImageType.Sliced;
            UiKit.Label(row, "Stat", stats[i], 44f, colors[i], UiAnchor.Left, new Vector2(30f, 28f), new Vector2(300f, 70f));
            // The controller's arrays are filled by index and not created here, so they must
            // already have room for three entries.
            controller.levelTexts[i] = UiKit.Label(row, "Level", "Lvl.1", 40f, UiPalette.White, UiAnchor.Left, new Vector2(30f, -34f), new Vector2(300f, 60f), false);
            controller.infoTexts[i] = UiKit.Label(row, "Value", "0", 56f, UiPalette.White, UiAnchor.Center, new Vector2(-40f, 0f), new Vector2(300f, 100f), false);
            // Charge differs from the other two: its button is violet and its price shows the nut
            // in the bolt colour, where attack and HP show the coin.
            var (upgrade, _, label) = PageKit.SinkButton(row, "Upgrade", "", i == 2 ? UiPalette.Violet : UiPalette.Go, UiAnchor.Right, new Vector2(-30f, 0f),
                new Vector2(290f, rowHeight - 40f), presses[i], 44f, false);
            controller.upgradeButtons[i] = upgrade;
            // The button's own label gives way to an icon with a price, and the price text is what
            // the controller keeps.
            controller.costTexts[i] = CostOn(label, i == 2 ? sprites.nut : sprites.coin, i == 2 ? UiPalette.Bolt : UiPalette.Coin);
        }

        var claim = PageKit.SinkButton(panel, "Claim", VehicleTerms.Claim, UiPalette.Go, UiAnchor.Center, Vector2.Zero, new Vector2(520f, 160f),
            controller.UnlockTank02, 60f);
        controller.claimHolder = claim.button.gameObject;
        // The button is built along with the panel but starts hidden; claimHolder lets the
        // controller show it.
        claim.button.gameObject.SetActive(false);

        // Stretched with no margin, the cover has exactly the panel's size, so in its resting
        // place it lies over all three rows. As a child of the panel it slides relative to it.
        var cover = UiBuilder.Panel(panel, "Cover", UiKit.Darker(UiPalette.Card, 0.7f), UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, ui.RoundedRectSprite);
        cover.type = ImageType.Sliced;
        controller.upgradeCover = cover.gameObject.Rect();
        // Groups the padlock, the requirement and the unlock button, so that they can be shown or
        // hidden together, apart from the cover.
        var holder = UiBuilder.Rect(cover, "Requirement", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        controller.requirementHolder = holder.gameObject;
        UiKit.Icon(holder, "Lock", sprites.padlock, UiPalette.Muted, UiAnchor.Top, new Vector2(0f, -40f), 120f).raycastTarget = false;
        // Also left untranslated: the raw term is only the starting text, and the controller holds
        // the reference for writing the real one.
        controller.requirementText = UiKit.Label(holder, "Requirement Text", VehicleTerms.UnlockAtLevel, 60f, UiPalette.Coin, UiAnchor.Center,
            new Vector2(0f, 40f), new Vector2(900f, 110f), false);
        var (unlock, _, unlockLabel) = PageKit.SinkButton(holder, "Unlock", "", UiPalette.Violet, UiAnchor.Bottom, new Vector2(0f, 120f),
            new Vector2(520f, 150f), controller.OnPressUnlockVehicle, 54f, false);
        // This button needs a word and a price side by side, so its single label is hidden. The
        // label still serves to find the button's face through its parent.
        unlockLabel.gameObject.SetActive(false);
        controller.unlockButton = unlock;
        var face = unlockLabel.transform.parent!;
        // Across a face 520 wide, the word takes 30 to 290 and the cost box 290 to 500, so the two
        // meet without overlapping. Widening either one means moving the other.
        UiKit.Label(face, "Unlock Label", VehicleTerms.Unlock, 44f, UiPalette.White, UiAnchor.Left, new Vector2(30f, 0f), new Vector2(260f, 100f));
        var costBox = UiBuilder.Rect(face, "Cost", UiAnchor.Right, new Vector2(-20f, 0f), new Vector2(210f, 100f));
        controller.unlockCostText = PageKit.PriceLine(costBox, "Unlock Cost", sprites.nut, UiPalette.Bolt, 50f);
    }

    private static Text CostOn(Text label, Sprite icon, Color color)
    {
        // The label is switched off but not removed, and its parent is the face that receives the
        // price. The label must therefore already sit on a button. The returned text is the price,
        // not the label passed in.
        label.gameObject.SetActive(false);
        var face = label.transform.parent!;
        var box = UiBuilder.Rect(face, "Cost", UiAnchor.Stretch, Vector2.Zero, new Vector2(-30f, -10f));
        return PageKit.PriceLine(box, "Price", icon, color, 50f);
    }
}
