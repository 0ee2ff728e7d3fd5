/*
 * Checks the life of a mission slot in the scene: it gets a mission, counts events, pays, waits
 * out a countdown and gets the next one. Slots keep their state in the preferences as a template
 * index or a countdown start time. Tests write those records through the arrange callback to begin
 * in the middle of that cycle. Progress is driven by events, and time by stepping the world.
 */
using System.Globalization;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class MissionSlotTests
{
    /// <summary>
    /// Looked up through the static instance at each use, so after a restart the helpers reach the
    /// current manager and slots instead of old ones.
    /// </summary>
    private static MissionManager Missions => GameManager.instance!.missionManagerInstance!;
    private static MissionSlotManager Slot(int i) => Missions.slotManagerInstance[i]!;

    /// <summary>
    /// A countdown is stored as the file time it started, so subtracting the ticks makes it look
    /// that much older.
    /// </summary>
    private static string StampAgo(ServiceHub s, TimeSpan ago) => (s.Clock.FileTimeUtc - ago.Ticks).ToString(CultureInfo.InvariantCulture);

    [Fact]
    public void A_fresh_player_gets_the_tutorial_missions_in_order_one_per_slot()
    {
        GameWorld.CreateRestarted();
        for (int i = 0; i < MissionContent.Slots; i++)
        {
            Assert.Equal(i, PrefKeys.MissionSlot(i).Read(GameStores.Prefs(Missions.world)));
            Assert.Equal(Missions.missionTemplates[i]!.gameObject.name, Slot(i).activeMission!.savedFileName);
        }
    }

    [Fact]
    public void A_counting_mission_goes_on_from_its_record_after_a_restart()
    {
        var world = GameWorld.CreateRestarted();
        // Seven shots stay below the 20 that complete this mission, so it is still open after the
        // restart.
        for (int i = 0; i < 7; i++) EventManager.TriggerEvent(EventNames.M_SHOOT_TOTAL);
        Assert.Equal(7, Slot(0).activeMission!.progressAmount);

        GameManager.RestartGame();
        world.Step(1f / 60);

        var mission = Slot(0).activeMission!;
        Assert.Equal((7, false), (mission.progressAmount, mission.isCompleted));
        // Going from 7 to exactly 8 shows that the reloaded mission hears events again and counts
        // each once.
        EventManager.TriggerEvent(EventNames.M_SHOOT_TOTAL);
        Assert.Equal(8, mission.progressAmount);
    }

    [Fact]
    public void A_paid_slot_opened_again_25_hours_later_gets_its_mission_at_once()
    {
        // The countdown began 25 hours ago and has run out, so the slot must take a mission,
        // delete the stamp and hide the countdown while the scene loads.
        GameWorld.CreateRestarted(arrange: s => PrefKeys.CountdownSlot(1).Write(s.Preferences, StampAgo(s, TimeSpan.FromHours(25))));
        Assert.NotNull(Slot(1).activeMission);
        Assert.False(PrefKeys.CountdownSlot(1).IsStored(GameStores.Prefs(Missions.world)));
        Assert.False(Slot(1).MissionCountdown!.activeSelf);
    }

    [Fact]
    public void A_one_hour_countdown_shows_59_59_just_after_it_starts_and_a_buyer_never_waits()
    {
        var world = GameWorld.CreateRestarted(arrange: s => PrefKeys.CountdownSlot(2).Write(s.Preferences, StampAgo(s, TimeSpan.FromMinutes(10))));
        Assert.Null(Slot(2).activeMission);
        Assert.True(Slot(2).MissionCountdown!.activeSelf);

        // The length is set before the countdown starts. One frame later 3600 - 1/60 = 3599.98 s
        // remain, which is cut to 59:59.
        Slot(2).timeCountdownRequirement = 3600f;
        Slot(2).StartCountingDown();
        world.Step(1f / 60);
        Assert.Contains("59:59", Slot(2).description!.text);
        // Slot 2 is the only one waiting, so the earliest countdown is its own.
        Assert.Equal(3600f - 1f / 60, Missions.GetTheEarliestTimeCountdown(), 2);

        // The purchase is made while the countdown still has nearly an hour left, so the mission
        // after the restart can only come from the purchase.
        GameManager.HasPurchasedSomething();
        GameManager.RestartGame();
        world.Step(1f / 60);
        Assert.NotNull(Slot(2).activeMission);
        Assert.False(PrefKeys.CountdownSlot(2).IsStored(world.Services.Preferences));
    }

    [Fact]
    public void The_skip_button_of_a_waiting_slot_plays_a_video_and_hands_out_the_next_mission()
    {
        var world = GameWorld.CreateRestarted(arrange: s => PrefKeys.CountdownSlot(0).Write(s.Preferences, StampAgo(s, TimeSpan.FromMinutes(5))));
        Assert.Null(Slot(0).activeMission);
        // The button is tapped on the screen, so the banner must be shown and given time to arrive
        // first.
        Missions.ShowMissionBanner();
        world.Advance(0.5f);

        world.TapOn(Slot(0).missionCountdownAdButton!);
        world.Advance(0.2f);

        Assert.NotNull(Slot(0).activeMission);
        Assert.False(Slot(0).MissionCountdown!.activeSelf);
        Assert.False(PrefKeys.CountdownSlot(0).IsStored(world.Services.Preferences));
    }

    [Fact]
    public void Slots_0_and_2_pay_a_second_apart_and_the_banner_leaves_at_1_88_s()
    {
        var world = GameWorld.CreateRestarted();
        // Shots complete slot 0 and waves complete slot 2. Slot 1 stays unfinished, to show later
        // that a payout leaves it alone.
        for (int i = 0; i < 20; i++) EventManager.TriggerEvent(EventNames.M_SHOOT_TOTAL);
        for (int i = 0; i < 5; i++) EventManager.TriggerEvent(EventNames.M_WAVE_CLEARED);
        Assert.True(Slot(0).IsActiveMissionCompleted() && Slot(2).IsActiveMissionCompleted());
        Assert.False(Slot(1).IsActiveMissionCompleted());
        Assert.Equal(2, world.Services.Preferences.GetInt(CONSTANTS.NUMBER_OF_MISSION_COMPLETED, 0));
        // Lets the completion notice finish before the payout is timed.
        world.Advance(2.5f);
        Assert.False(Missions.isShowingMissionComplete);

        int coins = GameManager.Coin;
        // The rewards are read now because a paid slot no longer has an active mission.
        int first = Slot(0).activeMission!.rewardAmount;
        int second = Slot(2).activeMission!.rewardAmount;
        var banner = Missions.missionCanvas!;
        // The banner is put in its shown position by hand, so that its return to yHidePos can be
        // seen.
        banner.anchoredPosition = new System.Numerics.Vector2(banner.anchoredPosition.X, MissionManager.yShowPosToaster);
        Missions.RewardMission();
        // Each payout pops its icon (0.3 s), waits 0.1 s and shrinks it (0.2 s) after its delay.
        world.Advance(0.25f + 0.6f - 0.05f);
        // This is 0.80 s after the start. Slot 0 pays at 0.25 + 0.6 = 0.85 s, so the coins have
        // not changed yet, but they have at 0.90 s.
        Assert.Equal(coins, GameManager.Coin);
        world.Advance(0.1f);
        Assert.Equal(coins + first, GameManager.Coin);
        world.Advance(0.9f);
        // Now at 1.80 s. Slot 2 pays at 1.25 + 0.6 = 1.85 s, so its coins are there only at the
        // next check, at 1.90 s.
        Assert.Equal(coins + first, GameManager.Coin);
        world.Advance(0.1f);
        Assert.Equal(coins + first + second, GameManager.Coin);
        // At 1.90 s the banner has just begun to leave and is still on its way. By 2.20 s it has
        // arrived.
        Assert.NotEqual(MissionManager.yHidePos, Missions.missionCanvas!.anchoredPosition.Y);
        world.Advance(0.3f);
        Assert.Equal(MissionManager.yHidePos, Missions.missionCanvas.anchoredPosition.Y, 1);
        // Paying removes the slot's template record and starts its countdown, so the slot is empty
        // until the wait is over.
        Assert.False(PrefKeys.MissionSlot(0).IsStored(world.Services.Preferences));
        Assert.True(PrefKeys.CountdownSlot(2).IsStored(world.Services.Preferences));
        Assert.True(Slot(0).MissionCountdown!.activeSelf && Slot(2).MissionCountdown!.activeSelf);
        Assert.Null(Slot(2).activeMission);
        Assert.NotNull(Slot(1).activeMission);
    }

    [Fact]
    public void A_boss_advances_both_the_kill_and_the_boss_missions_and_a_magnet_mission_ignores_a_shield()
    {
        // The template indices are stored before the scene loads, which puts the boss, kill and
        // power-up missions in slots 0, 1 and 2.
        GameWorld.CreateRestarted(arrange: s =>
        {
            PrefKeys.MissionSlot(0).Write(s.Preferences, 4);
            PrefKeys.MissionSlot(1).Write(s.Preferences, 3);
            PrefKeys.MissionSlot(2).Write(s.Preferences, 8);
        });
        Assert.IsType<MissionShootBossTotal>(Slot(0).activeMission);
        GameManager.instance!.levelManagerInstance = null;
        // The kill event is raised by hand and BossDestroyed reports the boss. Both missions must
        // stand at exactly 1, so neither call may count twice.
        EventManager.TriggerEvent(EventNames.M_SHOOT_TOTAL);
        GameManager.BossDestroyed();
        Assert.Equal((1, 1), (Slot(0).activeMission!.progressAmount, Slot(1).activeMission!.progressAmount));

        var shield = (MissionCollectPowerUp)Slot(2).activeMission!;
        // The mission held here asks for a shield: the magnet must leave it at 0, and the shield
        // then brings it to 1.
        EventManager.TriggerEventPowerUp(EventNames.M_COLLECT_POWER_UP, PowerUpType.Magnet);
        Assert.Equal(0, shield.progressAmount);
        EventManager.TriggerEventPowerUp(EventNames.M_COLLECT_POWER_UP, PowerUpType.Shield);
        Assert.Equal(1, shield.progressAmount);
    }
}
