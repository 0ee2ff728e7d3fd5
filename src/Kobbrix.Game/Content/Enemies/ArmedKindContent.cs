/*
 * Builds the templates of five enemy kinds and puts each one in the caller's table, at the index
 * given by its NormalType value. Build makes the two bullets first, because Gunner and Sniper each
 * hand theirs to the gun they carry. Those two start from MovingKindContent.Kind and add parts, a
 * gun slot and a gun; the three gates come from one Gate method, which sets up two Posts and a
 * beam between them. The table must be long enough for these indexes, and its other slots are left
 * alone.
 */
using System.Numerics;
using Kobbrix.Engine;
using static Kobbrix.Game.EnemyLooks;
using static Kobbrix.Game.EnemyTuning;

namespace Kobbrix.Game;

/// <summary>The kinds that shoot or block: the straight gunner, the aiming gunner and the three laser gates.</summary>
public static class ArmedKindContent
{
    /// <summary>Half the gap between the posts of the long gate, and the posts of the short gates (left, then right).</summary>
    public const float LongGateHalf = 6.5f, ShortGateInner = 0.5f, ShortGateOuter = 7f;

    /// <summary>Builds these kinds into the template table.</summary>
    public static void Build(World world, HealthBarController? bar, GameObject?[] templates)
    {
        var straight = HazardContent.Bullet(world, "Gunner Bullet", HazardContent.BulletPink, HazardContent.BulletPinkGlow, GunBulletDamage);
        // Both bullets get the same damage, so a hit from either gunner counts alike; colour and
        // the extra 0.9 set this one apart.
        var aimed = HazardContent.Bullet(world, "Aimed Bullet", HazardContent.BulletViolet, HazardContent.BulletVioletGlow, GunBulletDamage, 0.9f);
        templates[(int)NormalType.EnemyShoot] = Gunner(world, bar, straight);
        templates[(int)NormalType.EnemyShootTarget] = Sniper(world, bar, aimed);
        templates[(int)NormalType.EnemyLazerGateLong] = Gate(world, bar, "EnemyLazerGateLong", -LongGateHalf, LongGateHalf);
        // The left gate passes outer before inner and the right gate inner before outer, because
        // Gate needs the smaller x first: -7 to -0.5 here, 0.5 to 7 there.
        templates[(int)NormalType.EnemyLazerGateShort] = Gate(world, bar, "EnemyLazerGateShort", -ShortGateOuter, -ShortGateInner);
        templates[(int)NormalType.EnemyLazerGateShortRight] = Gate(world, bar, "EnemyLazerGateShortRight", ShortGateInner, ShortGateOuter);
    }

    private static GameObject Gunner(World world, HealthBarController? bar, BulletEnemy bullet)
    {
        var e = MovingKindContent.Kind<EnemyShoot>(world, "EnemyShoot Gunner", bar, new Vector3(2f, 1.4f, 2f), ShootHP, ShootScore,
            CommonPowerUpChance, ShootSpeed, Rgb(255, 150, 200), Rgb(200, 40, 120));
        var go = e.gameObject;
        Part(go, "Body", PrimitiveMesh.Cube, new Vector3(0f, 0.5f, 0f), new Vector3(1.8f, 0.8f, 1.8f), Rgb(120, 120, 140));
        Part(go, "TrackL", PrimitiveMesh.Cube, new Vector3(-1f, 0.3f, 0f), new Vector3(0.35f, 0.5f, 2f), Rgb(50, 50, 60));
        Part(go, "TrackR", PrimitiveMesh.Cube, new Vector3(1f, 0.3f, 0f), new Vector3(0.35f, 0.5f, 2f), Rgb(50, 50, 60));
        Part(go, "Lamp", PrimitiveMesh.Sphere, new Vector3(0f, 0.95f, -0.6f), new Vector3(0.3f), HazardContent.BulletPink, glow: HazardContent.BulletPinkGlow);
        // The slot is a bare child whose transform marks where the gun goes, so moving it moves
        // the gun without touching the body parts.
        e.enemyGunSlot = go.CreateChild("GunSlot", new Vector3(0f, 1.05f, 0.1f)).transform;
        // The sensor is a strip only 5 wide and 26 long, where the sniper's is 26 by 40, so this
        // gun covers just what lies about straight ahead of it.
        e.enemyGunPrefab = HazardContent.Gun(world, "Gunner Gun", bullet, ShootRate, false, new Vector3(5f, 6f, 26f),
            Rgb(180, 180, 195), HazardContent.BulletPink);
        return go;
    }

