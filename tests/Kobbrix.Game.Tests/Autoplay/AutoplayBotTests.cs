/*
 * Lets the autoplay bot play the real game and checks its progress, allocations, repeatability and
 * choices after a loss. In each frame the bot ticks first and the world steps after it, so the
 * bot's decision is in place for that step. Play runs a fixed time, while PlayUntil stops as soon
 * as a condition holds. Results are read from SessionReport, from GameManager's statics and from
 * the recorded analytics. Those statics are shared, so the class runs in the "GameScene"
 * collection.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class AutoplayBotTests
{
    private const float Frame = 1f / 60;

    private static (World world, AutoplayBot bot) OnTheMainScreen(int seed)
    {
        var world = GameWorld.CreateRestarted(seed);
        return (world, KobbrixGame.CreateAutoplay(world));
    }

    private static void Play(World world, AutoplayBot bot, float seconds)
    {
        int frames = (int)(seconds * 60);
        for (int i = 0; i < frames; i++)
        {
            bot.Tick();
            world.Step(Frame);
        }
    }

    /// <summary>
    /// Tests the condition before each frame and once more after the last, so a change made by the
    /// final step still counts. Returns false when the time runs out.
    /// </summary>
    private static bool PlayUntil(World world, AutoplayBot bot, Func<bool> condition, float seconds)
    {
        for (int i = 0; i < seconds * 60; i++)
        {
            if (condition()) return true;
            bot.Tick();
            world.Step(Frame);
        }
        return condition();
    }

    [Fact]
    public void From_a_fresh_launch_the_bot_starts_a_run_and_shoots_enemies_down_without_faults()
    {
        // Uses a plain install rather than a restarted world, so the bot has to find its own way
        // from launch into a run.
        var world = GameWorld.Install(seed: 3);
        var bot = KobbrixGame.CreateAutoplay(world);

        Play(world, bot, 45f);

        var report = SessionReport.For(world);
        Assert.Equal(0, world.ExceptionCount);
        // The lower bounds leave room for balance changes; exact numbers would tie this test to
        // one course of the game.
        Assert.True(report.runs >= 1, "a run was started by a tap");
        Assert.True(report.wavesSpawned >= 3, $"waves came: {report.wavesSpawned}");
        Assert.True(report.kills >= 5, $"enemies fell: {report.kills}");
        Assert.True(report.deaths <= 1, $"the bot dodges well enough to outlive the first waves: {report.deaths} deaths");
    }

    [Fact]
    public void The_bot_allocates_nothing_while_it_plays()
    {
        var (world, bot) = OnTheMainScreen(seed: 5);
        // Gives the bot 8 seconds to leave the main screen and start a run; the next line confirms
        // it before anything is measured.
        Play(world, bot, 8f);
        Assert.Equal(GameState.PlayState, GameManager.CurrentState);

        long allocated = 0;
        for (int i = 0; i < 600; i++)
        {
            // Brackets the tick alone, so allocations made by the world's step are not charged to
            // the bot. 600 frames are 10 seconds of play.
            long before = GC.GetAllocatedBytesForCurrentThread();
            bot.Tick();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            world.Step(Frame);
        }

        Assert.Equal(0, allocated);
    }

    [Fact]
    public void The_same_seed_plays_the_same_game()
    {
        static (int kills, int coins, float x) Run()
        {
            var (world, bot) = OnTheMainScreen(seed: 11);
            Play(world, bot, 20f);
            // The position is compared exactly, so even a small drift between the runs shows up
            // where kills and coins might still agree.
            return (SessionReport.For(world).kills, GameManager.Coin, GameManager.Player!.transform.position.X);
        }

        var first = Run();
        var second = Run();

        // Rules out two runs that agree merely because nothing happened.
        Assert.True(first.kills > 0);
        Assert.Equal(first, second);
    }

    /// <summary>
    /// The rows follow from the prices: the first continue costs 10 bolts and the second 20. With
    /// 100 both are paid and 70 remain; with 15 the first leaves 5, too few for the second, so a
    /// video is taken.
    /// </summary>
    [Theory]
    [InlineData(0, "WatchAdsToContinue", "WatchAdsToContinue", 0)]
    [InlineData(15, "PayCoinContinue", "WatchAdsToContinue", 5)]
    [InlineData(100, "PayCoinContinue", "PayCoinContinue", 70)]
    public void After_each_loss_the_bot_continues_with_bolts_it_can_pay_else_by_video_then_restarts_from_the_result(
        int bolts, string firstContinue, string secondContinue, int boltsLeft)
    {
        var (world, bot) = OnTheMainScreen(seed: 7);
        // Only the continue choice is watched here: no offer videos or shopping between the runs.
        bot.DoesChores = false;
        GameManager.ExtraBolt(bolts);
        var analytics = (RecordingAnalytics)world.Services.Analytics;
        bool InPlay() => GameManager.CurrentState == GameState.PlayState;
        // Read before the losses as a baseline. A count above it later shows that a scene was
        // loaded again.
        int load = world.SceneLoadCount;

        for (int loss = 1; loss <= 2; loss++)
        {
            Assert.True(PlayUntil(world, bot, InPlay, 10f), $"in play before loss {loss}");
            // Kills the tank directly, so the losses do not depend on how well the bot dodges.
            GameManager.Player!.PlayerDie();
            Assert.True(PlayUntil(world, bot, InPlay, 20f), $"the bot took continue {loss}; state {GameManager.CurrentState}");
        }
        GameManager.Player!.PlayerDie();
        // Being in play is not enough, since a continue leads there too; the raised load count
        // marks a new run.
        Assert.True(PlayUntil(world, bot, () => world.SceneLoadCount > load && InPlay(), 40f), "a new run after the result");

        // Picks the continue events by the end of their names and keeps their order, so the first
        // and second choice can be told apart.
        var continues = analytics.Events.FindAll(e => e.Name.EndsWith("Continue", StringComparison.Ordinal)).ConvertAll(e => e.Name);
        Assert.Equal(new[] { firstContinue, secondContinue }, continues);
        Assert.Equal(boltsLeft, GameManager.Bolt);
        var report = SessionReport.For(world);
        // Three deaths, two of them continued; the third ended the run, and the restart makes it
        // two runs.
        Assert.Equal((3, 2, 2), (report.deaths, report.continues, report.runs));
        Assert.Equal(0, world.ExceptionCount);
    }
}
