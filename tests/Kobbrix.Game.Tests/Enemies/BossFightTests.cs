/*
 * Plays out boss fights in a stepped world and checks movement, dodging, splitting, growing, coin
 * drops and shot controllers at given moments. A test creates an EnemyRig, which sets up the world
 * and the static GameManager, takes a boss from the master pool and advances time, so later checks
 * depend on the sum of the earlier advances. Killing blows are dealt straight through ApplyDamage
 * with far more than the boss's health. The shared GameManager and EventManager state is why the
 * class joins the "GameScene" collection.
 */
using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests.Enemies;

[Collection("GameScene")]
public class BossFightTests
{
    /// <summary>
    /// Needs an EnemyRig created beforehand, since the pool is reached through
    /// GameManager.instance. A T that does not match the boss on the object gives null here and
    /// fails only when the caller uses it.
    /// </summary>
    private static T Take<T>(BossType type) where T : EnemyBoss
    {
        var go = GameManager.instance!.masterPoolManagerInstance!.GetBossEnemyType(type)!;
        return go.GetComponent<T>()!;
    }

    /// <summary>
    /// Looks at root objects only and skips a slime that is inactive, destroyed as an object or
    /// flagged destroyed, so a slain parent is not counted with its pieces.
    /// </summary>
    private static List<EnemyBossSlime> LiveSlimes(World world)
    {
        var found = new List<EnemyBossSlime>();
        foreach (var root in world.Roots)
            if (root.activeSelf && !root.IsDestroyed && root.GetComponent<EnemyBossSlime>() is { destroyed: false } s) found.Add(s);
        return found;
    }

    // A controller's entries are values that copying does not follow, so a copy could fire its template's patterns:
    // from the template's place, off the field.
    private static void AssertFiresItsOwnPatterns(EnemyBoss boss)
    {
        Assert.NotEmpty(boss.m_shotObj);
        Assert.Equal(boss.m_shotObj.Count, boss.uniBulletShotControllerList.Count);
        for (int i = 0; i < boss.m_shotObj.Count; i++)
        {
            // Controllers and patterns are matched by index and by reference: controller i must
            // sit on this boss and hold exactly one entry, which is this boss's pattern i.
            var controller = boss.uniBulletShotControllerList[i];
            Assert.Same(boss.gameObject, controller.gameObject);
            Assert.Same(boss.gameObject, boss.m_shotObj[i].gameObject);
            Assert.Same(boss.m_shotObj[i], Assert.Single(controller.shotList).pattern);
        }
    }

    [Fact]
    public void EveryBossCopyAndEverySlimePieceComesWithItsOwnControllersOnItsOwnPatternsBeforeItsFirstLife()
    {
        var rig = new EnemyRig();
        var pools = GameManager.instance!.masterPoolManagerInstance!.enemyBossTypePool;
        foreach (var kind in Enum.GetValues<BossType>())
        {
            // The pooled copy is inspected while still inactive, which proves that its controllers
            // exist before its first activation.
            var copy = pools[(int)kind]!.pooledObjectsList[0];
            Assert.False(copy.activeSelf);
            var boss = copy.GetComponent<EnemyBoss>()!;
            AssertFiresItsOwnPatterns(boss);
            int controllers = copy.GetComponents<ShotController>().Length;
            // Follows the chain of slime prefabs down one generation per pass until there is none.
            // For a boss that is not a slime the cast gives null and the loop does not run.
            for (var piece = (boss as EnemyBossSlime)?.bossSlimePrefab; piece != null; piece = piece.bossSlimePrefab)
                AssertFiresItsOwnPatterns(rig.world.Instantiate(piece));
            copy.SetActive(true);
            rig.world.Step(1f / 60);
            // The first activation must not add a second set of controllers, so the count is
            // compared with the one taken before it.
            Assert.Equal(controllers, copy.GetComponents<ShotController>().Length);
            AssertFiresItsOwnPatterns(boss);
            copy.SetActive(false);
        }
        Assert.Equal(0, rig.world.ExceptionCount);
    }

