/*
 * Checks the timed scripts of the pooled bosses: when they move, when they start their shot
 * controllers and when their special attacks strike. A test creates an EnemyRig, takes a boss from
 * the pool and advances the world, so the times count from the moment the boss was taken. Sampling
 * shortly before and after an event pins its time without depending on one exact frame. The pool
 * is reached through the static GameManager, hence the "GameScene" collection.
 */
using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests.Enemies;

[Collection("GameScene")]
public class BossTimelineTests
{
    /// <summary>
    /// Requires a rig made earlier in the test, and T may be the base EnemyBoss when only shared
    /// members are read.
    /// </summary>
    private static T Take<T>(BossType type) where T : EnemyBoss =>
        GameManager.instance!.masterPoolManagerInstance!.GetBossEnemyType(type)!.GetComponent<T>()!;

    [Fact]
    public void TheChargingBossReachesTheTanksLineAtFourPointEightAndTwelvePointOneSeconds()
    {
        var rig = new EnemyRig();
        var boss = Take<EnemyBossAngry>(BossType.Boss09);
        // The advances add up to 3.5, 4.8, 6.8, 12.1 and 14.2 s: the charge warning, the first
        // dash down to z = -2, the return to 20, the second dash and the second return.
        rig.world.Advance(3.5f);
        Assert.True(boss.enemyAngryChargeInstance!.gameObject.activeSelf);
        rig.world.Advance(1.3f);
        Assert.Equal(-2f, boss.transform.position.Z, 1);
        rig.world.Advance(2f);
        Assert.Equal(20f, boss.transform.position.Z, 1);
        rig.world.Advance(5.3f);
        Assert.Equal(-2f, boss.transform.position.Z, 1);
        rig.world.Advance(2.1f);
        Assert.Equal(20f, boss.transform.position.Z, 1);
        Assert.Equal((1, 1), (boss.uniBulletShotControllerList[0].StartCount, boss.uniBulletShotControllerList[1].StartCount));
    }

    [Fact]
    public void TheMissileBossAimsItsFirstMissileAtTheTankAndTheOthersAtRandomPoints()
    {
        var rig = new EnemyRig();
        var boss = Take<EnemyBossMissiles>(BossType.Boss10);
        var tank = GameManager.Player!.transform;
        Assert.True(rig.world.RunUntil(() => rig.world.FindObjectsOfType<EnemyMissileTargetController>().Count > 0, 120));
        // The tank's position is read as soon as the markers appear, since the first marker has to
        // lie where the tank is at that moment.
        var aimedAt = tank.position;
        var markers = rig.world.FindObjectsOfType<EnemyMissileTargetController>();

        Assert.Equal(boss.enemyGunMissile.Count, markers.Count);
        Assert.True(Vector3.Distance(markers[0].transform.position, aimedAt) < 0.01f);
        for (int i = 1; i < markers.Count; i++)
        {
            var p = markers[i].transform.position;
            Assert.InRange(p.X, -5f, 4f);
            Assert.InRange(p.Z, 1f, 14f);
        }
        // Launcher i waits i quarter seconds, so the first marker is full size first and the last one 0.25 s after the one before.
        rig.world.Advance(0.3f);
        Assert.True(markers[0].radarImage!.localScale.X > markers[1].radarImage!.localScale.X);
    }

    [Fact]
    public void TheHuntingBossDashesToWhereTheTankStoodWhenItWasMarked()
    {
        var rig = new EnemyRig();
        var boss = Take<EnemyBossTargetPlayer>(BossType.Boss11);
        var tank = GameManager.Player!.transform;
        rig.world.Advance(5.1f);
        // Vector3 is a value, so this keeps the place from 5.1 s even if the tank moves on. The
        // boss must be there at 7.05 s and back at its post by 8.55 s.
        var marked = tank.position;
        rig.world.Advance(1.95f);
        Assert.True(Vector3.Distance(marked, boss.transform.position) < 0.1f);
        rig.world.Advance(1.5f);
        Assert.Equal(new Vector3(0f, 0f, 20f), boss.transform.position);
    }

