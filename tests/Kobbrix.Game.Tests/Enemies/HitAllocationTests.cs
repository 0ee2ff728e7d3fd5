using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests.Enemies;

/// <summary>
/// An enemy of a kind taken from its pool in a run, hit by a tank bullet, destroyed by the next or by ramming the
/// tank, and its coin taken by the tank: once the kind has been through that, the same again allocates nothing.
/// </summary>
[Collection("GameScene")]
public class HitAllocationTests
{
    private static readonly Vector3 Spot = new(4f, 0f, 12f);

    [Theory]
    [InlineData(NormalType.Enemy01, false)]
    [InlineData(NormalType.Enemy01, true)]
    [InlineData(NormalType.EnemyShoot, false)]
    [InlineData(NormalType.EnemyJumpy, false)]
    [InlineData(NormalType.EnemySway, true)]
    [InlineData(NormalType.EnemyGalaga, false)]
    public void A_hit_a_kill_with_its_drop_and_the_pickup_allocate_nothing_once_the_kind_has_been_through_them(NormalType kind, bool rams)
    {
        var world = GameWorld.CreateRestarted(1, arrange: hub => hub.Preferences.SetInt(CONSTANTS.COMPLETED_TUTORIAL, 1));
        var tank = world.StartQuietRun(hitPoints: 5_000_000);
        // The run's missions do not count here: what a counted step costs is the mission records' own.
        foreach (var mission in world.FindObjectsOfType<Mission>(true)) mission.StopListening();
        var volley = world.Instantiate(tank.gunInstance!.bulletPrefabs[0]!.gameObject);
        // One bullet of the tank's volley, on its own: it stays where it is put.
        var bullet = volley.GetComponentInChildren<BulletChildren>(true)!;
        bullet.transform.SetParent(null);
        world.Destroy(volley);
        for (int life = 0; life < 3; life++) Life(world, kind, bullet, rams);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Life(world, kind, bullet, rams);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }

    private static void Life(World world, NormalType kind, BulletChildren bullet, bool rams)
    {
        var enemyObject = GameManager.instance!.masterPoolManagerInstance!.GetNormalEnemyType(kind)!;
        var enemy = enemyObject.GetComponent<Enemy>()!;
        enemy.powerUpDropProbability = 0f;
        enemy.currentEnemySpeed = 0f;
        enemyObject.transform.position = Spot;
        enemyObject.SetActive(true);
        world.Step(1f / 60);
        if (!enemy.shootable) Assert.Fail($"{kind} never came into the field");

        // A hit that leaves it standing, then the one that destroys it, or the tank it runs into (the tank's hit
        // points, shown as the damage, are fewer each time).
        bullet.SetDamageAmount(1);
        HitWith(world, bullet, enemy);
        if (!enemyObject.activeSelf) Assert.Fail($"{kind} fell to the first hit");
        if (rams)
        {
            enemyObject.transform.position = TankPosition;
            world.Step(1f / 60);
        }
        else
        {
            bullet.SetDamageAmount(int.MaxValue / 4);
            HitWith(world, bullet, enemy);
        }
        if (enemyObject.activeSelf) Assert.Fail($"{kind} outlived its end");

        var coin = DroppedCoin();
        coin.transform.position = TankPosition;
        world.Step(1f / 60);
        if (coin.activeSelf) Assert.Fail("the tank did not take the coin");
        world.Advance(1f);
    }

    private static Vector3 TankPosition => GameManager.instance!.playerInstance!.transform.position;

    private static void HitWith(World world, BulletChildren bullet, Enemy enemy)
    {
        bullet.gameObject.SetActive(true);
        bullet.transform.position = enemy.transform.position;
        world.Step(1f / 60);
    }

    private static GameObject DroppedCoin()
    {
        var gm = GameManager.instance!;
        return Active(gm.coinList) ?? Active(gm.coinBigList) ?? Active(gm.boltList)
            ?? throw new InvalidOperationException("The enemy dropped no coin.");
    }

    private static GameObject? Active(List<GameObject> pickups)
    {
        foreach (var pickup in pickups)
            if (pickup.activeSelf) return pickup;
        return null;
    }
}
