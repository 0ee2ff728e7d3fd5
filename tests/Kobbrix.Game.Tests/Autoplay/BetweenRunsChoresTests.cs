/*
 * Runs the autoplay bot against restarted game worlds and checks the chores it does between runs:
 * skipping a mission countdown, unlocking a vehicle, buying upgrades and prestiging. Apart from
 * the check of the chore list, the tests arrange stored preferences, then alternate one bot tick
 * with one world step of 1/60 s and read the outcome from preferences, SessionReport and the
 * world's counters. The bot acts through static GameManager state, so the class joins the
 * "GameScene" collection, whose tests xUnit does not run in parallel with each other.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class BetweenRunsChoresTests
{
    private static void Play(World world, AutoplayBot bot, float seconds)
    {
        // The bot decides before each step, so its input takes effect in that same frame; 60
        // seconds give 3600 pairs of tick and step.
        for (int i = 0; i < seconds * 60; i++)
        {
            bot.Tick();
            world.Step(1f / 60);
        }
    }

    [Fact]
    public void The_bot_finds_every_chore_and_asks_them_in_order()
    {
        var world = GameWorld.CreateRestarted();
        var chores = KobbrixGame.CreateAutoplay(world).Chores;
        var orders = chores.Select(c => c.Order).ToArray();
        // The orders are compared with a sorted copy of themselves, so two chores may share an
        // order but none may come before a lower one.
        Assert.Equal(orders.OrderBy(o => o), orders);
        Assert.Contains(chores, c => c is UpgradeChore);
        Assert.Contains(chores, c => c is UnlockVehicleChore);
        Assert.Contains(chores, c => c is PrestigeChore);
        Assert.Contains(chores, c => c is SkipMissionCountdownChore && c.OnResultScreen);
    }

    [Fact]
    public void On_the_result_screen_the_bot_skips_a_waiting_slots_countdown_with_the_video_before_the_next_run()
    {
        // The stored countdown is a file time, which counts 100 ns units just as TimeSpan ticks
        // do, so this writes a moment five minutes before the world's clock. It goes in through
        // arrange so that slot 1 comes up waiting, as the null activeMission below confirms.
        var world = GameWorld.CreateRestarted(arrange: s =>
            PrefKeys.CountdownSlot(1).Write(s.Preferences, (s.Clock.FileTimeUtc - TimeSpan.FromMinutes(5).Ticks).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        var slot = GameManager.instance!.missionManagerInstance!.slotManagerInstance[1]!;
        Assert.Null(slot.activeMission);
        var bot = KobbrixGame.CreateAutoplay(world);
        GameManager.StartGame();
        GameManager.SetGameOver();
        world.Advance(2f);
        GameManager.RejectOrContinueCountdownFinish();

        // A further scene load marks the next run. The loop stops at that load or after 1200 steps
        // (20 s), so the preferences read below show what the bot did before moving on.
        int loads = world.SceneLoadCount;
        for (int i = 0; i < 20 * 60 && world.SceneLoadCount == loads; i++)
        {
            bot.Tick();
            world.Step(1f / 60);
        }

        var prefs = GameStores.Prefs(world);
        Assert.True(world.SceneLoadCount > loads, "the bot went on to the next run");
        Assert.False(PrefKeys.CountdownSlot(1).IsStored(prefs));
        Assert.True(PrefKeys.MissionSlot(1).IsStored(prefs));
        Assert.Equal(0, world.ExceptionCount);
    }

    [Fact]
    public void Between_runs_the_bot_unlocks_the_tank_in_reach_and_spends_its_coins_on_the_cheapest_upgrades_then_plays()
    {
        var world = GameWorld.CreateRestarted();
        var prefs = GameStores.Prefs(world);
        prefs.SetInt(CONSTANTS.ACHIEVED_LEVEL, 2);
        prefs.SetInt(CONSTANTS.BOLT_COLLECTED, 45);
        prefs.SetInt(CONSTANTS.COIN_COLLECTED, 700);
        // Today's offers are taken, so the bot goes straight to its shopping.
        prefs.SetInt(CONSTANTS.GET_COIN, 5);
        prefs.SetInt(CONSTANTS.GET_BOLT, 5);
        OfferDay.Stamp(world);
        // The restart comes after the preference writes and before the bot is created, so that the
        // scene starts from the level, bolts and coins set above.
        GameManager.RestartGame();
        world.Step(1f / 60);
        var bot = KobbrixGame.CreateAutoplay(world);

        Play(world, bot, 60f);

        var report = SessionReport.For(world);
        var manager = GameManager.instance!.vehicleManagerInstance!;
        Assert.Equal(0, world.ExceptionCount);
        Assert.Equal(1, report.vehiclesUnlocked);
        Assert.True(manager.GetVehicleInfo(ID.Tank02)!.isUnlocked);
        Assert.True(report.upgradesBought >= 2, $"upgrades bought: {report.upgradesBought}");
        Assert.Contains("VehiclePage", report.pagesOpened);
        Assert.True(report.runs >= 1, "a run followed the shopping");
    }

    [Fact]
    public void The_bot_prestiges_only_well_above_the_requirement()
    {
        // The two levels lie on either side of the bot's margin: one above the requirement must
        // give no prestige, eight above exactly one. The exact turning point between them is not
        // pinned. Each pass builds its own world, so the reports do not add up.
        foreach (var (level, expected) in new[] { (PrestigePageContent.LevelRequirement + 1, 0), (PrestigePageContent.LevelRequirement + 8, 1) })
        {
            var world = GameWorld.CreateRestarted();
            GameStores.Prefs(world).SetInt(CONSTANTS.ACHIEVED_LEVEL, level);
            GameManager.RestartGame();
            world.Step(1f / 60);
            var bot = KobbrixGame.CreateAutoplay(world);
            Play(world, bot, 30f);
            Assert.Equal(expected, SessionReport.For(world).prestiges);
            Assert.Equal(0, world.ExceptionCount);
        }
    }
}