    /// <summary>
    /// Several rows come in pairs around one start: controller 1 of Boss04 has 1 start at 1.9 s and
    /// 2 at 2.1 s, so its second start falls between them. Each row runs in a new rig, so the
    /// counts do not carry over.
    /// </summary>
    [Theory]
    [InlineData(BossType.Boss03, 0, 0.9f, 0)]
    [InlineData(BossType.Boss03, 0, 2.7f, 3)]
    [InlineData(BossType.Boss03, 1, 3.1f, 3)]
    [InlineData(BossType.Boss04, 1, 1.9f, 1)]
    [InlineData(BossType.Boss04, 1, 2.1f, 2)]
    [InlineData(BossType.Boss07, 0, 1.1f, 1)]
    [InlineData(BossType.Boss07, 0, 8.1f, 2)]
    [InlineData(BossType.Boss08, 1, 2.1f, 2)]
    [InlineData(BossType.Boss08, 0, 4.9f, 1)]
    [InlineData(BossType.Boss08, 0, 5.1f, 2)]
    [InlineData(BossType.Boss09, 1, 7.7f, 0)]
    [InlineData(BossType.Boss09, 1, 7.9f, 1)]
    [InlineData(BossType.Boss10, 0, 4.1f, 1)]
    [InlineData(BossType.Boss11, 1, 3.4f, 0)]
    [InlineData(BossType.Boss11, 1, 3.6f, 1)]
    [InlineData(BossType.Boss12, 1, 9.6f, 1)]
    [InlineData(BossType.Boss12, 0, 19.4f, 1)]
    [InlineData(BossType.Boss12, 0, 20.6f, 2)]
    public void EachTimelineStartsItsControllersOnTime(BossType type, int controller, float seconds, int starts)
    {
        var rig = new EnemyRig();
        var boss = Take<EnemyBoss>(type);
        rig.world.Advance(seconds);
        Assert.Equal(starts, boss.uniBulletShotControllerList[controller].StartCount);
    }

    [Theory]
    [InlineData(BossType.Boss03, 5.3f, 0f, 4f, 20f)]
    [InlineData(BossType.Boss03, 11.8f, 0f, 0f, 20f)]
    [InlineData(BossType.Boss04, 6f, -5f, 0f, 20f)]
    [InlineData(BossType.Boss04, 16f, 5f, 0f, 20f)]
    [InlineData(BossType.Boss07, 4f, -5f, 0f, 20f)]
    [InlineData(BossType.Boss07, 6f, 5f, 0f, 20f)]
    [InlineData(BossType.Boss07, 7f, 0f, 0f, 20f)]
    [InlineData(BossType.Boss10, 1f, 0f, 0f, 18f)]
    [InlineData(BossType.Boss10, 5f, -5f, 0f, 18f)]
    public void EachTimelineMovesItsBossOnTime(BossType type, float seconds, float x, float y, float z)
    {
        var rig = new EnemyRig();
        var boss = Take<EnemyBoss>(type);
        // Stops 0.01 s early so that a boss which turns round or leaves at the given time is still
        // arriving. The tolerance of 0.2 covers the distance left to go.
        rig.world.Advance(seconds - 0.01f);
        var p = boss.transform.position;
        Assert.True(Vector3.Distance(new Vector3(x, y, z), p) < 0.2f, $"at {p}");
    }

    [Fact]
    public void TheLaserGridBossRaisesItsGridWhichBurnsOnlyAfterItsWarningFlicker()
    {
        var rig = new EnemyRig();
        var boss = Take<EnemyBossLazerGrid>(BossType.Boss12);
        rig.world.Advance(2.5f + 2.5f);
        // The first bar stands for the grid. Its collider is what burns, so it must be off at 5 s
        // while the warning shows, on at 5.2 s and off again at 6.6 s.
        var bar = boss.laserGrid!.bulletChildren[0].gameObject.GetComponent<BoxCollider>()!;
        Assert.False(bar.enabled);
        rig.world.Advance(0.2f);
        Assert.True(bar.enabled);
        rig.world.Advance(1.4f);
        Assert.False(bar.enabled);
    }
}
