using System.Numerics;
using Kobbrix.Engine;
using static Kobbrix.Game.EnemyLooks;

namespace Kobbrix.Game;

/// <summary>
/// The bosses' bullets and the patterns they fire. Boss bullets are hot pink, violet and crimson with a white
/// core, so they read against the ground and never look like the tank's yellow, green or cyan shots.
/// </summary>
public sealed class BossPatterns
{
    /// <summary>Level-1 damage of one boss bullet (hundredths).</summary>
    public const int BulletDamage = 1000;
    /// <summary>Level-1 damage of a heavy boss bullet (hundredths).</summary>
    public const int HeavyDamage = 1600;
    /// <summary>Seconds a warning glow shows before a dangerous pattern.</summary>
    public const float WarnSeconds = 0.7f;

    /// <summary>Round pink bullets for rings and fans.</summary>
    public readonly GameObject pink;
    /// <summary>Violet bullets for spirals and waves.</summary>
    public readonly GameObject violet;
    /// <summary>Crimson darts for aimed shots.</summary>
    public readonly GameObject crimson;
    /// <summary>Big magenta orbs for slow heavy shots.</summary>
    public readonly GameObject orb;
    private readonly Transform? tank;

    /// <summary>Makes the bullet templates; aimed patterns aim at the tank.</summary>
    public BossPatterns(World world, Transform? tank)
    {
        this.tank = tank;
        pink = Bullet(world, "Boss Bullet Pink", Rgb(255, 60, 170), Rgb(255, 20, 140), 0.55f, BulletDamage);
        violet = Bullet(world, "Boss Bullet Violet", Rgb(190, 90, 255), Rgb(150, 40, 255), 0.5f, BulletDamage);
        crimson = Bullet(world, "Boss Bullet Crimson", Rgb(255, 50, 70), Rgb(240, 10, 40), 0.45f, BulletDamage);
        orb = Bullet(world, "Boss Orb", Rgb(255, 90, 230), Rgb(230, 30, 200), 0.95f, HeavyDamage);
    }

    private static GameObject Bullet(World world, string name, Color color, Color glow, float size, int damage)
    {
        var root = world.CreateTemplate(name);
        root.layer = CONSTANTS.LAYER_ENEMY_BULLET;
        root.SetActive(false);
        root.AddComponent<SphereCollider>().radius = size * 0.5f;
        root.AddComponent<BulletEnemy>().baseDamage = damage;
        root.AddComponent<ShotBullet>();
        Part(root, "Rim", PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(size), color, glow: glow);
        var core = Part(root, "Core", PrimitiveMesh.Sphere, new Vector3(0f, size * 0.2f, 0f), new Vector3(size * 0.5f), Color.white, glow: Rgb(255, 230, 250));
        // The rim's shadow already marks where the bullet flies; a second one under the core only costs drawing.
        core.GetComponent<MeshRenderer>()!.castShadows = false;
        return root;
    }

    private T Add<T>(EnemyBoss boss, GameObject bullet, int count, float speed, int volleys, float interval, float rest, bool warn)
        where T : ShotPattern, new()
    {
        var p = boss.gameObject.AddComponent<T>();
        p.bulletPrefab = bullet;
        p.bulletNum = count;
        p.bulletSpeed = speed;
        p.volleys = volleys;
        p.volleyInterval = interval;
        p.restAfter = rest;
        p.muzzleOffset = new Vector3(0f, 1f, -1.5f);
        p.target = tank;
        p.prewarm = Math.Min(64, count * volleys);
        if (warn)
        {
            p.telegraph = Warning(boss.gameObject, bullet == violet ? Rgb(200, 120, 255) : Rgb(255, 120, 200));
            p.telegraphTime = WarnSeconds;
        }
        boss.m_shotObj.Add(p);
        return p;
    }

    // A swelling glow at the muzzle: the player sees where the next big pattern comes from before it comes.
    private static GameObject Warning(GameObject boss, Color color)
    {
        var glow = Part(boss, "Warning", PrimitiveMesh.Sphere, new Vector3(0f, 1.2f, 1.6f), new Vector3(1.6f), color, glow: color);
        glow.SetActive(false);
        return glow;
    }

