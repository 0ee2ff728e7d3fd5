using System.Numerics;
using Kobbrix.Engine;
using static Kobbrix.Game.EnemyLooks;

namespace Kobbrix.Game;

/// <summary>The boss templates: big primitive machines, each with its own bullet patterns, some with growths or mini-waves.</summary>
public static class BossContent
{
    /// <summary>Level-1 hit points of each boss (hundredths).</summary>
    public const int WardenHP = 90000, HiveHP = 72000, TitanHP = 50000, StingerHP = 90000, OverlordHP = 70000;

    /// <summary>Level-1 damage of one boss bullet (hundredths).</summary>
    public const int BossBulletDamage = 1000;

    /// <summary>Score handed to the boss wave.</summary>
    public const int BossScore = 1000;

    /// <summary>Builds the boss templates, indexed by boss kind; kinds without a template stay empty.</summary>
    public static GameObject?[] Build(World world, Transform? player, EnemyWaveManager[] miniWaves)
    {
        var bullet = Bullet(world, "Boss Bullet", Rgb(255, 70, 90), Rgb(255, 30, 60));
        var aimed = Bullet(world, "Boss Aimed Bullet", Rgb(255, 210, 60), Rgb(255, 150, 0));
        var templates = new GameObject?[(int)BossType.Boss23 + 1];
        templates[(int)BossType.Boss01] = Warden(world, bullet);
        templates[(int)BossType.Boss02] = Hive(world, aimed, miniWaves);
        templates[(int)BossType.Boss03] = Titan(world, bullet);
        templates[(int)BossType.Boss04] = Stinger(world, aimed, bullet, player);
        templates[(int)BossType.Boss05] = Overlord(world, bullet, aimed, miniWaves);
        return templates;
    }

    private static GameObject Bullet(World world, string name, Color color, Color glow)
    {
        var root = world.CreateTemplate(name);
        root.layer = CONSTANTS.LAYER_ENEMY_BULLET;
        root.SetActive(false);
        root.AddComponent<SphereCollider>().radius = 0.3f;
        root.AddComponent<BulletEnemy>().baseDamage = BossBulletDamage;
        root.AddComponent<PatternBulletMover>();
        Part(root, "Glow", PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(0.55f), color, glow: glow);
        return root;
    }

    private static EnemyBoss Shell(World world, string name, Vector3 size, int hp)
    {
        var root = world.CreateTemplate(name);
        root.layer = CONSTANTS.LAYER_ENEMY_BOSS;
        root.SetActive(false);
        var box = root.AddComponent<BoxCollider>();
        box.size = size;
        box.center = new Vector3(0f, size.Y * 0.5f, 0f);
        var boss = root.AddComponent<EnemyBoss>();
        boss.maxHealth = hp;
        boss.scoreValue = BossScore;
        boss.shouldLoopShoot = true;
        root.AddComponent<BossVolleyRestarter>();
        // Just over the boss: higher up it would slide under the HUD while the boss rests at the top of the field.
        boss.healthBarOffset = new Vector3(0f, size.Y + 0.6f, 0f);
        boss.destroyedParticle = Explosion(world, name + " Blast", Rgb(255, 220, 120), Rgb(255, 80, 30), 80, 2.5f);
        boss.destroyedArraySFX.AddRange(EnemySounds.For(world).bossBooms);
        return boss;
    }

    private static FanShotPattern Fan(EnemyBoss boss, GameObject bullet, int count, float spread, int volleys, float interval,
        float rest, float speed, bool aim = false, float turn = 0f)
    {
        var fan = boss.gameObject.AddComponent<FanShotPattern>();
        fan.bulletPrefab = bullet;
        fan.bulletNum = count;
        fan.spreadAngle = spread;
        fan.volleys = volleys;
        fan.volleyInterval = interval;
        fan.restAfter = rest;
        fan.bulletSpeed = speed;
        fan.aimAtPlayer = aim;
        fan.volleyTurn = turn;
        fan.bulletDamage = BossBulletDamage;
        fan.muzzleOffset = new Vector3(0f, 1f, -1.5f);
        boss.m_shotObj.Add(fan);
        return fan;
    }

    private static void Sway(EnemyBoss boss, float amplitude, float period)
    {
        var sway = boss.gameObject.AddComponent<BossSway>();
        sway.amplitude = amplitude;
        sway.period = period;
    }

