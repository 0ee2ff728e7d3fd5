using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

/// <summary>A running game with the tank at the origin, and helpers that touch it the way the field does.</summary>
internal static class PlayerFixture
{
    public static World InPlay(int seed = 1, Action<ServiceHub>? arrange = null)
    {
        var world = GameWorld.CreateRestarted(seed, arrange: arrange);
        world.Step(1f / 60);
        GameManager.StartGame();
        Assert.Equal(GameState.PlayState, GameManager.CurrentState);
        // The entry drive may still be running; put the tank where a run keeps it.
        Player.transform.KillTweens();
        Player.transform.position = Vector3.Zero;
        world.Step(1f / 60);
        return world;
    }

    public static PlayerController Player => GameManager.Player!;

    public static Vehicle Tank => Player.VehicleInstance!;

    /// <summary>An enemy bullet volume laid over the tank; it touches the tank on the next frame.</summary>
    public static BulletEnemy EnemyBulletOnTank(World world, int damage, float shootRate = 0.5f) =>
        EnemyBulletOnTank<BulletEnemy>(world, damage, shootRate);

    /// <summary>An enemy bullet of a given kind laid over the tank.</summary>
    public static T EnemyBulletOnTank<T>(World world, int damage, float shootRate = 0.5f) where T : BulletEnemy, new()
    {
        var obj = world.CreateObject("TestEnemyBullet");
        obj.layer = CONSTANTS.LAYER_ENEMY_BULLET;
        obj.transform.position = Player.transform.position + new Vector3(0f, 0.7f, 0f);
        obj.AddComponent<BoxCollider>().isTrigger = true;
        var bullet = obj.AddComponent<T>();
        bullet.damage = damage;
        bullet.shootRate = shootRate;
        return bullet;
    }

    public static int CountObjectsNamed(World world, string name)
    {
        int n = 0;
        foreach (var root in world.Roots)
            if (root.name == name && !root.IsDestroyed) n++;
        return n;
    }
}
