/*
 * Checks the mission rules that work without a scene: which template a slot gets, when rewards are
 * paid, how times are written and when the health mission is met. The calls are static and take
 * their state as arguments, with a seeded GameRandom where chance plays a part.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

public class MissionRulesTests
{
    [Fact]
    public void Tutorial_missions_come_in_order_then_at_random_from_the_start_index()
    {
        var random = new GameRandom(3);
        // The arguments are the slot's kept index, the missions completed so far, the first index
        // of the random range and the number of templates. Below 3 completed, that count is itself
        // the index.
        Assert.Equal(0, MissionManager.ChooseTemplateIndex(null, 0, 3, 10, random));
        Assert.Equal(1, MissionManager.ChooseTemplateIndex(null, 1, 3, 10, random));
        Assert.Equal(2, MissionManager.ChooseTemplateIndex(null, 2, 3, 10, random));
        var later = new HashSet<int>();
        // The counts run from 3 to 7, all past the tutorial, so each draw is random. 200 draws are
        // plenty to meet all seven templates from 3 to 9.
        for (int i = 0; i < 200; i++) later.Add(MissionManager.ChooseTemplateIndex(null, 3 + i % 5, 3, 10, random));
        Assert.Equal(Enumerable.Range(3, 7), later.Order());
    }

    [Fact]
    public void Slots_filled_together_get_different_missions()
    {
        var random = new GameRandom(5);
        // The last argument lists templates other slots hold. With 0 held the choice moves on to
        // 1, with 0 and 1 to 2, and with the whole tutorial held to the first later one.
        Assert.Equal(1, MissionManager.ChooseTemplateIndex(null, 0, 3, 10, random, [0]));
        Assert.Equal(2, MissionManager.ChooseTemplateIndex(null, 0, 3, 10, random, [0, 1]));
        Assert.Equal(3, MissionManager.ChooseTemplateIndex(null, 0, 3, 4, random, [0, 1, 2]));
        for (int i = 0; i < 50; i++)
            Assert.Contains(MissionManager.ChooseTemplateIndex(null, 5, 3, 6, random, [3, 5]), new[] { 4 });
        // With every later template held, a repeat is better than no mission.
        Assert.InRange(MissionManager.ChooseTemplateIndex(null, 5, 3, 5, random, [3, 4]), 3, 4);
    }

    [Fact]
    public void A_slot_keeps_its_template_until_it_is_paid()
    {
        var random = new GameRandom(1);
        // A kept index wins over the count, which alone would have given 0.
        Assert.Equal(5, MissionManager.ChooseTemplateIndex(5, 0, 3, 10, random));
        // A kept index beyond the templates (a template was removed) is chosen anew.
        Assert.Equal(0, MissionManager.ChooseTemplateIndex(12, 0, 3, 10, random));
    }

    [Fact]
    public void Slots_0_and_2_pay_at_a_quarter_and_a_quarter_past_one_and_the_banner_leaves_at_1_88()
    {
        Assert.Equal(0.25f, MissionManager.RewardDelay(0));
        Assert.Equal(1.25f, MissionManager.RewardDelay(2));
        // The banner leaves 0.63 s after slot 2's payout begins at 1.25 s.
        Assert.Equal(1.88f, MissionManager.FinishDelay(2), 4);
    }

    /// <summary>
    /// Fractions are cut, not rounded, so 3599.99 does not jump to an hour early.
    /// </summary>
    [Theory]
    [InlineData(3599.99f, "59:59")]
    [InlineData(3600f, "1:00:00")]
    [InlineData(59f, "00:59")]
    [InlineData(36000f, "10:00:00")]
    public void Countdowns_show_hours_only_from_an_hour(float seconds, string shown) =>
        Assert.Equal(shown, MissionSlotManager.ConvertFloatToTime(seconds));

    /// <summary>
    /// Whole seconds lose their decimal, 0.25 becomes 0.2 and not 0.3, and a time below zero shows
    /// as 0.
    /// </summary>
    [Theory]
    [InlineData(12.34f, "12.3")]
    [InlineData(12f, "12")]
    [InlineData(0.25f, "0.2")]
    [InlineData(-1f, "0")]
    public void The_mission_timer_shows_one_decimal_at_most(float seconds, string shown) =>
        Assert.Equal(shown, MissionTimerController.Format(seconds));

    [Fact]
    public void The_mission_timer_shows_prepared_texts_that_match_its_format_without_making_new_ones()
    {
        MissionTimerController.PrepareTexts(30f);
        var wrong = new List<string>();
        // The range starts below zero and ends past the 30 s prepared, so both edges must match
        // Format too. The odd step lands between the tenths.
        for (float s = -0.5f; s < 32f; s += 0.0137f)
            if (MissionTimerController.Shown(s) != MissionTimerController.Format(s)) wrong.Add($"{s}: {MissionTimerController.Shown(s)}");
        Assert.Empty(wrong);
        // One call before measuring keeps first-use costs out of the count.
        MissionTimerController.Shown(12.34f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Runs a countdown at 60 frames a second inside the prepared range, where even a single
        // new string would make the count of bytes differ from 0.
        for (float s = 29.95f; s > 0f; s -= 1f / 60f) MissionTimerController.Shown(s);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The target is a percentage, so 80 means a fill of 0.8, and exactly 0.8 counts as met.
    /// </summary>
    [Theory]
    [InlineData(0.8f, true)]
    [InlineData(0.79f, false)]
    [InlineData(1f, true)]
    public void The_health_mission_with_target_80_needs_a_fill_of_0_8(float fill, bool met) =>
        Assert.Equal(met, MissionHealthPercentageTimed.IsMet(fill, 80));
}