    private static void MiniWaves(EnemyBoss boss, EnemyWaveManager[] waves, float first, float interval)
    {
        boss.enemyWavePrefab.AddRange(waves);
        var caller = boss.gameObject.AddComponent<BossMiniWaveCaller>();
        caller.firstDelay = first;
        caller.interval = interval;
    }

    private static GameObject Warden(World world, GameObject bullet)
    {
        var boss = Shell(world, "Boss01 Warden", new Vector3(7f, 2.5f, 3.5f), WardenHP);
        var go = boss.gameObject;
        var steel = Rgb(120, 130, 150);
        Part(go, "Hull", PrimitiveMesh.Cube, new Vector3(0f, 1f, 0f), new Vector3(7f, 1.6f, 3.2f), steel);
        Part(go, "Deck", PrimitiveMesh.Cube, new Vector3(0f, 2f, 0.3f), new Vector3(4f, 0.6f, 2f), Rgb(80, 90, 110));
        Part(go, "Core", PrimitiveMesh.Sphere, new Vector3(0f, 2.3f, -0.4f), new Vector3(1.2f), Rgb(255, 60, 60), glow: Rgb(220, 20, 20));
        Part(go, "TurretL", PrimitiveMesh.Cylinder, new Vector3(-2.6f, 2f, -0.6f), new Vector3(0.9f, 0.5f, 0.9f), Rgb(70, 70, 80));
        Part(go, "TurretR", PrimitiveMesh.Cylinder, new Vector3(2.6f, 2f, -0.6f), new Vector3(0.9f, 0.5f, 0.9f), Rgb(70, 70, 80));
        Part(go, "BarrelL", PrimitiveMesh.Cylinder, new Vector3(-2.6f, 2f, -1.6f), new Vector3(0.3f, 0.8f, 0.3f), Rgb(40, 40, 50), euler: new Vector3(90f, 0f, 0f));
        Part(go, "BarrelR", PrimitiveMesh.Cylinder, new Vector3(2.6f, 2f, -1.6f), new Vector3(0.3f, 0.8f, 0.3f), Rgb(40, 40, 50), euler: new Vector3(90f, 0f, 0f));
        Fan(boss, bullet, 5, 50f, 3, 0.45f, 1.6f, 9f);
        Sway(boss, 3f, 7f);
        return go;
    }

