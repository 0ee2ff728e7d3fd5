using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests.Enemies;

[Collection("GameScene")]
public class BossTimelineTests
{
    private static T Take<T>(BossType type) where T : EnemyBoss =>
        GameManager.instance!.masterPoolManagerInstance!.GetBossEnemyType(type)!.GetComponent<T>()!;

    [Fact]
    public void TheChargingBossReachesTheTanksLineAtFourPointEightAndTwelvePointOneSeconds()
    {
        var rig = new EnemyRig();
        var boss = Take<EnemyBossAngry>(BossType.Boss09);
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
        var marked = tank.position;
        rig.world.Advance(1.95f);
        Assert.True(Vector3.Distance(marked, boss.transform.position) < 0.1f);
        rig.world.Advance(1.5f);
        Assert.Equal(new Vector3(0f, 0f, 20f), boss.transform.position);
    }
}
