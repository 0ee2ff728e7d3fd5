using System.Numerics;
using Kobbrix.Engine;
using static Kobbrix.Game.EnemyLooks;

namespace Kobbrix.Game;

/// <summary>
/// What enemies hurt the tank with, and their warnings: gunner bullets and guns, the charge warning, the laser
/// gate beam, the laser grid, missiles with their ground markers, and the blasts. Bosses build from these too.
/// </summary>
public static class HazardContent
{
    /// <summary>Layer of a gun's sensor; it meets only the tank.</summary>
    public const int GunSensorLayer = 16;

    /// <summary>Hot pink with a white core: clear of the green ground and of the tank's yellow, green and cyan shots.</summary>
    public static readonly Color BulletPink = Rgb(255, 50, 170), BulletPinkGlow = Rgb(255, 20, 140);
    /// <summary>Violet for aimed shots, so a player tells them from the straight ones.</summary>
    public static readonly Color BulletViolet = Rgb(200, 70, 255), BulletVioletGlow = Rgb(150, 30, 255);
    /// <summary>The warning red of charges, markers and lasers.</summary>
    public static readonly Color WarningRed = Rgb(255, 40, 40);

    /// <summary>Lets the gun sensors meet only the tank.</summary>
    public static void SetContacts(PhysicsWorld physics)
    {
        for (int layer = 0; layer < 32; layer++)
            physics.IgnoreLayerCollision(GunSensorLayer, layer, layer != CONSTANTS.LAYER_PLAYER);
    }

    /// <summary>A round enemy bullet with a white core and a soft halo.</summary>
    public static BulletEnemy Bullet(World world, string name, Color color, Color glow, int damage, float size = 1f)
    {
        var root = world.CreateTemplate(name);
        root.layer = CONSTANTS.LAYER_ENEMY_BULLET;
        root.SetActive(false);
        root.AddComponent<SphereCollider>().radius = 0.32f * size;
        var bullet = root.AddComponent<BulletEnemy>();
        bullet.baseDamage = damage;
        Part(root, "Shell", PrimitiveMesh.Sphere, new Vector3(0f, 0.6f, 0f), new Vector3(0.62f * size), color, glow: glow);
        Part(root, "Core", PrimitiveMesh.Sphere, new Vector3(0f, 0.6f, 0f), new Vector3(0.32f * size), Color.white, glow: Color.white);
        Clear(root, "Halo", PrimitiveMesh.Sphere, new Vector3(0f, 0.6f, 0f), new Vector3(1.05f * size), color.WithAlpha(0.3f));
        return bullet;
    }

    /// <summary>A turret with a barrel along +z, a muzzle light and a sensor box reaching down the lane.</summary>
    public static EnemyGunController Gun(World world, string name, BulletEnemy bullet, float rate, bool aims, Vector3 sensorSize,
        Color metal, Color light)
    {
        var root = world.CreateTemplate(name);
        var gun = root.AddComponent<EnemyGunController>();
        gun.bulletPrefab = bullet;
        gun.shootRate = rate;
        gun.bulletDamage = EnemyTuning.GunBulletDamage;
        gun.autoTargetPlayer = aims;
        gun.bulletTravelDurationAutoShoot = EnemyTuning.AimedShotFlight;
        Part(root, "Turret", PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3(0.8f, 0.25f, 0.8f), metal);
        Part(root, "Barrel", PrimitiveMesh.Cylinder, new Vector3(0f, 0.05f, 0.65f), new Vector3(0.26f, 1f, 0.26f), Dim(metal, 0.55f),
            euler: new Vector3(90f, 0f, 0f));
        Part(root, "Muzzle", PrimitiveMesh.Sphere, new Vector3(0f, 0.05f, 1.15f), new Vector3(0.3f), light, glow: light);
        var sensor = root.CreateChild("Sensor");
        sensor.layer = GunSensorLayer;
        var box = sensor.AddComponent<BoxCollider>();
        box.size = sensorSize;
        box.center = new Vector3(0f, 0f, -sensorSize.Z * 0.5f);
        sensor.AddComponent<EnemyGunRadarController>().enemyGunInstance = gun;
        return gun;
    }