    private static GameObject Hive(World world, GameObject bullet, EnemyWaveManager[] miniWaves)
    {
        var boss = Shell(world, "Boss02 Hive", new Vector3(5f, 3f, 5f), HiveHP);
        var go = boss.gameObject;
        Part(go, "Core", PrimitiveMesh.Sphere, new Vector3(0f, 1.6f, 0f), new Vector3(3.4f), Rgb(240, 190, 40));
        Part(go, "Eye", PrimitiveMesh.Sphere, new Vector3(0f, 1.8f, -1.5f), new Vector3(1.1f, 1.1f, 0.6f), Rgb(255, 60, 200), glow: Rgb(200, 20, 160));
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            Part(go, "Pod" + i, PrimitiveMesh.Sphere, new Vector3(MathF.Sin(a) * 2.4f, 1.2f, MathF.Cos(a) * 2.4f), new Vector3(1f),
                Rgb(200, 120, 20), glow: Rgb(90, 40, 0));
        }
        // Aimed volleys chase the tank, so the second boss fires them in shorter bursts with longer rests.
        Fan(boss, bullet, 3, 24f, 3, 0.3f, 2.4f, 11f, aim: true);
        MiniWaves(boss, miniWaves, 3f, 10f);
        return go;
    }

    private static GameObject Titan(World world, GameObject bullet)
    {
        var boss = Shell(world, "Boss03 Titan", new Vector3(4f, 5f, 4f), TitanHP);
        boss.numberOfGrowAfterDestroyed = 1;
        var go = boss.gameObject;
        Part(go, "Base", PrimitiveMesh.Cylinder, new Vector3(0f, 0.6f, 0f), new Vector3(4f, 0.6f, 4f), Rgb(60, 80, 70));
        Part(go, "Tower", PrimitiveMesh.Cylinder, new Vector3(0f, 2.4f, 0f), new Vector3(2.4f, 1.6f, 2.4f), Rgb(90, 160, 110));
        Part(go, "Crown", PrimitiveMesh.Cone, new Vector3(0f, 4.6f, 0f), new Vector3(2.6f, 1.4f, 2.6f), Rgb(40, 230, 140), glow: Rgb(10, 120, 60));
        Part(go, "Eye", PrimitiveMesh.Sphere, new Vector3(0f, 3f, -1.2f), new Vector3(0.9f), Rgb(255, 255, 120), glow: Rgb(230, 200, 0));
        Fan(boss, bullet, 9, 120f, 2, 0.6f, 2.2f, 7.5f, turn: 7f);
        Sway(boss, 2f, 8f);
        return go;
    }

    private static GameObject Stinger(World world, GameObject aimed, GameObject bullet, Transform? player)
    {
        var boss = Shell(world, "Boss04 Stinger", new Vector3(6f, 2f, 5f), StingerHP);
        boss.playerTarget = player;
        boss.shouldLookAtPlayerTarget = player != null;
        var go = boss.gameObject;
        Part(go, "Body", PrimitiveMesh.Capsule, new Vector3(0f, 1f, 0f), new Vector3(1.6f, 2.4f, 1.6f), Rgb(50, 40, 60), euler: new Vector3(90f, 0f, 0f));
        Part(go, "BladeL", PrimitiveMesh.Cube, new Vector3(-2f, 1f, 0.6f), new Vector3(2.8f, 0.15f, 1.2f), Rgb(180, 40, 60), euler: new Vector3(0f, 25f, 0f));
        Part(go, "BladeR", PrimitiveMesh.Cube, new Vector3(2f, 1f, 0.6f), new Vector3(2.8f, 0.15f, 1.2f), Rgb(180, 40, 60), euler: new Vector3(0f, -25f, 0f));
        Part(go, "Sting", PrimitiveMesh.Cone, new Vector3(0f, 1f, -2.6f), new Vector3(0.6f, 1.2f, 0.6f), Rgb(255, 90, 90), euler: new Vector3(-90f, 0f, 0f), glow: Rgb(200, 30, 30));
        Fan(boss, aimed, 1, 0f, 4, 0.25f, 1.4f, 13f, aim: true);
        Fan(boss, bullet, 7, 70f, 1, 0f, 3.5f, 8f);
        return go;
    }

    private static GameObject Overlord(World world, GameObject bullet, GameObject aimed, EnemyWaveManager[] miniWaves)
    {
        var boss = Shell(world, "Boss05 Overlord", new Vector3(8f, 3f, 4.5f), OverlordHP);
        boss.numberOfGrowAfterDestroyed = 1;
        var go = boss.gameObject;
        Part(go, "Hull", PrimitiveMesh.Cube, new Vector3(0f, 1.2f, 0f), new Vector3(5f, 2f, 4f), Rgb(40, 45, 70));
        Part(go, "WingL", PrimitiveMesh.Cube, new Vector3(-3.6f, 1f, 0.5f), new Vector3(2.4f, 0.6f, 3f), Rgb(70, 80, 120), euler: new Vector3(0f, 0f, 12f));
        Part(go, "WingR", PrimitiveMesh.Cube, new Vector3(3.6f, 1f, 0.5f), new Vector3(2.4f, 0.6f, 3f), Rgb(70, 80, 120), euler: new Vector3(0f, 0f, -12f));
        Part(go, "Crown", PrimitiveMesh.Cylinder, new Vector3(0f, 2.6f, 0.4f), new Vector3(2.2f, 0.5f, 2.2f), Rgb(120, 60, 200));
        Part(go, "Core", PrimitiveMesh.Sphere, new Vector3(0f, 3.1f, 0.4f), new Vector3(1.4f), Rgb(140, 255, 255), glow: Rgb(40, 200, 220));
        Part(go, "EyeL", PrimitiveMesh.Sphere, new Vector3(-1.2f, 1.6f, -2f), new Vector3(0.6f), Rgb(255, 60, 60), glow: Rgb(220, 0, 0));
        Part(go, "EyeR", PrimitiveMesh.Sphere, new Vector3(1.2f, 1.6f, -2f), new Vector3(0.6f), Rgb(255, 60, 60), glow: Rgb(220, 0, 0));
        Fan(boss, bullet, 11, 140f, 3, 0.7f, 2.5f, 7f, turn: 6f);
        Fan(boss, aimed, 3, 16f, 3, 0.25f, 2.6f, 12f, aim: true);
        Sway(boss, 2.5f, 9f);
        MiniWaves(boss, miniWaves, 6f, 12f);
        return go;
    }
}
