/*
 * Checks how enemy deaths count toward clearing a wave. Enemies are placed by hand and tied to a
 * wave through waveParentInstance, so no spawning is involved.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests.Enemies;

[Collection("GameScene")]
public class WaveClearTests
{
    [Fact]
    public void TheLastCountedEnemyClearsTheWaveOnceAndAddsTenCharge()
    {
        var rig = new EnemyRig();
        var wave = rig.world.CreateObject("Wave").AddComponent<EnemyWaveManager>();
        var enemies = new[] { rig.Enemy(EnemyRig.InsideDetector), rig.Enemy(EnemyRig.InsideDetector), rig.Enemy(EnemyRig.InsideDetector) };
        foreach (var e in enemies) e.waveParentInstance = wave;
        wave.numberOfEnemy = enemies.Length;
        // Read before the first death, because the reward is checked as a difference.
        float chargeBefore = Charge();

        enemies[0].DestroyEnemy();
        enemies[1].DestroyEnemy();
        Assert.Equal(0, rig.Count("WaveCleared"));
        Assert.Equal(chargeBefore, Charge());

        enemies[2].DestroyEnemy();
        // A repeated call on the same dead enemy must add neither a second event nor another ten
        // points.
        enemies[2].DestroyEnemy();
        Assert.Equal(1, rig.Count("WaveCleared"));
        Assert.Equal(chargeBefore + 10f, Charge(), 3);
    }

    [Fact]
    public void AWaveThatCountsNoEnemiesNeverReportsItselfCleared()
    {
        var rig = new EnemyRig();
        var wave = rig.world.CreateObject("Snake").AddComponent<EnemyWaveSnakesManager>();
        var enemy = rig.Enemy(EnemyRig.InsideDetector);
        enemy.waveParentInstance = wave;

        enemy.DestroyEnemy();

        // The death itself registers, so the zero below comes from the wave's count.
        Assert.Equal(1, rig.Count("ShootTotal"));
        Assert.Equal(0, rig.Count("WaveCleared"));
    }

    /// <summary>
    /// The share of the bar times its maximum gives points.
    /// </summary>
    private static float Charge() => GameManager.GetCurrentCharge() * GameManager.instance!.maxCharge;
}
