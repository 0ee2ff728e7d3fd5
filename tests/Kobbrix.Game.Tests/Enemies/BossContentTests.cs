/*
 * Checks the boss content tables without running a fight. The templates are built once for the
 * class, in the order of BossType, and are then compared with the boss classes in the assembly,
 * the level list and the needs of bullet collisions.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests.Enemies;

public class BossContentTests
{
    /// <summary>
    /// Built without a game scene and shared by the tests, which only read it. A BossType cast to
    /// int is the index into it.
    /// </summary>
    private static readonly GameObject?[] Templates = BossContent.Build(new World(), null, Array.Empty<EnemyWaveManager>());

    [Fact]
    public void EveryBossKindHasATemplateAndEveryBossClassFightsInOne()
    {
        Assert.Equal(Enum.GetValues<BossType>().Length, Templates.Length);
        Assert.All(Templates, t => Assert.NotNull(t));
        var used = Templates.Select(t => t!.GetComponent<EnemyBoss>()!.GetType()).ToHashSet();
        // IsSubclassOf leaves out EnemyBoss itself, so a template holding the plain base class
        // fails the set comparison, as does a concrete boss class that no template uses. A new
        // class also needs the count of 12 raised.
        var classes = typeof(EnemyBoss).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(EnemyBoss)) && !t.IsAbstract).ToHashSet();
        Assert.Equal(12, classes.Count);
        Assert.Equal(classes, used);
    }

    [Fact]
    public void EachOfTheThirteenLevelsFightsAnotherBossClass()
    {
        Assert.Equal(13, BossContent.LevelBosses.Length);
        var classes = BossContent.LevelBosses.Select(b => Templates[(int)b]!.GetComponent<EnemyBoss>()!.GetType().Name).ToList();
        // The last level is the splitting slime's bigger fight: same class as level 6, a generation deeper.
        Assert.Equal(12, classes.Distinct().Count());
        // A level past the end of the list gets its last boss: level 40 with 13 entries still
        // gives the thirteenth.
        Assert.Equal(BossContent.LevelBosses[^1], BossContent.ForLevel(40));
    }

    [Fact]
    public void EveryPatternBulletIsAnEnemyBulletThatTheTankAndTheDisablerVolumeMeet()
    {
        foreach (var t in Templates)
        {
            var boss = t!.GetComponent<EnemyBoss>()!;
            Assert.NotEmpty(boss.m_shotObj);
            foreach (var pattern in boss.m_shotObj)
            {
                var bullet = pattern.bulletPrefab!;
                Assert.Equal(CONSTANTS.LAYER_ENEMY_BULLET, bullet.layer);
                Assert.NotNull(bullet.GetComponent<BulletEnemy>());
                Assert.NotNull(bullet.GetComponent<Collider>());
            }
        }
    }
}