    /// <summary>The charge warning: a red strip down the lane with a bright dash that races along it.</summary>
    public static EnemyAngryChargeController ChargeWarning(World world)
    {
        var root = world.CreateTemplate("EnemyAngry Charge Warning");
        // Turned round so the dash runs from the charger toward the tank.
        root.transform.localEulerAngles = new Vector3(0f, 180f, 0f);
        var c = root.AddComponent<EnemyAngryChargeController>();
        var dash = root.CreateChild("Dash", new Vector3(0f, 0f, EnemyAngryChargeController.DashStartZ));
        Clear(dash, "Head", PrimitiveMesh.Cube, new Vector3(0f, 0.08f, 0f), new Vector3(1.9f, 0.05f, 1.3f), Rgb(255, 230, 120).WithAlpha(0.95f));
        Clear(dash, "Tail", PrimitiveMesh.Cube, new Vector3(0f, 0.07f, -1.3f), new Vector3(1.3f, 0.05f, 1.3f), Rgb(255, 120, 60).WithAlpha(0.7f));
        var strip = root.CreateChild("Strip");
        Clear(strip, "Lane", PrimitiveMesh.Cube, new Vector3(0f, 0.04f, 12f), new Vector3(2.2f, 0.04f, 20f), WarningRed.WithAlpha(0.35f));
        Clear(strip, "EdgeL", PrimitiveMesh.Cube, new Vector3(-1.15f, 0.05f, 12f), new Vector3(0.12f, 0.05f, 20f), WarningRed.WithAlpha(0.9f));
        Clear(strip, "EdgeR", PrimitiveMesh.Cube, new Vector3(1.15f, 0.05f, 12f), new Vector3(0.12f, 0.05f, 20f), WarningRed.WithAlpha(0.9f));
        dash.SetActive(false);
        strip.SetActive(false);
        c.chargeImages.Add(dash);
        c.chargeImages.Add(strip);
        return c;
    }

    /// <summary>The beam between two gate posts: a red core with a pale halo, hurting while the tank stays in it.</summary>
    public static BulletEnemyLazer GateBeam(GameObject parent, float length)
    {
        var go = parent.CreateChild("Beam", new Vector3(0f, 0.9f, 0f));
        go.layer = CONSTANTS.LAYER_ENEMY_BULLET;
        go.AddComponent<BoxCollider>().size = new Vector3(length, 1.2f, 0.6f);
        var beam = go.AddComponent<BulletEnemyLazer>();
        beam.baseDamage = EnemyTuning.GateBeamDamage;
        beam.shootRate = EnemyTuning.BeamRate;
        Clear(go, "Glow", PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3(0.8f, length, 0.8f), Rgb(255, 60, 100).WithAlpha(0.4f), euler: new Vector3(0f, 0f, 90f));
        Clear(go, "Core", PrimitiveMesh.Cylinder, new Vector3(0f, 0.3f, 0f), new Vector3(0.22f, length, 0.22f), Color.white, euler: new Vector3(0f, 0f, 90f));
        return beam;
    }

