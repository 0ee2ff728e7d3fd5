/*
 * Checks how the scene's pools hand out pickups and floating numbers, and where those numbers end
 * up on the screen. Each test first builds a new scene with GameWorld.CreateRestarted or
 * PlayerFixture.InPlay, then reads the pool lists on the static GameManager.instance. A pooled
 * object counts as taken while its GameObject is active, so tests take one by activating it, give
 * it back by deactivating it, and find shown numbers by filtering on activeSelf. The layout tests
 * move time on in small waits and compare pairs of numbers at each stop.
 */
using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

/// <summary>
/// The tests read a static GameManager, so classes that use it share one xUnit collection, which
/// keeps them from running in parallel.
/// </summary>
[Collection("GameScene")]
public class PickupPoolTests
{
    [Fact]
    public void The_session_starts_with_one_of_each_pickup_and_five_floating_numbers_all_waiting()
    {
        GameWorld.CreateRestarted();
        var gm = GameManager.instance!;
        // Assert.Single demands exactly one entry and returns it, so this checks both the size of
        // the pool and that its object is idle.
        foreach (var pool in new[] { gm.coinList, gm.coinBigList, gm.boltList, gm.powerUpList0, gm.powerUpList1, gm.powerUpList2, gm.powerUpList3, gm.powerUpList4 })
            Assert.False(Assert.Single(pool).activeSelf);
        Assert.Equal(5, gm.extraScoreList.Count);
        Assert.All(gm.extraScoreList, p => Assert.False(p.gameObject.activeSelf));
    }

    [Fact]
    public void Three_drops_in_one_frame_grow_a_pool_of_one_by_one_each_and_later_drops_reuse_them()
    {
        var world = GameWorld.CreateRestarted();
        var gm = GameManager.instance!;
        var taken = new List<GameObject>();
        // Each object is activated before the next request, because an idle one could be handed
        // out again. The pool starts at one, so the first request takes that object and the other
        // two add one each, ending at 3.
        for (int i = 0; i < 3; i++)
        {
            var p = gm.GetPooledPowerUp(1)!;
            p.SetActive(true);
            taken.Add(p);
        }
        Assert.Equal(3, gm.powerUpList1.Count);
        Assert.Equal(3, taken.Distinct().Count());

        // Switching the objects off gives them back, and the step puts the second round of
        // requests in a later frame.
        foreach (var p in taken) p.SetActive(false);
        world.Step(1f / 60);
        for (int i = 0; i < 3; i++) gm.GetPooledPowerUp(1)!.SetActive(true);

        // A count still at 3 shows nothing was added, and all three old objects being active shows
        // none was handed out twice.
        Assert.Equal(3, gm.powerUpList1.Count);
        Assert.All(taken, p => Assert.True(p.activeSelf));
    }

    /// <summary>
    /// Index 4 is the last pool's own number, while -1 and 9 lie below and above the range. The
    /// pool holds a single idle object, so a correct request must return exactly its entry 0.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    [InlineData(9)]
    public void Any_power_up_index_outside_the_first_four_uses_the_last_pool(int index)
    {
        GameWorld.CreateRestarted();
        var gm = GameManager.instance!;
        Assert.Same(gm.powerUpList4[0], gm.GetPooledPowerUp(index));
    }

