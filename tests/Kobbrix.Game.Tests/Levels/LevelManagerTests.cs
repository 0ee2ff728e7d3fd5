/*
 * Runs the level manager inside a restarted game scene and checks wave timing, the step to the
 * next level after a boss, and which level survives a restart or a prestige. Simulated time is
 * advanced by hand to just before and just after an expected event. BringBoss shortens the road to
 * the boss by editing the wave counters directly.
 */
using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests.Levels;

[Collection("GameScene")]
public class LevelManagerTests
{
    /// <summary>
    /// Looked up at each use, so it follows GameManager.instance across RestartGame instead of
    /// holding on to an earlier manager.
    /// </summary>
    private static LevelManager Levels => GameManager.instance!.levelManagerInstance!;

    private static List<WaveManager> Waves(World world) => world.FindObjectsOfType<WaveManager>();

    [Fact]
    public void AFirstRunStartsAtLevelOneWithItsFirstWaveUpTheField()
    {
        var world = GameWorld.CreateRestarted();
        Assert.Equal(1, Levels.currentLevel);
        world.StartRun();

        // No wave may exist after 1.3 s, and one must exist after 1.6 s, which brackets the
        // opening delay.
        world.Advance(1.3f);
        Assert.Empty(Waves(world));
        world.Advance(0.3f);

        var wave = Assert.Single(Waves(world));
        Assert.Equal(new Vector3(0f, 0f, 32f), wave.transform.position);
        Assert.True(wave.numberOfEnemy > 0 || wave is EnemyWaveSnakesManager);
    }

    [Fact]
    public void AfterTheBossTheNextLevelsFirstWaveComesThreeSecondsLater()
    {
        var world = GameWorld.CreateRestarted();
        world.StartRun();
        var boss = BringBoss(world);

        // Destroying the boss raises the level, clears waveCount and saves the level at once; only
        // the next wave waits.
        boss.DestroyEnemy();
        Assert.Equal(2, Levels.currentLevel);
        Assert.Equal(0, Levels.waveCount);
        Assert.Equal(2, GameStores.Prefs(world).GetInt(CONSTANTS.ACHIEVED_LEVEL, 1));

        // Checks at 2.9 s and 3.1 s bracket the three-second pause.
        world.AdvanceGameTime(2.9f);
        Assert.Equal(0, Levels.waveCount);
        world.AdvanceGameTime(0.2f);
        Assert.Equal(1, Levels.waveCount);
        Assert.False(Levels.stopAutoSpawning);
    }

    [Fact]
    public void TheLevelReachedIsKeptForTheNextRunUntilPrestige()
    {
        var world = GameWorld.CreateRestarted();
        // Four steps take the level from 1 to 5.
        Levels.NextLevel();
        Levels.NextLevel();
        Levels.NextLevel();
        Levels.NextLevel();

        GameManager.RestartGame();
        world.Step(1f / 60);
        Assert.Equal(5, Levels.currentLevel);

        Levels.PlayerPrestige();
        GameManager.RestartGame();
        world.Step(1f / 60);
        Assert.Equal(1, Levels.currentLevel);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(13, 12)]
    [InlineData(20, 12)]
    public void LevelsPastTheLastEntryReuseIt(int level, int entry)
    {
        var world = GameWorld.CreateRestarted();
        // The saved level must be written before the restart, which is when it is picked up.
        // Levels 13 and 20 both map to entry 12.
        GameStores.Prefs(world).SetInt(CONSTANTS.ACHIEVED_LEVEL, level);
        GameManager.RestartGame();
        world.Step(1f / 60);

        Assert.Equal(level, Levels.currentLevel);
        Assert.Same(Levels.levelWaveManagerList[entry], Levels.currentLevelWaveManager);
    }

    /// <summary>Skips to the end of the level's last group so the next wave is the boss, then waits for it to arrive.</summary>
    private static EnemyBoss BringBoss(World world)
    {
        var level = Levels.currentLevelWaveManager!;
        level.currentNumberOfWaves = level.numberOfWavesBeforeBoss - 1;
        level.lineCount = int.MaxValue;
        // With the counters at their limits, this call moves on to the boss wave and sets
        // stopAutoSpawning.
        Levels.SpawnNextWave();
        Assert.True(Levels.stopAutoSpawning, "the boss wave never came");
        EnemyBoss? boss = null;
        Assert.True(world.RunUntil(() => (boss = world.FindObjectOfType<EnemyBoss>()) != null, 5 * 60), "the boss never arrived");
        return boss!;
    }
}
