using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests.Guns;

/// <summary>A loaded game scene with guns mounted on a stand and still enemies placed on the field.</summary>
internal sealed class GunRig
{
    public const float Frame = 1f / 60;

    public readonly World world;
    public readonly GameObject stand;

    public GunRig()
    {
        world = GameWorld.CreateRestarted();
        // Off to the side of the lane, clear of the tank driving in.
        stand = world.CreateObject("GunStand");
        stand.transform.position = new Vector3(8f, 0f, 0f);
    }

    /// <summary>Charge points on the bar.</summary>
    public static int Charge => (int)MathF.Round(GameManager.GetCurrentCharge() * GameManager.instance!.maxCharge);

    /// <summary>A copy of a gun template mounted on the stand, awake and levelled.</summary>
    public T Mount<T>(T template, int level = 0) where T : GunController
    {
        var gun = world.Instantiate(template, stand.transform);
        gun.transform.localPosition = Vector3.Zero;
        gun.SetAttackLevel(level);
        return gun;
    }

    /// <summary>A gun of a class and mounting as the game authors it, mounted on the stand.</summary>
    public GunController Mount(GunKind kind, GunRole role = GunRole.Main) => Mount(GunContent.CreateGun(world, kind, role));

    /// <summary>A still enemy inside the detector volume, so it can be hit.</summary>
    public EnemyNormal Enemy(Vector3 position, int maxHealth = 1_000_000, float size = 1.5f) =>
        new Placer(world).Enemy(position, maxHealth, size);

    /// <summary>Places test enemies in any loaded scene.</summary>
    public readonly struct Placer(World world)
    {
        /// <summary>A still enemy at a position, woken and given a frame to meet the detector.</summary>
        public EnemyNormal Enemy(Vector3 position, int maxHealth = 1_000_000, float size = 1.5f)
        {
            var go = world.CreateObject("TestEnemy");
            go.layer = CONSTANTS.LAYER_ENEMY;
            go.SetActive(false);
            go.transform.position = position;
            go.AddComponent<BoxCollider>().size = new Vector3(size);
            var enemy = go.AddComponent<EnemyNormal>();
            enemy.maxHealth = maxHealth;
            enemy.enemySpeed = 0f;
            go.SetActive(true);
            world.Step(Frame);
            return enemy;
        }
    }

    /// <summary>A copy of a bullet template woken at a position, as a gun would place it.</summary>
    public T Drop<T>(T template, Vector3 position, int damage) where T : Bullet
    {
        var bullet = world.Instantiate(template);
        bullet.transform.position = position;
        bullet.gameObject.SetActive(true);
        bullet.SetDamageAmount(damage);
        return bullet;
    }

    /// <summary>Damage an enemy has taken since its first hit.</summary>
    public static int Taken(Enemy enemy) => enemy.enemyHP - enemy.currentHealth;

    public void Run(float seconds) => world.RunSeconds(seconds, Frame);
}

/// <summary>A bullet that notes each time a gun wakes it, so volleys can be told apart from their bullets.</summary>
internal sealed partial class TallyBullet : Bullet
{
    public Tally tally = new();

    public override void SetDamageAmount(int amount) => SetDamageAndText(amount);

    protected override void OnEnable() => tally.woken++;
}

/// <summary>Shared by a template and its copies (a plain reference survives copying).</summary>
internal sealed class Tally
{
    public int woken;
}
