using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class LongPlayAllocationTests
{
    private const float Frame = 1f / 60;

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void The_level_change_after_the_first_boss_and_the_next_levels_first_waves_allocate_nothing_in_a_run_after_one_that_played_them(int seed)
    {
        var world = GameWorld.CreateRestarted(seed, arrange: hub => hub.Preferences.SetInt(CONSTANTS.COMPLETED_TUTORIAL, 1));
        var bot = KobbrixGame.CreateAutoplay(world);
        bot.DoesChores = false;
        var report = SessionReport.For(world);
        void Step()
        {
            // A tank that cannot fall keeps the whole stretch in play, as a player who dodges well would.
            if (GameManager.instance?.playerInstance?.VehicleInstance is { maxHP: < 1_000_000_000 } tank) tank.maxHP = tank.currentHP = 1_000_000_000;
            bot.Tick();
            world.Step(Frame);
        }
        bool RunUntil(Func<bool> done, float seconds)
        {
            for (int f = 0; f < seconds * 60; f++)
            {
                if (done()) return true;
                Step();
            }
            return done();
        }
        void Run(float seconds) => RunUntil(() => false, seconds);

        // The first run plays level 1 through its boss into level 2, making and growing what those need; the
        // reload then starts the same level again, as a player's next run does.
        Assert.True(RunUntil(() => GameManager.CurrentLevel == 2, 400f), "the first run never beat the first boss");
        Run(20f);
        PrefKeys.AchievedLevel.Write(GameStores.Prefs(world), 1);
        GameManager.RestartGame();
        Assert.True(RunUntil(() => GameManager.CurrentState == GameState.PlayState, 30f), "the second run never started");
        Run(2f);

        int waves = report.wavesSpawned, bosses = report.bossesDefeated, frames = 0, outOfPlay = 0;
        while (frames < 400 * 60 && GameManager.CurrentLevel == 1)
        {
            Step();
            frames++;
            if (!KobbrixGame.IsInPlay(world)) outOfPlay++;
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < 20 * 60; f++)
        {
            Step();
            if (!KobbrixGame.IsInPlay(world)) outOfPlay++;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(2, GameManager.CurrentLevel);
        Assert.Equal(bosses + 1, report.bossesDefeated);
        Assert.True(report.wavesSpawned - waves >= 15, $"{report.wavesSpawned - waves} waves came");
        // Every frame of the waves, the boss fight and its end counts as a frame of play in the run's figures.
        Assert.Equal(0, outOfPlay);
        Assert.Equal(0, world.ExceptionCount);
        Assert.Equal(0, allocated);
    }
}
