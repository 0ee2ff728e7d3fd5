using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class SteadyPlayAllocationTests
{
    [Fact]
    public void A_boss_fight_under_fire_allocates_nothing_once_its_cycles_have_come_round()
    {
        var world = GameWorld.CreateRestarted(3, arrange: hub => hub.Preferences.SetInt(CONSTANTS.COMPLETED_TUTORIAL, 1));
        world.StartRun();
        world.Advance(1.5f);
        // The boss alone, with hit points it never runs out of, against a tank that cannot fall.
        GameManager.instance!.levelManagerInstance!.stopAutoSpawning = true;
        var tank = GameManager.instance!.playerInstance!.VehicleInstance!;
        tank.maxHP = tank.currentHP = 1_000_000_000;
        var bossObject = GameManager.instance!.masterPoolManagerInstance!.GetBossEnemyType(BossType.Boss01)!;
        var boss = bossObject.GetComponent<EnemyBoss>()!;
        boss.maxHealth = 100_000_000;
        bossObject.transform.position = new Vector3(0f, 0f, 20f);
        bossObject.SetActive(true);
        world.Input.SetPointer(true, new Vector2(world.Screen.width * 0.5f, world.Screen.height * 0.3f));
        // Four of its 17 s cycles grow the pools of its patterns, bullets, numbers and tweens to what it needs; the
        // fifth is measured from just after it began to just before the next one begins, both patterns and the
        // sweep included.
        world.Advance(4 * 17f + 0.5f);

        var report = SessionReport.For(world);
        int fired = report.enemyBulletsFired;
        int hp = boss.GetCurrentEnemyHP();
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Advance(16f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(GameState.PlayState, GameManager.CurrentState);
        Assert.True(report.enemyBulletsFired - fired >= 40, $"the boss fired {report.enemyBulletsFired - fired} bullets");
        Assert.True(boss.GetCurrentEnemyHP() < hp, "the tank's shots reached the boss");
        Assert.Equal(0, allocated);
    }
}
