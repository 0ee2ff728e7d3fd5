/*
 * Tests enemy fire from trigger to effect: guns, laser grids, missiles and the bullet disabler,
 * plus the memory cost of firing. Each test builds its own EnemyRig, which loads a restarted
 * scene, and then moves game time by hand with Step for one frame or Advance for seconds. Shots
 * are counted through the session report of the rig's world, while damage and hits are read from
 * the bullets, bars and tank themselves.
 */
using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests.Enemies;

[Collection("GameScene")]
public class EnemyGunTests
{
    /// <summary>
    /// Builds a gun, clones it and returns the clone, already one frame old. The first object
    /// serves only as a template and is destroyed, so it cannot add shots to the count.
    /// </summary>
    private static EnemyGunController Gun(EnemyRig rig, float rate, int damage = 100)
    {
        var bullet = HazardContent.Bullet(rig.world, "Test Enemy Bullet", Color.red, Color.red, 100);
        var go = rig.world.CreateObject("TestGun");
        go.transform.position = new Vector3(0f, 0f, 30f);
        var gun = go.AddComponent<EnemyGunController>();
        gun.bulletPrefab = bullet;
        gun.shootRate = rate;
        gun.bulletDamage = damage;
        // Awake ran before the fields were set; a fresh copy takes them from its first frame.
        var copy = rig.world.Instantiate(go).GetComponent<EnemyGunController>()!;
        rig.world.Destroy(go);
        rig.world.Step(1f / 60);
        return copy;
    }

    /// <summary>
    /// A running total for the world, so tests compare it with a value taken earlier.
    /// </summary>
    private static int Fired(EnemyRig rig) => SessionReport.For(rig.world).enemyBulletsFired;

    [Fact]
    public void AGunFiresAtOnceThenEveryIntervalAndAgainAtOnceAfterALongPause()
    {
        var rig = new EnemyRig();
        var gun = Gun(rig, 6f);
        int start = Fired(rig);

        gun.StartShooting();
        rig.world.Step(1f / 60);
        Assert.Equal(start + 1, Fired(rig));
        // The first shot came one frame after the start. About 5.82 seconds have now passed, just
        // short of the interval of 6; the next 0.3 seconds carry the gun past it.
        rig.world.Advance(5.8f);
        Assert.Equal(start + 1, Fired(rig));
        rig.world.Advance(0.3f);
        Assert.Equal(start + 2, Fired(rig));

        gun.StopShooting();
        // The pause is longer than the interval of 6 seconds, so the gun is due again and fires in
        // the first frame after the restart. No shot may be made up for the time it was stopped.
        rig.world.Advance(7f);
        Assert.Equal(start + 2, Fired(rig));
        gun.StartShooting();
        rig.world.Step(1f / 60);
        Assert.Equal(start + 3, Fired(rig));
    }

    [Fact]
    public void AtLevelFourAGunBulletOfTenDoesTwentyFiveAndAGridBarOfTenDoesSixtyTwo()
    {
        var rig = new EnemyRig();
        // Set before the gun and the grid are made, so that both work out their damage for level
        // 4. The same base of 10 becomes 25 on a bullet and 62 on a grid bar.
        rig.Levels.currentLevel = 4;
        var gun = Gun(rig, 1f, 10);
        gun.Shoot();
        // Single also checks that one call to Shoot leaves exactly one live bullet. Inactive
        // copies are skipped, and the prefix match allows for a suffix on the name of a clone.
        var bullet = rig.world.FindObjectsOfType<BulletEnemy>().Single(b => b.gameObject.activeSelf && b.name.StartsWith("Test Enemy Bullet"));
        Assert.Equal(25, bullet.damage);

        var template = HazardContent.LaserGrid(rig.world, "Test Grid", 3, 3f, 10f);
        template.baseDamage = 10;
        var grid = rig.world.Instantiate(template);
        rig.world.Step(1f / 60);
        Assert.All(grid.bulletChildren, bar => Assert.Equal(62, bar.damage));
        Assert.Equal(3, grid.bulletChildren.Count);
    }