    [Fact]
    public void Floating_numbers_in_the_same_frame_take_separate_pop_ups_and_a_reused_one_starts_from_nothing()
    {
        var world = GameWorld.CreateRestarted(seed: 5);
        var gm = GameManager.instance!;
        // Both calls have the same text, point and frame, so any difference in position must come
        // from the placing of the numbers.
        GameManager.ShowValue("12", new Vector3(0f, 1f, 5f), ScoreType.Damage);
        GameManager.ShowValue("12", new Vector3(0f, 1f, 5f), ScoreType.Damage);
        var shown = gm.extraScoreList.FindAll(p => p.gameObject.activeSelf);
        Assert.Equal(2, shown.Count);
        Assert.NotEqual(shown[0].transform.localPosition.X, shown[1].transform.localPosition.X);

        // By 0.3 s the number has grown to its full scale, and by 1.3 s in all it has switched
        // itself off and is free for reuse.
        world.Advance(0.3f);
        Assert.Equal(ExtraScoreController.ShownScale, shown[0].transform.localScale.X, 4);
        world.Advance(1f);
        Assert.False(shown[0].gameObject.activeSelf);

        GameManager.ShowValue("+3", new Vector3(2f, 1f, 5f), ScoreType.Coin);
        var reused = gm.extraScoreList.Find(p => p.gameObject.activeSelf)!;
        // No time passes between ShowValue and this check, so it sees the starting scale. A scale
        // left over from the earlier use would fail here.
        Assert.Equal(0f, reused.transform.localScale.X);
        Assert.Equal("+3", reused.scoreText!.text);
    }