    /// <summary>
    /// A laser grid of bars along the lane, every <paramref name="spacing"/> across and <paramref name="length"/> long, centred on
    /// the grid's origin; each bar flickers as a warning before it burns.
    /// </summary>
    public static BulletEnemyLaserGrid LaserGrid(World world, string name, int bars, float spacing, float length)
    {
        var root = world.CreateTemplate(name);
        var grid = root.AddComponent<BulletEnemyLaserGrid>();
        grid.baseDamage = EnemyTuning.LaserGridDamage;
        grid.shootRate = EnemyTuning.BeamRate;
        float left = -(bars - 1) * spacing * 0.5f;
        for (int i = 0; i < bars; i++)
        {
            var go = root.CreateChild("Bar" + i, new Vector3(left + i * spacing, 0f, 0f));
            go.layer = CONSTANTS.LAYER_ENEMY_BULLET;
            go.AddComponent<BoxCollider>().size = new Vector3(0.5f, 2f, length);
            var bar = go.AddComponent<BulletEnemyLaserGridChildren>();
            var look = Clear(go, "Bar", PrimitiveMesh.Cube, new Vector3(0f, 0.35f, 0f), new Vector3(0.34f, 0.12f, length), WarningRed.WithAlpha(0f));
            look.GetComponent<MeshRenderer>()!.material.emissionColor = WarningRed;
            bar.glow = Sparks(go, length);
        }
        return grid;
    }

    private static ParticleEmitter Sparks(GameObject parent, float length)
    {
        var go = parent.CreateChild("Glow", new Vector3(0f, 0.4f, 0f));
        // Turned so the box's long side lies along the bar and the sparks fly upward.
        go.transform.localEulerAngles = new Vector3(-90f, 0f, 0f);
        var e = go.AddComponent<ParticleEmitter>();
        e.playOnAwake = false;
        e.loop = true;
        e.rateOverTime = 40f;
        e.shape = EmitterShape.Box;
        e.boxSize = new Vector3(0.3f, length, 0.1f);
        e.startLifetime = new FloatRange(0.2f, 0.4f);
        e.startSpeed = new FloatRange(0.5f, 2f);
        e.startSize = new FloatRange(0.2f, 0.4f);
        e.startColor = Rgb(255, 220, 220);
        e.startColorAlt = WarningRed;
        e.useColorOverLifetime = true;
        e.endColor = WarningRed.WithAlpha(0f);
        e.maxParticles = 64;
        e.simulationSpace = SimulationSpace.World;
        return e;
    }

    /// <summary>The missile parts a launcher uses: the missile, its ground marker and its blast.</summary>
    public sealed record MissileParts(BulletEnemy missile, EnemyMissileTargetController marker, GameObject blast, AudioClip boom);

    /// <summary>Builds the missile, the marker and the blast once per scene.</summary>
    public static MissileParts Missiles(World world)
    {
        var root = world.CreateTemplate("Enemy Missile");
        // Only its launcher keeps a missile, and lets go of it as it lands: its copies serve later volleys.
        root.reuseDestroyedCopies = true;
        root.layer = CONSTANTS.LAYER_ENEMY_BULLET;
        root.AddComponent<SphereCollider>().radius = 0.5f;
        var missile = root.AddComponent<BulletEnemy>();
        missile.baseDamage = EnemyTuning.MissileDamage;
        Part(root, "Body", PrimitiveMesh.Capsule, Vector3.Zero, new Vector3(0.45f, 0.8f, 0.45f), Rgb(235, 235, 245), euler: new Vector3(90f, 0f, 0f));
        Part(root, "Nose", PrimitiveMesh.Cone, new Vector3(0f, 0f, 0.85f), new Vector3(0.45f, 0.4f, 0.45f), WarningRed, euler: new Vector3(90f, 0f, 0f),
            glow: Rgb(200, 20, 20));
        var flame = BulletLooks.Exhaust(root, "Exhaust", new Vector3(0f, 0f, -0.8f), Rgb(255, 220, 120), Rgb(255, 80, 40), 40f, 0.35f, 0.4f);
        flame.playOnAwake = true;

        var markerRoot = world.CreateTemplate("Missile Marker");
        var marker = markerRoot.AddComponent<EnemyMissileTargetController>();
        var image = markerRoot.CreateChild("Image");
        Clear(image, "Disc", PrimitiveMesh.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(2.6f, 0.02f, 2.6f), WarningRed.WithAlpha(0.3f));
        Clear(image, "Ring", PrimitiveMesh.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(3f, 0.015f, 3f), WarningRed.WithAlpha(0.85f));
        Clear(image, "CrossX", PrimitiveMesh.Cube, new Vector3(0f, 0.05f, 0f), new Vector3(2.4f, 0.02f, 0.16f), Rgb(255, 240, 200).WithAlpha(0.9f));
        Clear(image, "CrossZ", PrimitiveMesh.Cube, new Vector3(0f, 0.05f, 0f), new Vector3(0.16f, 0.02f, 2.4f), Rgb(255, 240, 200).WithAlpha(0.9f));
        marker.radarImage = image.transform;

        var blast = Blast(world, "Missile Blast", 2.4f, Rgb(255, 170, 60));
        blast.reuseDestroyedCopies = true;
        blast.layer = CONSTANTS.LAYER_ENEMY_BULLET;
        blast.AddComponent<SphereCollider>().radius = 2f;
        blast.AddComponent<BulletEnemyBlast>().baseDamage = EnemyTuning.MissileDamage;
        var boom = EnemySounds.For(world).crunches[0];
        return new MissileParts(missile, marker, blast, boom);
    }