    [Fact]
    public void AGridBarHurtsOnlyFromTwoPointSixToFourSeconds()
    {
        var rig = new EnemyRig();
        var grid = rig.world.Instantiate(HazardContent.LaserGrid(rig.world, "Test Grid", 2, 3f, 10f));
        rig.world.Step(1f / 60);
        var bar = grid.bulletChildren[0].gameObject.GetComponent<Collider>()!;
        Assert.False(bar.enabled);

        grid.StartAppearing();
        var seen = new List<(float at, bool on)>();
        foreach (float at in new[] { 0.5f, 2.5f, 2.7f, 3.9f, 4.1f })
        {
            // The times in the array count from StartAppearing, but Advance takes a duration, so
            // the previous time is subtracted: going from 2.5 to 2.7 advances by 0.2 seconds.
            rig.world.Advance(at - (seen.Count == 0 ? 0f : seen[^1].at));
            seen.Add((at, bar.enabled));
        }
        Assert.Equal(new[] { false, false, true, true, false }, seen.Select(s => s.on));
        Assert.Contains(grid.transform.position.X, new[] { -0.5f, 0.5f, 0f });
    }

    [Fact]
    public void AMissileWithNoDelayLandsOnTheTankAndHurtsIt()
    {
        var rig = new EnemyRig();
        GameManager.StartGame();
        // The tank drives in from below first; the missile is aimed once it rests on its line.
        rig.world.Advance(4f);
        var tank = GameManager.Player!.vehicleInstance!;
        int hp = tank.currentHP;
        var host = rig.world.CreateObject("Launcher Host");
        host.transform.position = new Vector3(3f, 0f, 20f);
        var launcher = HazardContent.MissileLauncher(host, "Launcher", Vector3.Zero, 2f, HazardContent.Missiles(rig.world));
        // Taken before the launch, because the marker must stand exactly where the player was at
        // that moment.
        var landing = GameManager.Player.transform.position;

        launcher.StartShootWithDelay(0f);
        var marker = rig.world.FindObjectsOfType<EnemyMissileTargetController>().Single();
        Assert.Equal(landing, marker.transform.position);
        // At 0.35 seconds the radar image has grown beyond its original scale. After 2.8 seconds
        // more, 3.15 in total, the missile has landed and the image has shrunk to nothing.
        rig.world.Advance(0.35f);
        Assert.True(marker.radarImage!.localScale.X > marker.originalScale.X);
        rig.world.Advance(2.8f);

        Assert.True(tank.currentHP <= hp - EnemyTuning.MissileDamage, $"HP {tank.currentHP} of {hp}");
        Assert.Equal(Vector3.Zero, marker.radarImage.localScale);
    }

    [Fact]
    public void AnEnemyBulletThatTouchesTheBulletDisablerVanishes()
    {
        var rig = new EnemyRig();
        // Shoot is called directly and StartShooting is not, so the rate plays no part here; the
        // one bullet starts low on the field and has 0.6 seconds to reach the disabler.
        var gun = Gun(rig, 100f);
        gun.transform.position = new Vector3(0f, 0f, -12f);
        gun.Shoot();
        var bullet = rig.world.FindObjectsOfType<BulletEnemy>().Single(b => b.gameObject.activeSelf && b.name.StartsWith("Test Enemy Bullet"));
        rig.world.Advance(0.6f);
        Assert.False(bullet.gameObject.activeSelf);
    }

    [Fact]
    public void TheGunnersFiringPathAllocatesNothingOnceItsBulletsAreMade()
    {
        var rig = new EnemyRig();
        var gunner = GameManager.instance!.masterPoolManagerInstance!.GetNormalEnemyType(NormalType.EnemyShoot)!.GetComponent<EnemyShoot>()!;
        gunner.transform.position = new Vector3(0f, 0f, 40f);
        // Both speeds are cleared so that the gunner keeps its place during the sixty volleys.
        gunner.enemySpeed = gunner.currentEnemySpeed = 0f;
        rig.world.Advance(0.2f);
        var gun = gunner.enemyGunInstance!;
        void Volley()
        {
            gunner.ChargingBeforeShoot();
            gun.Shoot();
            // Forty frames, two thirds of a second, let a volley play out before the next one
            // begins.
            for (int frame = 0; frame < 40; frame++) rig.world.Step(1f / 60);
        }
        // The first volleys make the bullets and fill the tween pools; from then on the same objects come round again.
        for (int i = 0; i < 40; i++) Volley();
        int fired = SessionReport.For(rig.world).enemyBulletsFired;

        // Counts only what this thread allocates, so work on other threads cannot disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) Volley();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Proves that the measured volleys really fired; without it, a gun that stayed silent
        // would pass the allocation check too.
        Assert.Equal(fired + 20, SessionReport.For(rig.world).enemyBulletsFired);
        Assert.Equal(0, allocated);
    }
}
