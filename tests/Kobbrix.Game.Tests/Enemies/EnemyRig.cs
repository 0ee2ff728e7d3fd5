using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests.Enemies;

/// <summary>A loaded game scene with hand-made enemies and bullets placed on the field.</summary>
internal sealed class EnemyRig
{
    /// <summary>Inside the detector volume, where enemies can be hit.</summary>
    public static readonly Vector3 InsideDetector = new(0f, 0f, 10f);
    /// <summary>Far up the field, before the detector volume.</summary>
    public static readonly Vector3 BeforeDetector = new(0f, 0f, 60f);

    public readonly World world;
    public readonly List<string> events = new();

    public EnemyRig()
    {
        world = GameWorld.CreateRestarted();
        foreach (var name in new[] { "ShootTotal", "WaveCleared" })
            EventManager.StartListening(name, () => events.Add(name));
    }

    public LevelManager Levels => GameManager.instance!.levelManagerInstance!;

    /// <summary>A plain enemy standing still at a position, made active in the scene.</summary>
    public EnemyNormal Enemy(Vector3 position, int maxHealth = 1000, bool active = true)
    {
        var go = world.CreateObject("TestEnemy");
        go.layer = CONSTANTS.LAYER_ENEMY;
        go.SetActive(false);
        go.transform.position = position;
        go.AddComponent<BoxCollider>().size = new Vector3(1.5f);
        var enemy = go.AddComponent<EnemyNormal>();
        enemy.maxHealth = maxHealth;
        enemy.enemySpeed = 0f;
        if (active) go.SetActive(true);
        world.Step(1f / 60);
        return enemy;
    }

    /// <summary>A player bullet dropped onto an enemy; it touches it from the next frame on.</summary>
    public TestBullet Shoot(Enemy target, int damage, float shootRate = 10f)
    {
        var go = world.CreateObject("TestBullet");
        go.layer = CONSTANTS.LAYER_BULLETS;
        go.transform.position = target.transform.position;
        go.AddComponent<SphereCollider>().radius = 0.3f;
        var bullet = go.AddComponent<TestBullet>();
        bullet.SetDamageAmount(damage);
        bullet.shootRate = shootRate;
        world.Step(1f / 60);
        return bullet;
    }

    public int Count(string eventName) => events.Count(e => e == eventName);
}

/// <summary>A player bullet that only counts its hits.</summary>
internal sealed partial class TestBullet : Bullet
{
    public int hits;

    public override void SetDamageAmount(int amount)
    {
        damage = amount;
        damageValue = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public override void AfterHitEnemy() => hits++;
}