    [Fact]
    public void TheCheekyBossDodgesAtNinetyThenEightySevenAndAHalfPercentAndSpillsCoinsEachTime()
    {
        var rig = new EnemyRig();
        var boss = Take<EnemyBossCheeky>(BossType.Boss02);
        rig.world.Advance(1f);
        var bullet = rig.Shoot(boss, 1);
        var bar = boss.healthBarInstance!;
        var dodgedAt = new List<float>();
        var sides = new List<float>();
        // The threshold starts at 0.9 and drops by 0.025 with each dodge. So 0.95 does nothing,
        // 0.9 dodges, 0.89 and 0.88 are above 0.875, 0.875 dodges, 0.86 is above 0.85, and 0.85
        // dodges, leaving 0.825.
        foreach (float share in new[] { 0.95f, 0.9f, 0.89f, 0.88f, 0.875f, 0.86f, 0.85f })
        {
            bar.SetHealthBarTo(share);
            rig.world.Advance(0.2f);
            int before = boss.DodgeCount;
            boss.ExtraBossActionWhenHitByBullet(bullet.gameObject);
            if (boss.DodgeCount > before) dodgedAt.Add(share);
            rig.world.Advance(0.6f);
            // The side is read 0.6 s after the hit, once the dodge has carried the boss away from
            // the centre.
            if (boss.DodgeCount > before) sides.Add(boss.transform.position.X);
        }

        Assert.Equal(new[] { 0.9f, 0.875f, 0.85f }, dodgedAt);
        Assert.All(sides, x => Assert.InRange(MathF.Abs(x), 3f, 4f));
        // A negative product means opposite signs, so successive dodges must go to alternate
        // sides.
        Assert.True(sides[0] * sides[1] < 0f && sides[1] * sides[2] < 0f);
        Assert.Equal(0.825f, boss.currentHitTreshold, 4);
    }

    [Fact]
    public void HitsFromALastingBulletDoNotMakeTheCheekyBossDodge()
    {
        var rig = new EnemyRig();
        var boss = Take<EnemyBossCheeky>(BossType.Boss02);
        boss.maxHealth = 1000;
        rig.world.Advance(1f);
        rig.Shoot(boss, 20, shootRate: 0.05f);
        rig.world.Advance(0.6f);

        // At 800 of 1000 the health share is 0.8, below the 0.9 at which a hit can set off a
        // dodge, so the zero below is not for want of damage.
        Assert.True(boss.currentHealth <= 800);
        Assert.Equal(0, boss.DodgeCount);
    }

    [Fact]
    public void ASlimeOfIterationTwoSplitsTwiceAndEndsTheFightOnItsFourthFinalSlimeWithOneShootBoss()
    {
        var rig = new EnemyRig();
        int shootBoss = 0;
        EventManager.StartListening(EventNames.M_SHOOT_BOSS, () => shootBoss++);
        var slime = Take<EnemyBossSlime>(BossType.Boss13);
        Assert.Equal(2, slime.slimeIteration);
        // Each split makes two slimes, so two iterations give 2 x 2 = 4 final ones, and the fight
        // counts down those four.
        Assert.Equal(4, slime.numberOfFinalSlimeNeedToBeDestroyed);
        rig.world.Advance(1.5f);
        Assert.NotNull(rig.world.Roots.FirstOrDefault(r => r.GetComponent<EnemyBossSlimeWaveSpawner>() != null));

        slime.ApplyDamage(1_000_000, "x");
        rig.world.Advance(1.2f);
        var children = LiveSlimes(rig.world);
        Assert.Equal(2, children.Count);
        Assert.All(children, c => Assert.True(c.shootable));
        Assert.All(children, c => Assert.Equal(0.75f, c.transform.localScale.X, 3));
        var o = slime.slimeOffset[0];
        var landed = children.Select(c => c.transform.position).OrderBy(p => p.X).ToList();
        // The pieces land mirrored around the parent's place at z = 20, offset sideways by plus
        // and minus o.X and both moved by -o.Z. Sorting by X makes the left one come first.
        Assert.True(Vector3.Distance(new Vector3(-o.X, 0f, 20f - o.Z), landed[0]) < 0.05f, $"at {landed[0]}");
        Assert.True(Vector3.Distance(new Vector3(o.X, 0f, 20f - o.Z), landed[1]) < 0.05f, $"at {landed[1]}");

        foreach (var c in children) c.ApplyDamage(1_000_000, "x");
        rig.world.Advance(1.2f);
        var finals = LiveSlimes(rig.world);
        Assert.Equal(4, finals.Count);
        Assert.All(finals, c => Assert.Equal(2, c.slimeIndex));
        // Each generation is scaled by 0.75, so the second is 0.75 x 0.75 = 0.5625.
        Assert.All(finals, c => Assert.Equal(0.5625f, c.transform.localScale.X, 3));

        // Three of the four finals are not enough: neither the event nor the level may move until
        // the last one falls.
        for (int i = 0; i < 3; i++) finals[i].ApplyDamage(1_000_000, "x");
        rig.world.Advance(0.2f);
        Assert.Equal(0, shootBoss);
        Assert.Equal(1, rig.Levels.currentLevel);

        finals[3].ApplyDamage(1_000_000, "x");
        rig.world.Advance(0.2f);
        Assert.Equal(1, shootBoss);
        Assert.Equal(2, rig.Levels.currentLevel);
        Assert.Null(rig.world.Roots.FirstOrDefault(r => !r.IsDestroyed && r.GetComponent<EnemyBossSlimeWaveSpawner>() != null));
    }

