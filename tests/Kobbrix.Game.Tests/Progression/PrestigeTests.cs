/*
 * Tests prestige, which trades progress for bolts: the reward formula, the payout and reset, the
 * level requirement and the back key. OpenAt puts the game at a chosen level and returns the
 * prestige page, from which the tests press OK and let time pass, since payout and reset run over
 * several seconds. Balances, managers and stored preferences are then compared with what should be
 * cleared and what should survive.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class PrestigeTests
{
    /// <summary>
    /// The base is multiplied by the count plus one, then raised by a tenth for each level above
    /// the requirement: 100 x 3 x 1.3 = 390 for count 2 and level 23. A level below the requirement
    /// doesn't lower it.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 20, 20, 100)]
    [InlineData(100, 1, 25, 20, 300)]
    [InlineData(100, 2, 23, 20, 390)]
    [InlineData(100, 0, 10, 20, 100)]
    [InlineData(70, 0, 21, 20, 77)]
    public void The_reward_grows_with_the_count_and_a_tenth_per_level_above_truncated(int baseBolts, int count, int level, int requirement, int reward) =>
        Assert.Equal(reward, PrestigeReward.For(baseBolts, count, level, requirement));

    private static PrestigeScreenController OpenAt(World world, int level)
    {
        // The level goes into the stored preferences and takes effect through the restart, so
        // objects fetched before this call should be fetched again.
        GameStores.Prefs(world).SetInt(CONSTANTS.ACHIEVED_LEVEL, level);
        GameManager.RestartGame();
        world.Step(1f / 60);
        GameManager.ShowPrestigePage();
        world.Step(1f / 60);
        return GameManager.instance!.masterMenuManagerInstance!.pages[4]!.GetComponent<PrestigeScreenController>()!;
    }

    [Fact]
    public void Prestige_pays_the_reward_and_clears_coins_tanks_power_ups_and_level_but_keeps_bolts_and_the_rest()
    {
        var world = GameWorld.CreateRestarted();
        var prefs = GameStores.Prefs(world);
        GameManager.ExtraCoin(5000);
        GameManager.ExtraBolt(50);
        var manager = GameManager.instance!.vehicleManagerInstance!;
        manager.GetVehicleInfo(ID.Tank03)!.UnlockVehicleAtLevel(4);
        manager.SetMainVehicle(ID.Tank03);
        GameManager.instance.powerUpManagerInstance!.UpgradePowerUp(PowerUpType.Magnet);
        // These three entries lie outside the reset and must read the same afterwards.
        prefs.SetInt(CONSTANTS.GET_COIN, 3);
        prefs.SetInt(CONSTANTS.TANK02, 1);
        prefs.SetInt(CONSTANTS.HAS_PURCHASED_FREE_CONTINUE, 1);
        var page = OpenAt(world, 25);
        // Five levels above the requirement add half of the base: 100 x 1.5 = 150.
        Assert.Equal(150, page.rewardBolt);
        Assert.False(page.prestigeRequirementText!.gameObject.activeSelf);

        page.OnPressOkToPrestige();
        // The second press comes while the first is still running and must not pay again: 50 + 150
        // makes 200 bolts, not 350.
        page.OnPressOkToPrestige();
        world.Advance(1f);
        Assert.Equal((0, 200), (GameManager.Coin, GameManager.Bolt));
        // Coins and bolts are settled after one second, but the other results are read only once
        // the whole sequence has had 3.5 seconds.
        world.Advance(2.5f);

        Assert.Equal(1, GameManager.NumberOfPrestige);
        Assert.Equal(1.5f, GameManager.StrengthMultiplier, 4);
        Assert.Equal((0, 200, 1), (GameManager.Coin, GameManager.Bolt, GameManager.CurrentLevel));
        // Read again from GameManager, so the asserts look at the manager in use after the
        // prestige and not at the earlier reference.
        manager = GameManager.instance!.vehicleManagerInstance!;
        Assert.Equal(0, manager.GetMainVehicleID());
        Assert.Equal(new[] { true, false, false, false, false, false, false, false, false, false }, manager.vehicleInfoList.Select(i => i.isUnlocked));
        Assert.All(manager.vehicleInfoList, i => Assert.Equal(0, i.attackLevel + i.hpLevel + i.chargeLevel));
        Assert.All(GameManager.instance.powerUpManagerInstance!.powerUpInfoList, i => Assert.Equal(0, i.level));
        Assert.Equal((3, 1, 1), (prefs.GetInt(CONSTANTS.GET_COIN, 0), prefs.GetInt(CONSTANTS.TANK02, 0), prefs.GetInt(CONSTANTS.HAS_PURCHASED_FREE_CONTINUE, 0)));
        Assert.Equal(1, SessionReport.For(world).prestiges);
    }

    [Fact]
    public void At_exactly_the_requirement_the_text_stays_yet_prestige_goes_ahead_and_below_it_nothing_is_paid()
    {
        var world = GameWorld.CreateRestarted();
        var page = OpenAt(world, PrestigePageContent.LevelRequirement - 1);
        page.OnPressOkToPrestige();
        // Waits longer than the 3.5 seconds a successful prestige is given below, so a late payout
        // would be noticed.
        world.Advance(4f);
        Assert.Equal((0, 0), (GameManager.Bolt, GameManager.NumberOfPrestige));

        page = OpenAt(world, PrestigePageContent.LevelRequirement);
        // The text goes away only above the requirement, while the press is already accepted at
        // it. The two conditions differ by one level.
        Assert.True(page.prestigeRequirementText!.gameObject.activeSelf);
        Assert.Equal(PrestigePageContent.BaseRewardBolt, page.rewardBolt);
        page.OnPressOkToPrestige();
        world.Advance(3.5f);
        Assert.Equal((PrestigePageContent.BaseRewardBolt, 1), (GameManager.Bolt, GameManager.NumberOfPrestige));
    }

    [Fact]
    public void The_back_key_on_the_prestige_page_goes_back_to_the_vehicle_page()
    {
        var world = GameWorld.CreateRestarted();
        OpenAt(world, 3);
        world.PressBack();
        var menu = GameManager.instance!.masterMenuManagerInstance!;
        Assert.True(menu.pages[0]!.activeSelf);
        Assert.False(menu.pages[4]!.activeSelf);
    }
}
