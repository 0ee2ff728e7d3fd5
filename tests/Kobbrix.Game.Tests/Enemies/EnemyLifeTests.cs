/*
 * Tests the life of a plain enemy: health by level, the first bullet hit, the detector, and
 * destruction with its kill event. The rig makes each enemy by hand with no speed, so its position
 * alone decides whether it can be hit. Bullets go through collisions, while ApplyDamage and
 * DestroyEnemy are called directly to get round them.
 */
using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests.Enemies;

[Collection("GameScene")]
public class EnemyLifeTests
{
    /// <summary>
    /// The rows fit maxHealth times 1 + 0.75 for each two full levels, with the fraction cut off:
    /// 10 at level 2 gives 17.5, so 17, and 1000 at level 13 gives 1000 x 5.5 = 5500.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 10)]
    [InlineData(10, 2, 17)]
    [InlineData(10, 3, 17)]
    [InlineData(10, 4, 25)]
    [InlineData(40, 5, 100)]
    [InlineData(1000, 13, 5500)]
    public void HitPointsGrowEverySecondLevel(int maxHealth, int level, int expected)
    {
        var rig = new EnemyRig();
        // Must come before the enemy is made, which works out its hit points from the level.
        rig.Levels.currentLevel = level;
        var enemy = rig.Enemy(EnemyRig.BeforeDetector, maxHealth);

        Assert.Equal(expected, enemy.enemyHP);
        Assert.Equal(expected, enemy.GetCurrentEnemyHP());
    }

    [Fact]
    public void TheFirstBulletHitRestoresFullHealthBeforeItsDamage()
    {
        var rig = new EnemyRig();
        var enemy = rig.Enemy(EnemyRig.InsideDetector, 100);
        // Direct damage does not count as the first shot, so the bullet below starts from 100
        // again and leaves 95, not 65.
        enemy.ApplyDamage(30, "30");
        Assert.Equal(70, enemy.currentHealth);

        rig.Shoot(enemy, 5);

        Assert.True(enemy.firstShot);
        Assert.Equal(95, enemy.currentHealth);
    }

    [Fact]
    public void BulletsDoNothingBeforeTheEnemyEntersTheDetector()
    {
        var rig = new EnemyRig();
        var enemy = rig.Enemy(EnemyRig.BeforeDetector, 100);
        var bullet = rig.Shoot(enemy, 40);

        Assert.False(enemy.shootable);
        Assert.Equal(0, bullet.hits);
        Assert.Equal(100, enemy.currentHealth);
        Assert.False(enemy.firstShot);
    }

    [Fact]
    public void DestructionRunsOncePerLifeAndANewLifeStartsAfresh()
    {
        var rig = new EnemyRig();
        var enemy = rig.Enemy(EnemyRig.InsideDetector, 100);

        enemy.ApplyDamage(150, "150");
        // Neither more damage nor a direct call may count a second kill in the same life.
        enemy.ApplyDamage(150, "150");
        enemy.DestroyEnemy();

        Assert.False(enemy.gameObject.activeSelf);
        Assert.Equal(1, rig.Count("ShootTotal"));

        enemy.gameObject.SetActive(true);
        Assert.False(enemy.destroyed);
        Assert.False(enemy.firstShot);
        Assert.Equal(100, enemy.currentHealth);

        enemy.DestroyEnemy();
        Assert.Equal(2, rig.Count("ShootTotal"));
    }

    [Fact]
    public void AnEnemyRetiredByTheDisablerGivesNoKill()
    {
        var rig = new EnemyRig();
        // This far down the field, the frame run by the rig is enough to retire the enemy.
        var enemy = rig.Enemy(new Vector3(0f, 0f, -14f), 100);

        Assert.False(enemy.gameObject.activeSelf);
        Assert.Equal(0, rig.Count("ShootTotal"));
    }
}
