using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class SteadyPlayAllocationTests
{
    /// <summary>
    /// One boss of every kind, the first of each in the level order, and whether it rams the tank (a ram costs the
    /// boss the tank's hit points, so those fight a shielded tank that their bullets do not reach either).
    /// </summary>
    public static TheoryData<BossType, bool> EveryBossKind => new()
    {
        { BossType.Boss01, false }, { BossType.Boss02, false }, { BossType.Boss03, false }, { BossType.Boss04, false },
        { BossType.Boss05, true }, { BossType.Boss06, true }, { BossType.Boss07, false }, { BossType.Boss08, false },
        { BossType.Boss09, true }, { BossType.Boss10, false }, { BossType.Boss11, true }, { BossType.Boss12, false },
        { BossType.Boss13, true },
    };

    // Long enough for two cycles of the longest timeline (the generator's 19.5 s) after the warning and the entry.
    private const float FightSeconds = 42f;

    [Theory]
    [MemberData(nameof(EveryBossKind))]
    public void A_boss_fight_under_fire_allocates_nothing_from_its_warning_on_once_its_kind_has_been_fought(BossType kind, bool rams)
    {
        var world = GameWorld.CreateRestarted(3, arrange: hub => hub.Preferences.SetInt(CONSTANTS.COMPLETED_TUTORIAL, 1));
        // The boss alone (no wave of the level comes), with hit points it never runs out of, against a tank that
        // cannot fall.
        world.StartQuietRun(hitPoints: 1_000_000_000);
        GameManager.instance!.playerInstance!.isInvincible = rams;
        var bossObject = GameManager.instance!.masterPoolManagerInstance!.GetBossEnemyType(kind)!;
        // Taken from its pool it comes in at once; it is set up first and comes in with its warning.
        bossObject.SetActive(false);
        var boss = bossObject.GetComponent<EnemyBoss>()!;
        boss.maxHealth = 100_000_000;
        // Its own attacks only: the enemies of its mini-waves are those of the waves, with their drops and rams.
        boss.enemyWavePrefab.Clear();
        if (boss is EnemyBossSlime slime) slime.enemyBossWaveSpawnerPrefab = null;
        foreach (var spawner in world.FindObjectsOfType<EnemyBossSlimeWaveSpawner>()) world.Destroy(spawner.gameObject);
        world.Input.SetPointer(true, new Vector2(world.Screen.width * 0.5f, world.Screen.height * 0.3f));
        // The first three fights grow the pools of its patterns, bullets, numbers, tweens and mini-waves to what it
        // needs; the fourth, as a later boss of the same kind would, starts from the warning and the entry.
        for (int fight = 0; fight < 3; fight++) Fight(world, bossObject);

        var report = SessionReport.For(world);
        int fired = report.enemyBulletsFired;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Fight(world, bossObject);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((GameState.PlayState, 0, 0), (GameManager.CurrentState, report.bossesDefeated, report.wavesSpawned));
        Assert.True(report.enemyBulletsFired > fired, $"{kind} fired no bullet");
        Assert.True(boss.GetCurrentEnemyHP() < boss.enemyHP, $"the tank's shots never reached {kind}");
        Assert.Equal(0, allocated);
    }

    private static void Fight(World world, GameObject bossObject)
    {
        GameManager.instance!.canvasInstance!.WarnBossWave();
        bossObject.transform.position = new Vector3(0f, 0f, 30f);
        bossObject.SetActive(true);
        world.Advance(FightSeconds);
        bossObject.SetActive(false);
        world.Advance(1f);
    }
}