    [Fact]
    public void Floating_numbers_fan_out_sideways_and_fade_out_before_they_reach_the_HUD_strip()
    {
        var world = PlayerFixture.InPlay(seed: 3);
        var gm = GameManager.instance!;
        world.Advance(2f);
        // Both points below use the same z of 30 and the middle of the width, so they differ only
        // in how high they sit on the screen.
        var camera = world.Render.mainCamera!;
        // One number just above the tank, one far up the field where it would run into the HUD strip.
        var low = camera.ScreenToWorldPoint(new Vector3(world.Screen.width * 0.5f, world.Screen.height * 0.3f, 30f));
        var high = camera.ScreenToWorldPoint(new Vector3(world.Screen.width * 0.5f, world.Screen.height * 0.95f, 30f));
        GameManager.ShowValue("12", low, ScoreType.Damage);
        var lowPop = gm.extraScoreList.Find(p => p.gameObject.activeSelf)!;
        GameManager.ShowValue("12", high, ScoreType.Damage);
        var highPop = gm.extraScoreList.Find(p => p.gameObject.activeSelf && p != lowPop)!;
        // The two numbers are equally old, so the different alpha after 0.2 s can only come from
        // their height: the one at 0.95 is already gone while the one at 0.3 is still solid.
        world.Advance(0.2f);
        Assert.Equal(1f, lowPop.scoreText!.color.a, 2);
        Assert.Equal(0f, highPop.scoreText!.color.a, 2);

        var drifts = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            GameManager.ShowValue("7", low, ScoreType.Damage);
            // FindLast reads the active number furthest down the list, which counts on free
            // entries being taken in list order.
            drifts.Add(gm.extraScoreList.FindLast(p => p.gameObject.activeSelf)!.drift);
        }
        Assert.All(drifts, d => Assert.InRange(MathF.Abs(d), 0f, PickupTuning.FloatingNumberDrift));
        // Staying within the limit is not enough, since four equal drifts would pass that too. The
        // spread must exceed 0.3, and the message lists the drifts on failure.
        Assert.True(drifts.Max() - drifts.Min() > 0.3f, string.Join(", ", drifts));
    }
    [Fact]
    public void Numbers_shown_at_one_point_in_one_frame_stay_a_line_or_a_character_apart_as_they_rise()
    {
        var world = PlayerFixture.InPlay(seed: 4);
        var gm = GameManager.instance!;
        world.Advance(1f);
        var hit = new Vector3(0.3f, 1f, 20f);
        // Eight numbers are more than the five that wait at the start, so the pool has to grow
        // within this frame as well.
        for (int i = 0; i < 8; i++) GameManager.ShowValue("9", hit, ScoreType.Damage);
        var shown = gm.extraScoreList.FindAll(p => p.gameObject.activeSelf);
        Assert.Equal(8, shown.Count);

        float line = PickupTuning.FloatingNumberFontSize * ExtraScoreController.ShownScale;
        // A character is taken to be 0.6 of a line wide, which is the sideways gap a one-digit
        // text needs.
        float character = line * 0.6f;
        // The waits add up, so the pairs are compared at 0, 0.3 and 0.6 s after the numbers
        // appear.
        foreach (float wait in new[] { 0f, 0.3f, 0.3f })
        {
            world.Advance(wait);
            for (int a = 0; a < shown.Count; a++)
            for (int b = a + 1; b < shown.Count; b++)
            {
                var d = shown[a].transform.position - shown[b].transform.position;
                // Two boxes overlap only when they are too close on both axes, so enough distance
                // on one of them is sufficient.
                Assert.True(MathF.Abs(d.X) >= character || MathF.Abs(d.Y) >= line, $"numbers {a} and {b} overlap by {d} after {wait}s");
            }
        }

        // The eight numbers have gone by now, so the next one has no neighbours and must stay
        // within half a unit of the X asked for: 6.3, with 5.8 to 6.8 allowed.
        world.Advance(1f);
        GameManager.ShowValue("9", hit + new Vector3(6f, 0f, 0f), ScoreType.Damage);
        var alone = gm.extraScoreList.Find(p => p.gameObject.activeSelf)!;
        Assert.InRange(alone.transform.position.X, hit.X + 5.5f, hit.X + 6.5f);
    }

    [Theory]
    [InlineData("12", 2.5f, 0f)]
    [InlineData("3.28", 3f, 0f)]
    [InlineData("3.28", 1.2f, 1.5f)]
    public void Numbers_on_neighbouring_enemies_hit_in_turn_keep_apart_from_each_other(string value, float apartX, float apartZ)
    {
        var world = PlayerFixture.InPlay(seed: 6);
        var gm = GameManager.instance!;
        world.Advance(1f);
        var camera = world.Render.mainCamera!;
        // The points lie evenly around X 0, so a gap of 2.5 gives -1.25 and 1.25. The last case
        // also sets the right one 1.5 deeper, which shifts it on the screen.
        var left = new Vector3(-apartX * 0.5f, 1f, 22f);
        var right = left + new Vector3(apartX, 0f, apartZ);
        var shown = new List<ExtraScoreController>();
        for (int i = 0; i < 8; i++)
        {
            // Hits alternate between left and right with one frame between them, so the numbers
            // differ in age and height when they are compared.
            GameManager.ShowValue(value, i % 2 == 0 ? left : right, ScoreType.Damage);
            // Numbers already collected are left out, so the search finds the one just shown.
            shown.Add(gm.extraScoreList.FindLast(p => p.gameObject.activeSelf && !shown.Contains(p))!);
            world.Step(1f / 60);
        }

        // On the screen: a number's height is a line, its width about half a line a character.
        float line = PickupTuning.FloatingNumberFontSize * ExtraScoreController.ShownScale;
        foreach (float wait in new[] { 0f, 0.25f, 0.25f })
        {
            world.Advance(wait);
            for (int a = 0; a < shown.Count; a++)
            for (int b = a + 1; b < shown.Count; b++)
            {
                var pa = shown[a].transform.position;
                var sa = camera.WorldToScreenPoint(pa);
                var d = sa - camera.WorldToScreenPoint(shown[b].transform.position);
                // Gives the pixels one world unit covers at this number's depth, by stepping one
                // unit along the camera's right. It is worked out per number because the depths
                // can differ.
                float perUnit = (camera.WorldToScreenPoint(pa + camera.transform.right) - sa).Length();
                // The width needed grows with the text: "12" needs 2 x 0.45 = 0.9 of a line and
                // "3.28" needs 1.8.
                Assert.True(MathF.Abs(d.X) >= value.Length * 0.45f * line * perUnit || MathF.Abs(d.Y) >= 0.9f * line * perUnit,
                    $"numbers {a} and {b} touch, {d.X:0} by {d.Y:0} px apart, after {wait}s");
            }
        }
    }
}
