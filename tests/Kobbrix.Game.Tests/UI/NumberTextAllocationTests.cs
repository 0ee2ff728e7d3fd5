/*
 * Measures that changing numbers on the screen allocates no managed memory. Each test starts from
 * QuietRun, runs the code once or more so that one-time set-up is over, and then reads the
 * thread's allocated bytes before and after a loop of new values. Checks that build strings come
 * after the second reading, because their own allocations would be counted. The counter covers the
 * calling thread only, so work on another thread would not show in it.
 */
using System.Globalization;
using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class NumberTextAllocationTests
{
    // In play with nothing spawning, so the frames measured hold only the counters, pickups' numbers and the HUD.
    private static World QuietRun()
    {
        // The tutorial is marked as completed through arrange, so the preference is there when the
        // game restarts.
        var world = GameWorld.CreateRestarted(arrange: hub => hub.Preferences.SetInt(CONSTANTS.COMPLETED_TUTORIAL, 1));
        world.StartRun();
        world.Advance(1.5f);
        GameManager.instance!.levelManagerInstance!.stopAutoSpawning = true;
        return world;
    }

    [Fact]
    public void The_HUD_counters_rolling_through_amounts_never_shown_before_allocate_nothing()
    {
        var world = QuietRun();
        var hud = GameManager.instance!.canvasInstance!.hudMenuInstance!;
        // A few rolls first, so the tweens and their callbacks are made and pooled.
        for (int i = 0; i < 30; i++)
        {
            GameManager.ExtraCoin(1);
            GameManager.ExtraBolt(1);
            world.Step(1f / 60);
        }
        world.Advance(0.5f);

        // Made before the first reading and with room for 512 entries. The loop adds at most 240,
        // so the set never grows while memory is measured.
        var shown = new HashSet<int>(capacity: 512);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 240; i++)
        {
            // The amount rises by one each frame, from 37 to 276, so the total keeps reaching
            // values the warm-up did not show.
            GameManager.ExtraCoin(37 + i);
            if (i % 4 == 0) GameManager.ExtraBolt(3);
            world.Step(1f / 60);
            shown.Add(hud.DisplayedCoin);
        }
        world.Advance(0.5f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(GameState.PlayState, GameManager.CurrentState);
        // A counter that stood still would allocate nothing either. More than 200 different
        // amounts in 240 frames show that it really rolled.
        Assert.True(shown.Count > 200, $"the coin counter showed {shown.Count} amounts");
        Assert.Equal(0, allocated);
        Assert.Equal(GameManager.CurrencyToString(GameManager.Coin), hud.coinText!.text);
        Assert.Equal(GameManager.CurrencyToString(GameManager.Bolt), hud.boltText!.text);
    }

    [Fact]
    public void Coin_numbers_of_amounts_never_shown_before_float_up_without_allocating()
    {
        var world = QuietRun();
        var at = new Vector3(0f, 0f, 10f);
        for (int i = 0; i < 40; i++)
        {
            GameManager.ExtraCoinFromGameplay(1, at);
            world.Step(1f / 60);
        }
        world.Advance(1f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 40; i++)
        {
            GameManager.ExtraCoinFromGameplay(1000 + i, at);
            world.Step(1f / 60);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The last pass adds 1000 + 39 coins, so its number reads 1039 times the coin multiplier.
        // Single also demands that exactly one active number carries that text.
        var last = GameManager.instance!.extraScoreList.Single(n => n.gameObject.activeSelf && n.scoreText!.text == "+" + (1039 * GameManager.CoinMultiplier));
        Assert.Equal(0, allocated);
        // The label takes over the alpha of the listed colour before the comparison, so only red,
        // green and blue count and a fade under way does not matter.
        Assert.Equal(last.colorList[(int)ScoreType.Coin], last.scoreText!.color.WithAlpha(last.colorList[(int)ScoreType.Coin].a));
    }

    [Fact]
    public void Mission_progress_and_level_captions_show_new_numbers_without_allocating()
    {
        var world = QuietRun();
        var missions = GameManager.instance!.missionManagerInstance!;
        var hud = GameManager.instance.canvasInstance!.hudMenuInstance!;
        // The text is written into this stack buffer, and WriteProgress returns its length. Only
        // that slice is passed on, such as the 6 characters of "90/100", so no string is made.
        Span<char> chars = stackalloc char[24];
        for (int i = 0; i < 3; i++)
        {
            missions.UpdateMissionProgress(chars[..CountingMission.WriteProgress(i, 100, chars)]);
            hud.UpdateLevelTo("1");
            world.Step(1f / 60);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 3; i <= 90; i++)
        {
            missions.UpdateMissionProgress(chars[..CountingMission.WriteProgress(i, 100, chars)]);
            world.Step(1f / 60);
        }
        hud.UpdateLevelTo("12");
        hud.CallOutLevel();
        world.Advance(3f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal("90/100", missions.missionProgressText!.text);
        Assert.False(missions.missionProgressText.gameObject.activeSelf);
        Assert.Equal("LEVEL 12", hud.levelText!.text);
        // The call-out takes its number from GameManager.CurrentLevel, not from the "12" given to
        // UpdateLevelTo, so the two labels are checked against different values.
        Assert.Equal("LEVEL " + GameManager.CurrentLevel, hud.levelCallout!.text);
    }

    [Fact]
    public void A_mission_description_counts_down_without_allocating_and_shows_a_broken_translation_as_it_stands()
    {
        QuietRun();
        var mission = (CountingMission)GameManager.instance!.missionManagerInstance!.slotManagerInstance[0]!.activeMission!;
        var label = mission.missionDescriptionText!;
        // One call before the first reading keeps one-time set-up out of the measured bytes.
        mission.UpdateDescription();

        long before = GC.GetAllocatedBytesForCurrentThread();
        // The description shows what is left, successAmount minus progressAmount. The last pass
        // sets progressAmount to successAmount - 1, which is why the text below must show 1
        // remaining.
        for (int i = 0; i < mission.successAmount; i++)
        {
            mission.progressAmount = i;
            mission.UpdateDescription();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, mission.localisedMissionDescription, mission.successAmount, 1), label.text);
        Assert.Contains("(1 ", label.text);
        // Only arguments 0 and 1 are supplied, so {5} is out of range, and "{0 enemies" never
        // closes its brace. string.Format throws on both, yet the label must show the text
        // unchanged.
        foreach (var broken in new[] { "Destroy {5} enemies", "Destroy {0 enemies" })
        {
            mission.localisedMissionDescription = broken;
            mission.UpdateDescription();
            Assert.Equal(broken, label.text);
        }
    }
}
