using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The player's guns: builds a gun template of any class for any mounting, arms the tank templates with
/// their loadout, dresses the shield bubble and sets which layers the player's bullets meet.
/// </summary>
public static class GunContent
{
    private static readonly int[] BulletLayers = { CONSTANTS.LAYER_BULLETS, CONSTANTS.LAYER_SHIELD_BULLETS, CONSTANTS.LAYER_BULLETS_SIDEKICK };

    // Layers the player's bullets never need to meet: one another, the tank, its magnet, the pickups it
    // collects and the enemies' bullets.
    private static readonly int[] Untouched =
    {
        CONSTANTS.LAYER_GROUND, CONSTANTS.LAYER_PLAYER, CONSTANTS.LAYER_MAGNET_RADAR, CONSTANTS.LAYER_COIN,
        CONSTANTS.LAYER_ENEMY_BULLET, CONSTANTS.LAYER_BULLETS, CONSTANTS.LAYER_SHIELD_BULLETS, CONSTANTS.LAYER_BULLETS_SIDEKICK,
    };

    /// <summary>Adds this content to the scene being built: the contact rules of the player's bullets.</summary>
    public static void Build(SceneContext ctx) => SetBulletContacts(ctx.world.Physics);

    /// <summary>Keeps the player's bullets out of contacts they have no use for; the homing radar meets only enemies and bosses.</summary>
    public static void SetBulletContacts(PhysicsWorld physics)
    {
        foreach (int bullets in BulletLayers)
            foreach (int other in Untouched)
                physics.IgnoreLayerCollision(bullets, other);
        for (int layer = 0; layer < 32; layer++)
        {
            bool foe = layer == CONSTANTS.LAYER_ENEMY || layer == CONSTANTS.LAYER_ENEMY_BOSS;
            physics.IgnoreLayerCollision(BulletTemplates.HomingRadarLayer, layer, !foe);
        }
    }

    /// <summary>A gun template of a class for a mounting, with its bullets, sounds and tuning.</summary>
    public static GunController CreateGun(SceneContext ctx, GunKind kind, GunRole role, float damageScale = 1f) =>
        CreateGun(ctx.world, kind, role, damageScale);

    /// <summary>A gun template of a class for a mounting, with its bullets, sounds and tuning.</summary>
    public static GunController CreateGun(World world, GunKind kind, GunRole role, float damageScale = 1f)
    {
        var go = world.CreateTemplate($"Gun {kind} {role}");
        var sounds = GunSounds.For(world);
        GunController gun = kind switch
        {
            GunKind.Wide => go.AddComponent<GunWide>(),
            GunKind.Plus => go.AddComponent<GunPlus>(),
            GunKind.MissileStraight => Missiles(go),
            GunKind.Homing => go.AddComponent<GunHoming>(),
            GunKind.Bomb => go.AddComponent<GunBomb>(),
            GunKind.MiniGun => go.AddComponent<GunMiniGun>(),
            GunKind.Orb => go.AddComponent<GunOrb>(),
            GunKind.Laser => go.AddComponent<GunLaser>(),
            GunKind.Thrower => go.AddComponent<GunThrower>(),
            GunKind.WideThrower => WideFlames(world, go, role, sounds),
            _ => go.AddComponent<GunController>(),
        };
        var (rates, damage) = GunTuning.For(kind, role);
        gun.shootRate = rates;
        gun.baseBulletDamage = (int)(damage * damageScale);
        gun.secondaryMaxNumberOfBullets = GunTuning.FullChargeVolleys;
        gun.autoTarget = role == GunRole.Sidekick;
        gun.bulletPrefabs = new Bullet?[] { BulletTemplates.For(world, kind, role) };
        gun.mainGunShootSFX = ShotSound(sounds, kind, role);
        return gun;
    }

    /// <summary>Fills a tank template's main, secondary and sidekick guns from its loadout.</summary>
    public static void ArmTank(SceneContext ctx, Vehicle tank) => ArmTank(ctx.world, tank);

    /// <summary>Fills a tank template's main, secondary and sidekick guns from its loadout.</summary>
    public static void ArmTank(World world, Vehicle tank)
    {
        var (main, secondary, sidekick, scale) = GunLoadout.For(tank.vehicleID);
        tank.gunPrefab = new GunController?[]
        {
            CreateGun(world, main, GunRole.Main, scale),
            CreateGun(world, secondary, GunRole.Secondary, scale),
        };
        tank.sidekickGunPrefab = CreateGun(world, sidekick, GunRole.Sidekick, scale);
    }

    /// <summary>Makes the player's shield object a bullet: its bubble look, its volume and its <see cref="BulletShieldBall"/>.</summary>
    public static BulletShieldBall AddShieldBall(GameObject shieldObject) => BulletTemplates.MakeShieldBall(shieldObject);

    private static GunMissileStraight Missiles(GameObject go)
    {
        var gun = go.AddComponent<GunMissileStraight>();
        var smoke = BulletLooks.Burst(go.world, "Launch Smoke", BulletLooks.Rgb(230, 230, 235, 0.8f), BulletLooks.Rgb(140, 140, 150, 0.5f), 8, 1.2f, 3f);
        var puff = smoke.GetComponent<ParticleEmitter>()!;
        puff.playOnAwake = false;
        puff.stopAction = StopAction.None;
        smoke.transform.SetParent(go.transform, false);
        smoke.transform.localPosition = new Vector3(0f, 0.8f, 1f);
        gun.smokeParticle = puff;
        return gun;
    }

    private static GunWideThrower WideFlames(World world, GameObject go, GunRole role, GunSounds sounds)
    {
        var gun = go.AddComponent<GunWideThrower>();
        gun.invisibleBulletPrefab = BulletTemplates.InvisibleFlame(world, role);
        gun.gunThrowerSFX.AddRange(sounds.roars);
        return gun;
    }

    private static AudioClip? ShotSound(GunSounds s, GunKind kind, GunRole role) => kind switch
    {
        GunKind.Straight => role == GunRole.Secondary ? s.heavy : s.pew,
        GunKind.Wide or GunKind.Plus => s.spread,
        GunKind.MissileStraight or GunKind.Homing => s.launch,
        GunKind.Bomb => s.lob,
        GunKind.MiniGun => s.tick,
        GunKind.Orb => s.orb,
        GunKind.Laser => s.zap,
        GunKind.Thrower => s.crackle,
        _ => null,
    };
}