    /// <summary>Adds a missile launcher to a boss or enemy part, using shared missile parts.</summary>
    public static EnemyGunMissile MissileLauncher(GameObject parent, string name, Vector3 localPosition, float firstPathOffsetX, MissileParts parts)
    {
        var go = parent.CreateChild(name, localPosition);
        var launcher = go.AddComponent<EnemyGunMissile>();
        launcher.bulletPrefab = parts.missile;
        launcher.missileTargetPrefab = parts.marker;
        launcher.missileExplosionPrefab = parts.blast;
        launcher.bulletDamage = EnemyTuning.MissileDamage;
        launcher.offsetXForFirstMissilePath = firstPathOffsetX;
        launcher.explodeSFX = parts.boom;
        return launcher;
    }

    /// <summary>A visible blast: a swelling, fading shell with a burst of sparks; it removes itself.</summary>
    public static GameObject Blast(World world, string name, float radius, Color color)
    {
        var root = world.CreateTemplate(name);
        var shell = Clear(root, "Shell", PrimitiveMesh.Sphere, new Vector3(0f, 0.3f, 0f), Vector3.One, color.WithAlpha(0.7f));
        var swell = shell.AddComponent<ExpandingBlast>();
        swell.endScale = radius * 2f;
        var sparks = Explosion(world, name + " Sparks", Rgb(255, 240, 180), color, 28, radius * 0.6f);
        var burst = root.AddComponent<BlastSparks>();
        burst.sparks = sparks;
        burst.lifetime = 0.6f;
        return root;
    }

    /// <summary>The bomb enemy's blast: a volume that hurts the enemies around it once, with its visible shell.</summary>
    public static GameObject BombBlast(World world)
    {
        var root = Blast(world, "EnemyBomb Blast", EnemyTuning.BombBlastRadius, Rgb(255, 120, 40));
        root.reuseDestroyedCopies = true;
        root.layer = CONSTANTS.LAYER_BULLETS;
        root.AddComponent<SphereCollider>().radius = EnemyTuning.BombBlastRadius;
        root.AddComponent<BulletEnemyExplode>().explosionDamage = EnemyTuning.BombBlastDamage;
        return root;
    }

    /// <summary>An unlit see-through part (warnings and glows).</summary>
    public static GameObject Clear(GameObject parent, string name, Mesh mesh, Vector3 position, Vector3 scale, Color color, Vector3 euler = default)
    {
        var part = parent.CreateChild(name, position);
        part.transform.localScale = scale;
        part.transform.localEulerAngles = euler;
        var renderer = MeshRenderer.AddTo(part, mesh, Material.Unlit(color));
        renderer.castShadows = false;
        return part;
    }
}