    private static GameObject Sniper(World world, HealthBarController? bar, BulletEnemy bullet)
    {
        var e = MovingKindContent.Kind<EnemyShoot>(world, "EnemyShootTarget Sniper", bar, new Vector3(2.2f, 1.6f, 2.2f), ShootTargetHP,
            ShootTargetScore, RarePowerUpChance, ShootTargetSpeed, Rgb(220, 170, 255), Rgb(120, 40, 200));
        var go = e.gameObject;
        Part(go, "Body", PrimitiveMesh.Cylinder, new Vector3(0f, 0.45f, 0f), new Vector3(2f, 0.9f, 2f), Rgb(70, 60, 100));
        Part(go, "Collar", PrimitiveMesh.Cylinder, new Vector3(0f, 0.95f, 0f), new Vector3(1.3f, 0.12f, 1.3f), HazardContent.BulletViolet,
            glow: HazardContent.BulletVioletGlow);
        for (int i = 0; i < 3; i++)
        {
            // Three legs 120 degrees apart, starting at 30: the angles are 30, 150 and 270
            // degrees, which puts the last leg at x = -1.05, z = 0.
            float a = i * MathF.PI * 2f / 3f + MathF.PI / 6f;
            // The yaw is the same angle as the position, so each leg's 0.9 long side points
            // outward from the body; change both together.
            Part(go, "Leg" + i, PrimitiveMesh.Cube, new Vector3(MathF.Sin(a) * 1.05f, 0.2f, MathF.Cos(a) * 1.05f), new Vector3(0.3f, 0.4f, 0.9f),
                Rgb(40, 35, 60), euler: new Vector3(0f, a * MathX.Rad2Deg, 0f));
        }
        e.enemyGunSlot = go.CreateChild("GunSlot", new Vector3(0f, 1.2f, 0f)).transform;
        // Its sensor covers the whole lane below it, so it tracks the tank wherever it drives.
        e.enemyGunPrefab = HazardContent.Gun(world, "Sniper Gun", bullet, ShootTargetRate, true, new Vector3(26f, 6f, 40f),
            Rgb(200, 190, 230), HazardContent.BulletViolet);
        return go;
    }

    /// <summary>
    /// Needs leftX below rightX by more than 1.2, or the beam's length would not be positive. The
    /// gate itself carries the speed, and posts and beam are its children, so they move as one.
    /// </summary>
    private static GameObject Gate(World world, HealthBarController? bar, string name, float leftX, float rightX)
    {
        var root = world.CreateTemplate(name);
        root.layer = CONSTANTS.LAYER_ENEMY;
        // Switched off before any component goes on, so the whole gate is put together on an
        // inactive object.
        root.SetActive(false);
        var gate = root.AddComponent<EnemyLaserGate>();
        gate.enemySpeed = GateSpeed;
        gate.maxHealth = GatePostHP;
        Post(root, bar, "PostL", leftX);
        Post(root, bar, "PostR", rightX);
        // The beam ends 0.6 short of each post's centre: the long gate spans 13 and gets 11.8, a
        // short one spans 6.5 and gets 5.3.
        var beam = HazardContent.GateBeam(root, rightX - leftX - 1.2f);
        // Centred between the posts, so the left short gate has its beam at x = -3.75. The height
        // of 0.9 matches the Emitter balls in Post; keep the two equal.
        beam.transform.localPosition = new Vector3((leftX + rightX) * 0.5f, 0.9f, 0f);
        gate.lazerGateBullet = beam;
        return root;
    }

    private static void Post(GameObject gate, HealthBarController? bar, string name, float x)
    {
        var go = gate.CreateChild(name, new Vector3(x, 0f, 0f));
        // The layer is set here as well as on the root, because the post has its own collider.
        go.layer = CONSTANTS.LAYER_ENEMY;
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(1.4f, 2.4f, 1.4f);
        // The centre is half the box's height, so the box stands on the ground and reaches from 0
        // to 2.4.
        box.center = new Vector3(0f, 1.2f, 0f);
        var post = go.AddComponent<EnemyLaserGateChildren>();
        post.maxHealth = GatePostHP;
        post.scoreValue = GatePostScore;
        post.powerUpDropProbability = CommonPowerUpChance;
        // The post rides on its gate.
        post.enemySpeed = 0f;
        post.healthBarPrefab = bar;
        post.healthBarOffset = new Vector3(0f, 3.2f, 1.4f);
        post.destroyedParticle = Explosion(gate.world, name + " Burst", Rgb(255, 200, 200), HazardContent.WarningRed, 26, 1.1f);
        // Adds the world's shared crunch clips to the post's own list; no new clips are made for
        // each post.
        post.destroyedArraySFX.AddRange(EnemySounds.For(gate.world).crunches);
        Part(go, "Pylon", PrimitiveMesh.Cylinder, new Vector3(0f, 1.1f, 0f), new Vector3(0.9f, 2.2f, 0.9f), Rgb(90, 95, 110));
        Part(go, "Base", PrimitiveMesh.Cube, new Vector3(0f, 0.2f, 0f), new Vector3(1.4f, 0.4f, 1.4f), Rgb(50, 55, 65));
        Part(go, "Emitter", PrimitiveMesh.Sphere, new Vector3(0f, 0.9f, 0f), new Vector3(1.15f), Rgb(255, 90, 90), glow: Rgb(230, 30, 30));
        Part(go, "Cap", PrimitiveMesh.Cone, new Vector3(0f, 2.5f, 0f), new Vector3(0.7f, 0.4f, 0.7f), Rgb(255, 200, 60), glow: Rgb(120, 80, 0));
    }
}