    /// <summary>Side-by-side bullets straight down, volley after volley.</summary>
    public LinearShot Burst(EnemyBoss boss, int lanes, int volleys, float speed = 11f, float interval = 0.12f, float rest = 0.6f)
    {
        var p = Add<LinearShot>(boss, crimson, lanes, speed, volleys, interval, rest, false);
        p.laneSpacing = 1.1f;
        return p;
    }

    /// <summary>An n-way fan, straight down or at the tank.</summary>
    public FanShot Fan(EnemyBoss boss, int ways, float spread, int volleys, float speed = 8f, float interval = 0.45f, float rest = 1.2f,
        bool aim = false, float turn = 0f)
    {
        var p = Add<FanShot>(boss, pink, ways, speed, volleys, interval, rest, false);
        p.spreadAngle = spread;
        p.aimAtTarget = aim;
        p.volleyTurn = turn;
        return p;
    }

    /// <summary>Rings all the way round, each turned a little from the last.</summary>
    public RingShot Ring(EnemyBoss boss, int count, int volleys, float speed = 6.5f, float interval = 0.6f, float rest = 1f, float turn = 7f)
    {
        var p = Add<RingShot>(boss, pink, count, speed, volleys, interval, rest, true);
        p.volleyTurn = turn;
        return p;
    }

    /// <summary>A spiral from a turning emitter with one or more arms.</summary>
    public SpiralShot Spiral(EnemyBoss boss, int arms, int volleys, float shift, float speed = 7f, float interval = 0.08f, float rest = 0.8f)
    {
        var p = Add<SpiralShot>(boss, violet, 1, speed, volleys, interval, rest, true);
        p.arms = arms;
        p.shiftAngle = shift;
        p.prewarm = Math.Min(96, arms * volleys);
        return p;
    }

    /// <summary>Streams of darts at the tank.</summary>
    public AimedShot Aimed(EnemyBoss boss, int perVolley, int volleys, float speed = 11f, float interval = 0.35f, float rest = 0.8f)
    {
        var p = Add<AimedShot>(boss, crimson, perVolley, speed, volleys, interval, rest, false);
        p.speedStep = 1.6f;
        return p;
    }

    /// <summary>Weaving lines of bullets; two strands make a braid.</summary>
    public WaveShot Wave(EnemyBoss boss, int strands, int volleys, float amplitude = 2.2f, float speed = 6.5f, float interval = 0.16f,
        float rest = 0.8f, bool aim = false)
    {
        var p = Add<WaveShot>(boss, violet, strands, speed, volleys, interval, rest, false);
        p.amplitude = amplitude;
        p.frequency = 0.7f;
        p.aimAtTarget = aim;
        return p;
    }

    /// <summary>A shower of bullets at random headings and speeds inside an arc.</summary>
    public RandomSpreadShot Scatter(EnemyBoss boss, int perVolley, int volleys, float spread = 100f, float speed = 8.5f, float interval = 0.1f,
        float rest = 1f, bool aim = false)
    {
        var p = Add<RandomSpreadShot>(boss, pink, perVolley, speed, volleys, interval, rest, false);
        p.spreadAngle = spread;
        p.aimAtTarget = aim;
        return p;
    }

    /// <summary>Heavy orbs in a ring that opens, hangs and then turns off at an angle.</summary>
    public ExpandTurnRingShot Bloom(EnemyBoss boss, int count, int volleys, float turnAngle = 70f, float speed = 7f, float interval = 1.2f,
        float rest = 1.2f)
    {
        var p = Add<ExpandTurnRingShot>(boss, orb, count, speed, volleys, interval, rest, true);
        p.turnAngle = turnAngle;
        p.turnSpeed = 6f;
        p.turnAcceleration = 2f;
        p.expandTime = 0.7f;
        p.holdTime = 0.5f;
        p.volleyTurn = 180f / count;
        return p;
    }
}