    [Fact]
    public void ASlainSplitPieceTakesItsHealthBarAlongWhileThePooledSlimeKeepsItsOwn()
    {
        var rig = new EnemyRig();
        var slime = Take<EnemyBossSlime>(BossType.Boss13);
        rig.world.Advance(1.5f);
        slime.SetupHealthBar();
        slime.ApplyDamage(1_000_000, "x");
        rig.world.Advance(1.2f);
        var pieces = LiveSlimes(rig.world);
        Assert.Equal(2, pieces.Count);
        foreach (var piece in pieces) piece.SetupHealthBar();
        // The bars are collected before the blow, because the pieces that lead to them are about
        // to be removed.
        var bars = pieces.Select(p => p.healthBarInstance!).ToList();

        foreach (var piece in pieces) piece.ApplyDamage(1_000_000, "x");
        rig.world.Step(1f / 60);

        Assert.All(bars, b => Assert.True(b.gameObject.IsDestroyed));
        // The pooled slime is put back for reuse rather than destroyed, so its bar has to survive
        // with it.
        Assert.False(slime.healthBarInstance!.gameObject.IsDestroyed);
    }

    [Fact]
    public void SlimeChildrenDropHalfTheParentsCoinRangeAndCarryScaledHitPoints()
    {
        var rig = new EnemyRig();
        var slime = Take<EnemyBossSlime>(BossType.Boss06);
        slime.minCoinDrop = 30;
        slime.maxCoinDrop = 35;
        slime.coinDropMultiplicationForEachIteration = 0.5f;
        int parentHP = slime.maxHealth;
        rig.world.Advance(1.5f);
        slime.ApplyDamage(1_000_000, "x");
        rig.world.Advance(0.1f);

        var children = LiveSlimes(rig.world);
        Assert.Equal(2, children.Count);
        // Halving 30 and 35 gives 15 and 17.5, and the upper bound is cut to a whole 17. The hit
        // points below are cut the same way.
        Assert.All(children, c => Assert.Equal((15, 17), (c.minCoinDrop, c.maxCoinDrop)));
        Assert.All(children, c => Assert.Equal((int)(slime.baseHPMultiplicationForEachIteration * parentHP), c.maxHealth));
    }

