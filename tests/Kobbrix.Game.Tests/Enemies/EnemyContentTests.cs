/*
 * Reads the built level content instead of playing it: which enemy kinds have a pool, which kinds
 * the waves bring, and how the share of shooting waves grows. Both tests first create a restarted
 * world, because GameManager.instance and the level list are read from it, and then walk the
 * levels through Waves. That state is static, so the collection attribute matters: xUnit runs
 * tests of one collection one after another.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests.Enemies;

[Collection("GameScene")]
public class EnemyContentTests
{
    /// <summary>
    /// Flattens the wave groups of a level; OfType leaves out manual waves of other types, so those
    /// count in neither test.
    /// </summary>
    private static IEnumerable<EnemyWaveManager> Waves(LevelWaveManager level) =>
        level.wavesList.SelectMany(g => g.manualWaves).OfType<EnemyWaveManager>();

    [Fact]
    public void EveryKindHasAPoolAndEveryKindButTheFillerTakesTheFieldByLevelThirteen()
    {
        GameWorld.CreateRestarted();
        var pools = GameManager.instance!.masterPoolManagerInstance!;
        foreach (var kind in Enum.GetValues<NormalType>())
            Assert.NotNull(pools.GetNormalEnemyType(kind));

        var levels = GameManager.instance.levelManagerInstance!.levelWaveManagerList;
        Assert.Equal(13, levels.Length);
        var seen = new HashSet<NormalType>();
        foreach (var level in levels)
        {
            Assert.NotEmpty(level.bossWaveList);
            foreach (var wave in Waves(level))
            {
                // The first kind counts without a look at its amount; later kinds count only with
                // an amount above zero. The two lists may differ in length, so the loop stops at
                // the shorter one.
                if (wave.enemyType.Count > 0) seen.Add(wave.enemyType[0]);
                for (int i = 1; i < wave.enemyTypeToSpawnAmount.Count && i < wave.enemyType.Count; i++)
                    if (wave.enemyTypeToSpawnAmount[i] > 0) seen.Add(wave.enemyType[i]);
                // A wave asking for more enemies than it has slots would search for a free slot for ever.
                Assert.True(wave.enemyTypeToSpawnAmount.Sum() <= Math.Max(1, wave.gameObject.GetComponentsInChildren<EnemySpawnerLocation>(true).Length), wave.name);
            }
        }
        var missing = Enum.GetValues<NormalType>().Where(k => k != NormalType.EnemyEmpty && !seen.Contains(k)).ToList();
        Assert.True(missing.Count == 0, "never on the field: " + string.Join(", ", missing));
    }

    [Fact]
    public void LaterLevelsBringMoreShootingWaves()
    {
        GameWorld.CreateRestarted();
        var levels = GameManager.instance!.levelManagerInstance!.levelWaveManagerList;
        double Shooters(LevelWaveManager l)
        {
            // The cast makes this a fraction instead of a whole-number division. A level without
            // such waves would give NaN, which fails the comparisons below.
            var waves = Waves(l).ToList();
            return waves.Count(w => w.enemyType.Any(k => k is NormalType.EnemyShoot or NormalType.EnemyShootTarget)) / (double)waves.Count;
        }
        Assert.Equal(0, Shooters(levels[0]));
        Assert.True(Shooters(levels[3]) > 0);
        Assert.True(Shooters(levels[3]) < Shooters(levels[11]));
    }
}
