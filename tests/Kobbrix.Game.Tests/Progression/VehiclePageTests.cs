/*
 * Drives the vehicle page in a running game world: locked looks, unlocking with bolts, upgrading
 * with coins, claiming the sign-in tank and leaving the page. Each page test starts from
 * OnThePage, which stores level and wallet, reloads the scene and opens the page. FocusOn then
 * scrolls to a tank, taps go through the world, and the results are read from the page, the wallet
 * and the session report. The world has to be advanced after each scroll, or the focus has not
 * moved yet.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class VehiclePageTests
{
    /// <summary>
    /// Looked up again on each use, because a reload replaces GameManager.instance and a kept
    /// reference would point at the old page.
    /// </summary>
    private static MasterMenuManager Menu => GameManager.instance!.masterMenuManagerInstance!;
    private static VehiclePageController Page => Menu.pages[0]!.GetComponent<VehiclePageController>()!;

    // A main screen at a stored level with bolts and coins in the wallet, then the vehicle page opened and built.
    private static World OnThePage(int level, int bolts = 0, int coins = 0, Action<PreferenceStore>? arrange = null)
    {
        var world = GameWorld.CreateRestarted();
        var prefs = GameStores.Prefs(world);
        prefs.SetInt(CONSTANTS.ACHIEVED_LEVEL, level);
        prefs.SetInt(CONSTANTS.BOLT_COLLECTED, bolts);
        prefs.SetInt(CONSTANTS.COIN_COLLECTED, coins);
        arrange?.Invoke(prefs);
        // The values were stored after the first start, so the scene is reloaded to begin from
        // them. The step lets that reload run before the page is opened on the new instance.
        GameManager.RestartGame();
        world.Step(1f / 60);
        GameManager.ShowVehiclePage();
        world.Advance(0.5f);
        return world;
    }

    private static void FocusOn(World world, ID id)
    {
        // The tank's id becomes a normalized scroll position, and the page picks its current
        // vehicle from the scroll as time advances. The assertion makes a missed focus fail here
        // instead of in a later check.
        Page.scrollRect!.horizontalNormalizedPosition = VehiclePageController.ScrollPositionFor((int)id, Page.Row.Count);
        world.Advance(0.4f);
        Assert.Equal(id, Page.currentVehicle!.vehicleID);
    }

    [Fact]
    public void The_main_tank_comes_into_focus_and_a_locked_one_shows_its_requirement_and_price_under_the_cover()
    {
        var world = OnThePage(level: 1);
        Assert.Equal(ID.Tank01, Page.currentVehicle!.vehicleID);
        Assert.Equal(10, Page.Row.Count);

        FocusOn(world, ID.Tank03);

        Assert.True(Page.upgradeCover!.gameObject.activeSelf);
        Assert.True(Page.requirementHolder!.activeSelf);
        Assert.Equal("UNLOCK AT LEVEL 3", Page.requirementText!.text);
        Assert.Equal("60", Page.unlockCostText!.text);
        // Looking at a locked tank must not make it the main one, so the id stays at 0.
        Assert.Equal(0, GameManager.instance!.vehicleManagerInstance!.GetMainVehicleID());
    }

    [Fact]
    public void Locked_tanks_are_dark_silhouettes_with_a_padlock_in_the_row_dimmed_in_focus_and_in_colour_once_owned()
    {
        var world = OnThePage(level: 3, bolts: 100);
        var cells = Page.pageContent!.gameObject.GetComponentsInChildren<VehiclePageSlotHolder>();
        Assert.Equal(Page.Row.Count, cells.Length);
        MeshRenderer Body(ID id) => Page.Row[(int)id].gameObject.GetComponentsInChildren<MeshRenderer>(true)[0];
        // The true colour is read from the manager's list, because the copy in the row is already
        // painted as a silhouette.
        var template = GameManager.instance!.vehicleManagerInstance!.vehicleList[(int)ID.Tank03];
        var ownColour = template.gameObject.GetComponentsInChildren<MeshRenderer>(true)[0].material.color;
        Assert.False(cells[0].lockIcon!.activeSelf);
        Assert.True(cells[(int)ID.Tank03].lockIcon!.activeSelf);
        Assert.Equal(VehiclePageContent.LockedSilhouette, Body(ID.Tank03).material.color);
        Assert.NotEqual(VehiclePageContent.LockedSilhouette, Body(ID.Tank01).material.color);

        FocusOn(world, ID.Tank03);
        Assert.True(Page.Looks[(int)ID.Tank03].ShowsFocus);
        // A locked tank in focus shows its own colour scaled by the brightness factor, compared on
        // the red channel to three decimals.
        Assert.Equal(ownColour.r * VehiclePageContent.LockedFocusBrightness, Body(ID.Tank03).material.color.r, 3);

        FocusOn(world, ID.Tank02);
        Assert.Equal(VehiclePageContent.LockedSilhouette, Body(ID.Tank03).material.color);

        FocusOn(world, ID.Tank03);
        world.TapOn(Page.unlockButton!.gameObject);
        // The unlock plays out over time, so the world runs on before the owned look is checked.
        world.Advance(3f);
        Assert.True(Page.currentVehicle!.vehicleInfoInstance!.isUnlocked);
        Assert.Equal(ownColour, Body(ID.Tank03).material.color);
        Assert.False(cells[(int)ID.Tank03].lockIcon!.activeSelf);
        // The next tank keeps its padlock, so the unlock touched one cell only.
        Assert.True(cells[(int)ID.Tank04].lockIcon!.activeSelf);
    }

    [Fact]
    public void After_a_reload_the_row_takes_the_tanks_of_the_last_row_again_instead_of_making_new_ones()
    {
        var world = OnThePage(level: 1);
        var earlier = Page.Row.Select(v => v.gameObject).ToList();
        // The player's tank is added to the candidates, since after the reload a row entry may be
        // that object too.
        earlier.Add(GameManager.instance!.playerInstance!.VehicleInstance!.gameObject);

        GameManager.RestartGame();
        world.Step(1f / 60);
        GameManager.ShowVehiclePage();
        world.Advance(0.5f);

        Assert.Equal(10, Page.Row.Count);
        Assert.All(Page.Row, v => Assert.Contains(v.gameObject, earlier));
        // A reused tank has to be painted again for its new place in the row, not just handed
        // over.
        Assert.Equal(VehiclePageContent.LockedSilhouette, Page.Row[(int)ID.Tank03].gameObject.GetComponentsInChildren<MeshRenderer>(true)[0].material.color);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void A_tank_unlocks_at_exactly_its_level_and_one_level_below_takes_no_bolts(int level, bool unlocks)
    {
        // The price is 60 bolts, so success leaves 100 - 60 = 40 and a refusal leaves 100. Level 3
        // is the tank's own requirement, and level 2 is the nearest value that must fail.
        var world = OnThePage(level, bolts: 100);
        FocusOn(world, ID.Tank03);

        world.TapOn(Page.unlockButton!.gameObject);
        world.Advance(3f);

        var info = Page.currentVehicle!.vehicleInfoInstance!;
        Assert.Equal(unlocks, info.isUnlocked);
        Assert.Equal(unlocks ? 40 : 100, GameManager.Bolt);
        // A successful unlock also makes the tank the main one, while a refused one leaves id 0.
        Assert.Equal(unlocks ? (int)ID.Tank03 : 0, GameManager.instance!.vehicleManagerInstance!.GetMainVehicleID());
        Assert.Equal(unlocks ? 1 : 0, SessionReport.For(world).vehiclesUnlocked);
        if (unlocks)
        {
            // Unlocked at level 3, every stat shows Lvl.3 and the cover has slid away.
            Assert.All(Page.levelTexts, t => Assert.Equal("Lvl.3", t!.text));
            Assert.False(Page.upgradeCover!.gameObject.activeSelf);
        }
        else Assert.True(Page.upgradeCover!.gameObject.activeSelf);
    }

    [Fact]
    public void Without_enough_bolts_an_unlock_at_the_right_level_changes_nothing()
    {
        // Level 5 is above the required 3, and 59 bolts is one short of the price of 60, so only
        // the wallet can refuse.
        var world = OnThePage(level: 5, bolts: 59);
        FocusOn(world, ID.Tank03);
        world.TapOn(Page.unlockButton!.gameObject);
        world.Advance(1f);
        Assert.False(Page.currentVehicle!.vehicleInfoInstance!.isUnlocked);
        Assert.Equal(59, GameManager.Bolt);
    }

    [Fact]
    public void An_attack_upgrade_takes_its_price_and_raises_the_level_and_a_short_wallet_changes_nothing()
    {
        // The first attack upgrade costs 200, so 350 coins become 150. Attack level 1 is shown as
        // Lvl.2, and the next price is 230.
        var world = OnThePage(level: 1, coins: 350);
        var info = Page.currentVehicle!.vehicleInfoInstance!;

        world.TapOn(Page.upgradeButtons[0]!.gameObject);
        Assert.Equal((1, 2, 150), (info.attackLevel, info.vehicleLevel, GameManager.Coin));
        Assert.Equal("Lvl.2", Page.levelTexts[0]!.text);
        Assert.Equal("230", Page.costTexts[0]!.text);

        // With 150 coins left neither the second attack upgrade nor the first hp upgrade goes
        // through, and the report still counts one purchase.
        world.TapOn(Page.upgradeButtons[0]!.gameObject);
        world.TapOn(Page.upgradeButtons[1]!.gameObject);
        Assert.Equal((1, 0, 150), (info.attackLevel, info.hpLevel, GameManager.Coin));
        Assert.Equal(1, SessionReport.For(world).upgradesBought);
    }

    [Fact]
    public void The_sign_in_tank_waits_to_be_claimed_without_its_cover_and_the_claim_clears_the_flag()
    {
        // The flag is set before the reload inside OnThePage, so the page is built with the tank
        // already waiting.
        var world = OnThePage(level: 1, arrange: p => p.SetInt(CONSTANTS.TANK02, 1));
        FocusOn(world, ID.Tank02);
        var manager = GameManager.instance!.vehicleManagerInstance!;
        Assert.False(Page.upgradeCover!.gameObject.activeSelf);
        Assert.True(Page.claimHolder!.activeSelf);
        // Unlike a locked tank, a claimable one becomes the main tank as soon as it is in focus,
        // before the claim.
        Assert.Equal((int)ID.Tank02, manager.GetMainVehicleID());

        world.TapOn(Page.claimHolder);
        world.Advance(3f);
        Assert.True(Page.currentVehicle!.vehicleInfoInstance!.isUnlocked);
        Assert.Equal(0, GameStores.Prefs(world).GetInt(CONSTANTS.TANK02, 0));

        // The cover comes back for a tank that is still locked, so hiding it belonged to the
        // claimable tank alone.
        FocusOn(world, ID.Tank04);
        Assert.True(Page.upgradeCover!.gameObject.activeSelf);
    }

    [Fact]
    public void Leaving_with_a_locked_tank_in_focus_scrolls_back_to_the_main_tank_before_the_reload()
    {
        var world = OnThePage(level: 1);
        FocusOn(world, ID.Tank05);
        // Kept as a marker: after one frame the same manager still lives, and half a second later
        // another has replaced it, which shows that the reload waits for the scroll.
        var before = GameManager.instance;

        Page.RestartGame();
        world.Step(1f / 60);
        Assert.Same(before, GameManager.instance);
        world.Advance(0.5f);

        Assert.NotSame(before, GameManager.instance);
        Assert.Equal(0, GameManager.instance!.vehicleManagerInstance!.GetMainVehicleID());
    }

    /// <summary>
    /// The divisor is count - 1, so id 3 of 10 gives 3 / 9 = 1/3 and the last tank of two lands
    /// exactly on 1.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 1f)]
    [InlineData(0, 10, 0f)]
    [InlineData(3, 10, 1f / 3f)]
    public void The_scroll_position_of_a_tank_is_its_id_over_the_last_index(int id, int count, float position) =>
        Assert.Equal(position, VehiclePageController.ScrollPositionFor(id, count), 5);
}
