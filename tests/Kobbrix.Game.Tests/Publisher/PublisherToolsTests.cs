/*
 * Checks the publisher helpers behind OrvGlobal and OrvTools: keyed schedules, overlay matching,
 * the remote-switch address and toasts. Timed tests build an AdRig and advance its world by frames
 * or seconds, so timing follows the simulated clock and not the machine. OrvGlobal is static and
 * acts on the rig made last, so each test makes its rig before calling it.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class PublisherToolsTests
{
    [Fact]
    public void A_one_shot_runs_once_after_its_delay_and_interval_and_its_key_goes()
    {
        var rig = new AdRig(Channel.OPPO);
        var ranAt = new List<float>();
        // Delay and interval add up: 2 s + 1 s puts the single run near 3 s, and the range leaves
        // room for frame rounding.
        OrvGlobal.ScheduleOnce("k", () => ranAt.Add(rig.world.Time.unscaledTime), 2f, 1f);
        rig.world.RunSeconds(5f);
        var at = Assert.Single(ranAt);
        Assert.InRange(at, 2.95f, 3.1f);
        Assert.False(rig.manager.Tools!.eventPool.ContainsKey("k"));
    }

    [Fact]
    public void A_repeating_schedule_of_interval_zero_runs_every_frame_and_a_second_schedule_of_its_key_is_ignored()
    {
        var rig = new AdRig(Channel.OPPO);
        int first = 0, second = 0;
        OrvGlobal.Schedule("k", () => first++, 0f, 0f);
        OrvGlobal.Schedule("k", () => second++, 0f, 0f);
        rig.world.RunFrames(10);
        // Ten frames may give nine runs, as the first frame can pass before the schedule begins.
        Assert.InRange(first, 9, 10);
        Assert.Equal(0, second);
        OrvGlobal.CancelSchedule("k");
        rig.world.RunFrames(5);
        // Had the cancel failed, five more frames would have lifted the count to at least 14.
        Assert.InRange(first, 9, 10);
    }

    /// <summary>
    /// An entry joins the pool only after its delay, so a cancel at 0.5 s of a 1 s delay has
    /// nothing to remove. Runs then fall near 2 s and 3 s, both inside the 3.1 s simulated.
    /// </summary>
    [Fact]
    public void Cancelling_during_the_delay_finds_nothing_and_the_entry_still_arrives()
    {
        var rig = new AdRig(Channel.OPPO);
        int ran = 0;
        OrvGlobal.Schedule("k", () => ran++, 1f, 1f);
        rig.world.RunSeconds(0.5f);
        OrvGlobal.CancelSchedule("k");
        rig.world.RunSeconds(2.6f);
        Assert.True(ran >= 2);
    }

    /// <summary>
    /// The sides are interchangeable, as only long against short counts. The figures fit 1 − (16/9)
    /// / (long/short): for 2340 by 1080 that is 1 − 1920/2340 ≈ 0.1795, and for a 16:9 screen it is
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 0.1795f)]
    [InlineData(2340, 1080, 0.1795f)]
    [InlineData(1080, 1920, 0f)]
    [InlineData(540, 960, 0f)]
    public void The_overlay_matches_width_or_height_by_the_long_side(int w, int h, float match)
    {
        Assert.Equal(match, OrvTools.MatchFor(w, h), 3);
    }

    [Fact]
    public void The_remote_switch_address_escapes_the_id_and_is_https_only()
    {
        var rig = new AdRig(Channel.OPPO);
        var tools = rig.manager.Tools!;
        Assert.Null(tools.SwitchAddress("x"));
        tools.serverHost = "switch.example";
        Assert.Equal("https://switch.example/index.php/getNewSwitch?id=a%26b%3D1%20%23value=3", tools.SwitchAddress("a&b=1 #"));
        tools.serverHost = "http://switch.example";
        Assert.Null(tools.SwitchAddress("x"));
    }

    [Fact]
    public void Toasts_come_one_per_message_and_fade_away_on_real_time()
    {
        var rig = new AdRig(Channel.OPPO);
        OrvGlobal.ShowToast("one");
        OrvGlobal.ShowToast("two");
        rig.world.Step(1f / 60);
        Assert.Equal(2, rig.Toasts);
        // At time scale 0 scaled time stands still, so the toasts must be gone after three real
        // seconds and a scene load.
        rig.world.Time.timeScale = 0f;
        rig.world.SetSceneBuilder(_ => { });
        rig.world.LoadScene();
        rig.world.RunSeconds(3f);
        Assert.Equal(0, rig.Toasts);
    }
}