    [Fact]
    public void TheSwayBossEndsItsPathAtTheBottomCentreBelowTheTankAndStartsOver()
    {
        var rig = new EnemyRig();
        var boss = Take<EnemyBossSway>(BossType.Boss05);
        var lowest = new Vector3(0f, 0f, float.MaxValue);
        float lowestAt = 0f;
        for (int f = 0; f < 60 * 14; f++)
        {
            rig.world.Step(1f / 60);
            var p = boss.transform.position;
            // The strict comparison keeps the first frame that reached the lowest Z, so a pause at
            // the bottom does not shift the time. A step's time is (f + 1) / 60 because the
            // position is read after the step.
            if (p.Z < lowest.Z)
            {
                lowest = p;
                lowestAt = (f + 1) / 60f;
            }
        }

        Assert.Equal(-10f, lowest.Z, 1);
        Assert.Equal(0f, lowest.X, 1);
        Assert.InRange(lowestAt, 12.8f, 13.05f);
        // By 14 s, about a second after the low point, the boss must be back in the upper field.
        Assert.True(boss.transform.position.Z > 0f);
    }

    [Fact]
    public void TheLeftRightBossSweepsOnTimeAndStartsItsSecondPatternLateInTheSweep()
    {
        var rig = new EnemyRig();
        var boss = Take<EnemyBossLeftRight>(BossType.Boss01);
        // The advances add up to checks at 1.05, 2.05, 6, 12.1, 17.1 and 19.2 s. The first pattern
        // starts by 2.05 s and again by 19.2 s, while the second has not started at 6 s but has by
        // 12.1 s.
        rig.world.Advance(1.05f);
        Assert.Equal(20f, boss.transform.position.Z, 2);
        rig.world.Advance(1f);
        Assert.Equal(1, boss.uniBulletShotControllerList[0].StartCount);
        rig.world.Advance(3.95f);
        Assert.Equal(-5f, boss.transform.position.X, 1);
        Assert.Equal(0, boss.uniBulletShotControllerList[1].StartCount);
        rig.world.Advance(6.1f);
        Assert.Equal(1, boss.uniBulletShotControllerList[1].StartCount);
        rig.world.Advance(5f);
        Assert.Equal(0f, boss.transform.position.X, 1);
        rig.world.Advance(2.1f);
        Assert.Equal(2, boss.uniBulletShotControllerList[0].StartCount);
    }

    [Fact]
    public void AStepThatStartsAControllerTheBossDoesNotHaveDoesNothingAndTheTimelineRunsOn()
    {
        var rig = new EnemyRig();
        var go = rig.world.CreateObject("OnePatternCopter");
        go.layer = CONSTANTS.LAYER_ENEMY_BOSS;
        // The object stays inactive until its single pattern is in the list, so the boss is
        // complete when it is first activated.
        go.SetActive(false);
        go.transform.position = new Vector3(0f, 0f, 32f);
        var boss = go.AddComponent<EnemyBossCopter>();
        var ring = go.AddComponent<RingShot>();
        boss.m_shotObj.Add(ring);
        go.SetActive(true);

        rig.world.Advance(3.2f);
        Assert.Single(boss.uniBulletShotControllerList);
        Assert.Equal(3, boss.uniBulletShotControllerList[0].StartCount);
        rig.world.Advance(2.2f);
        // Reaching this height at 5.4 s shows that the timeline went on past the step whose
        // controller is missing.
        Assert.Equal(4f, boss.transform.position.Y, 1);
        Assert.Equal(0, rig.world.ExceptionCount);
    }

    [Fact]
    public void AGrowingTimelineBossHoldsItsTimelineWhileItGrowsAndPicksItUpAfter()
    {
        var rig = new EnemyRig();
        var boss = Take<EnemyBossGrow>(BossType.Boss04);
        boss.numberOfGrowAfterDestroyed = 1;
        rig.world.Advance(5.5f);
        boss.shootable = true;
        boss.ApplyDamage(10_000_000, "x");
        // The place is noted at the moment of the first death. It must be unchanged 3 s later,
        // while the boss grows, and different after 4 s, when the timeline is moving it again.
        float heldX = boss.transform.position.X;
        rig.world.Advance(3f);
        Assert.Equal(heldX, boss.transform.position.X, 3);
        Assert.True(boss.gameObject.activeSelf);
        rig.world.Advance(1f);
        Assert.True(boss.shootable);
        Assert.NotEqual(heldX, boss.transform.position.X);

        // The single growth is used up, so this second death is final and deactivates the boss.
        boss.ApplyDamage(10_000_000, "x");
        Assert.False(boss.gameObject.activeSelf);
    }
}
