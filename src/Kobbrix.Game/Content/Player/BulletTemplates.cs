using System.Numerics;
using Kobbrix.Engine;
using static Kobbrix.Game.BulletLooks;

namespace Kobbrix.Game;

/// <summary>The player's bullet templates: body, glow, trail, hit effect, sounds and trigger of each bullet kind.</summary>
public static class BulletTemplates
{
    /// <summary>Layer of the homing missiles' radar: it meets only enemies and bosses.</summary>
    public const int HomingRadarLayer = 21;

    // Bullets fly above the enemies' bodies, so their volumes reach down to the ground.
    private const float VolumeHeight = 5f;
    private static readonly Vector3 VolumeCenter = new(0f, -1f, 0f);

    /// <summary>The bullet layer of a mounting.</summary>
    public static int LayerFor(GunRole role) => role == GunRole.Sidekick ? CONSTANTS.LAYER_BULLETS_SIDEKICK : CONSTANTS.LAYER_BULLETS;

    /// <summary>The bullet a gun class fires in a mounting (fan and flame bullets included).</summary>
    public static Bullet For(World world, GunKind kind, GunRole role)
    {
        int layer = LayerFor(role);
        var sounds = GunSounds.For(world);
        var tint = Tint(role);
        return kind switch
        {
            GunKind.Straight => role switch
            {
                GunRole.Main => Bolts(world, "Twin Bolt", layer, sounds, tint, 0.3f, 2, 1f),
                GunRole.Secondary => Bolts(world, "Charge Bolt", layer, sounds, tint, 0.55f, 3, 1.6f),
                _ => Bolt(world, "Sidekick Bolt", layer, sounds, tint, 0.8f),
            },
            GunKind.Wide => FanBolt(world, layer, sounds, tint, role == GunRole.Secondary ? 1.2f : 0.8f),
            GunKind.Plus => MadePerShot(Bolt(world, "Cross Bolt", layer, sounds, Rgb(120, 255, 140), role == GunRole.Secondary ? 1.3f : 0.9f)),
            GunKind.MiniGun => Bolt(world, "Mini Bolt", layer, sounds, Rgb(255, 245, 170), role == GunRole.Secondary ? 0.75f : 0.55f),
            GunKind.MissileStraight => Missile(world, layer, sounds, role),
            GunKind.Homing => Homing(world, layer, sounds, role),
            GunKind.Bomb => Bomb(world, layer, sounds, role),
            GunKind.Orb => Orb(world, layer, sounds, role),
            GunKind.Laser => Beam(world, layer, sounds, role),
            GunKind.Thrower => Flame(world, layer, role),
            _ => Fireball(world, layer, sounds),
        };
    }

    /// <summary>The unseen wide flame of a flame sweep: a heat shimmer as wide as its scale.</summary>
    public static BulletInvisibleWideThrower InvisibleFlame(World world, GunRole role)
    {
        var b = Shell<BulletInvisibleWideThrower>(world, "Wide Flame", LayerFor(role));
        var go = b.gameObject;
        var box = go.AddComponent<BoxCollider>();
        box.size = Vector3.One;
        b.impactArraySFX.AddRange(GunSounds.For(world).sizzles);
        var shimmer = go.AddComponent<ParticleEmitter>();
        shimmer.shape = EmitterShape.Box;
        shimmer.boxSize = new Vector3(1f, 0.1f, 1f);
        shimmer.rateOverTime = 40f;
        shimmer.startLifetime = new FloatRange(0.2f, 0.4f);
        shimmer.startSpeed = new FloatRange(0.5f, 1.5f);
        // Few, large, soft glows: a sheet of heat the enemies show through, not a spray of dots.
        shimmer.startSize = new FloatRange(1.2f, 2f);
        shimmer.startColor = Rgb(255, 200, 90, 0.55f);
        shimmer.startColorAlt = Rgb(255, 90, 30, 0.5f);
        shimmer.useColorOverLifetime = true;
        shimmer.endColor = Rgb(255, 50, 10, 0f);
        shimmer.endSizeMultiplier = 1.6f;
        shimmer.maxParticles = 40;
        shimmer.simulationSpace = SimulationSpace.World;
        Glowing(shimmer);
        return b;
    }

    /// <summary>Makes an object the shield bubble: a glowing see-through ball that hurts what it touches.</summary>
    public static BulletShieldBall MakeShieldBall(GameObject shield)
    {
        shield.layer = CONSTANTS.LAYER_SHIELD_BULLETS;
        var ball = shield.AddComponent<BulletShieldBall>();
        ball.impactArraySFX.AddRange(GunSounds.For(shield.world).sizzles);
        var volume = shield.AddComponent<SphereCollider>();
        volume.radius = 2.6f;
        var shell = Rgb(90, 220, 255, 0.28f);
        Part(shield, "Bubble", PrimitiveMesh.Sphere, new Vector3(0f, 1f, 0f), new Vector3(5.2f), shell, Glow(shell, 0.6f), seeThrough: true);
        var ring = Rgb(160, 245, 255);
        Part(shield, "Ring", PrimitiveMesh.Cylinder, new Vector3(0f, 0.15f, 0f), new Vector3(5.4f, 0.05f, 5.4f), ring, Glow(ring, 1.2f));
        return ball;
    }

    private static Color Tint(GunRole role) => role switch
    {
        GunRole.Main => Rgb(255, 225, 90),
        GunRole.Secondary => Rgb(255, 120, 60),
        _ => Rgb(110, 240, 255),
    };

    private static T Shell<T>(World world, string name, int layer) where T : Bullet, new()
    {
        var go = world.CreateTemplate(name);
        go.layer = layer;
        // Pooled copies stay asleep until their gun places and wakes them.
        go.SetActive(false);
        return go.AddComponent<T>();
    }

    private static void Volume(GameObject go, float width, float length)
    {
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(width, VolumeHeight, length);
        box.center = VolumeCenter;
    }

    private static void PlainHits(World world, Bullet b, GunSounds sounds, Color color, float size)
    {
        b.impactArraySFX.AddRange(sounds.hits);
        b.bulletImpactParticleFX = Sparks(world, b.gameObject.name + " Hit", color, 10, size);
        b.bulletImpactSlot = b.gameObject;
    }

    // Hit sparks never remove themselves: the effect pool puts its copies away, and without one a bullet keeps and replays its own.
    private static GameObject Sparks(World world, string name, Color color, int count, float size)
    {
        var fx = Burst(world, name, color, Glow(color, 0.6f), count, size, 7f);
        fx.GetComponent<ParticleEmitter>()!.stopAction = StopAction.None;
        return fx;
    }

    private static void BoltBody(GameObject go, Color color, float size, bool fan = false)
    {
        // A fan's bolts grow out of the muzzle flash, slimmer than a single bolt, so seven of them leaving together
        // read as one burst spreading out rather than one toothed slab.
        var look = go;
        if (fan)
        {
            look = go.CreateChild("Look");
            look.AddComponent<GrowOnWake>();
        }
        float core = fan ? 0.14f : 0.22f;
        Part(look, "Core", PrimitiveMesh.Capsule, Vector3.Zero, new Vector3(core, 0.45f, core) * size, Color.white, Glow(color, 1.4f),
            euler: new Vector3(90f, 0f, 0f));
        // A flat rim in the gun's own colour under the white core: unlit already shows it at full strength, and any
        // glow on top would wash it out toward white.
        float rim = fan ? 0.36f : 0.5f;
        Part(look, "Halo", PrimitiveMesh.Capsule, new Vector3(0f, -0.12f, 0f) * size, new Vector3(rim, 0.75f, 0.1f) * size, color.WithAlpha(0.9f),
            Color.black, euler: new Vector3(90f, 0f, 0f), seeThrough: true);
    }

    // The cross gun makes and destroys its bullets per shot, and nothing keeps hold of one once it is destroyed, so
    // a destroyed one is made into the next.
    private static Bullet MadePerShot(Bullet bullet)
    {
        bullet.gameObject.reuseDestroyedCopies = true;
        return bullet;
    }

    private static BulletChildren Bolt(World world, string name, int layer, GunSounds sounds, Color color, float size, bool fan = false)
    {
        var b = Shell<BulletChildren>(world, name, layer);
        var go = b.gameObject;
        Volume(go, 0.7f * size, 1.4f * size);
        BoltBody(go, color, size, fan);
        Trail(go, Color.Lerp(color, Color.white, 0.15f).WithAlpha(0.8f), 0.18f * size, 0.12f);
        PlainHits(world, b, sounds, color, size);
        return b;
    }

    // A fan leaves the muzzle as seven bolts on top of one another; a short flash of light at the muzzle covers the
    // moment they are piled up.
    private static BulletChildren FanBolt(World world, int layer, GunSounds sounds, Color color, float size)
    {
        var b = Bolt(world, "Fan Bolt", layer, sounds, color, size, fan: true);
        Flash(b.gameObject, "Muzzle Flash", Vector3.Zero, Color.Lerp(color, Color.white, 0.5f).WithAlpha(0.3f), 0.85f * size, 2.4f, 0.1f);
        return b;
    }

    private static BulletParent Bolts(World world, string name, int layer, GunSounds sounds, Color color, float gap, int count, float size)
    {
        var parent = Shell<BulletParent>(world, name, layer);
        var go = parent.gameObject;
        // A light streak in the bolts' own colour, faint as it is wide, so it brightens the lane instead of hiding it.
        parent.trailRenderer = Trail(go, color.WithAlpha(0.45f), gap * (count - 1) + 0.3f * size, 0.1f);
        parent.bulletChildren = new Bullet[count];
        for (int i = 0; i < count; i++)
        {
            float x = (i - (count - 1) * 0.5f) * gap;
            var child = go.CreateChild("Bolt " + (i + 1), new Vector3(x, 0f, 0f));
            child.layer = layer;
            var b = child.AddComponent<BulletChildren>();
            Volume(child, 0.6f * size, 1.4f * size);
            BoltBody(child, color, size);
            PlainHits(world, b, sounds, color, size);
            parent.bulletChildren[i] = b;
        }
        return parent;
    }

    private static GameObject Rocket(GameObject go, Color body, Color accent, float size)
    {
        var rocket = go.CreateChild("Rocket");
        Part(rocket, "Body", PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3(0.3f, 0.45f, 0.3f) * size, body, Color.black,
            euler: new Vector3(90f, 0f, 0f));
        Part(rocket, "Nose", PrimitiveMesh.Cone, new Vector3(0f, 0f, 0.55f * size), new Vector3(0.3f, 0.25f, 0.3f) * size, accent, Glow(accent, 0.8f),
            euler: new Vector3(90f, 0f, 0f));
        Part(rocket, "Fins", PrimitiveMesh.Cube, new Vector3(0f, 0f, -0.35f * size), new Vector3(0.6f, 0.06f, 0.2f) * size, accent, Color.black);
        Part(rocket, "Flare", PrimitiveMesh.Sphere, new Vector3(0f, 0f, -0.5f * size), new Vector3(0.22f) * size, Rgb(255, 230, 150),
            Rgb(255, 170, 60));
        return rocket;
    }

    private static BulletMissileStraight Missile(World world, int layer, GunSounds sounds, GunRole role)
    {
        float size = role == GunRole.Secondary ? 1.5f : 1f;
        var m = Shell<BulletMissileStraight>(world, "Missile", layer);
        var go = m.gameObject;
        Volume(go, 0.8f * size, 1.6f * size);
        m.myCollider = go.GetComponent<Collider>();
        m.rocket = Rocket(go, Rgb(225, 230, 240), Rgb(255, 80, 60), size);
        m.rocketParticleFX = Exhaust(go, "Exhaust", new Vector3(0f, 0f, -0.6f * size), Rgb(255, 220, 120), Rgb(120, 120, 130), 45f, 0.35f * size, 0.5f);
        Trail(go, Rgb(255, 200, 120, 0.6f), 0.2f * size, 0.2f);
        m.explodeRadarPrefab = Blast(world, layer, sounds, 3f * size);
        return m;
    }

    private static BulletMissileExplode Blast(World world, int layer, GunSounds sounds, float radius)
    {
        var go = world.CreateTemplate("Missile Blast");
        // A blast removes itself once spent and nothing keeps hold of it.
        go.reuseDestroyedCopies = true;
        go.layer = layer;
        var volume = go.AddComponent<SphereCollider>();
        volume.radius = radius;
        var blast = go.AddComponent<BulletMissileExplode>();
        // A blast is spent within a step; it must never count as a lasting bullet.
        blast.shootRate = 10f;
        blast.blastSFX = sounds.blast;
        blast.blastEffect = Burst(world, "Missile Blast Fire", Rgb(255, 210, 110), Rgb(255, 70, 30), 26, radius * 0.8f, radius * 4f);
        return blast;
    }

    private static BulletHoming Homing(World world, int layer, GunSounds sounds, GunRole role)
    {
        float size = role == GunRole.Secondary ? 1.3f : 0.9f;
        var h = Shell<BulletHoming>(world, "Homing Missile", layer);
        var go = h.gameObject;
        Volume(go, 0.9f * size, 1.6f * size);
        h.myCollider = go.GetComponent<Collider>();
        h.rocket = Rocket(go, Rgb(80, 70, 110), Rgb(200, 110, 255), size);
        h.rocketParticleFX = Exhaust(go, "Exhaust", new Vector3(0f, 0f, -0.6f * size), Rgb(230, 170, 255), Rgb(110, 90, 160), 40f, 0.3f * size, 0.45f);
        Trail(go, Rgb(200, 130, 255, 0.7f), 0.22f * size, 0.3f);
        h.impactArraySFX.Add(sounds.blast);
        var radar = go.CreateChild("Radar");
        radar.layer = HomingRadarLayer;
        var radarVolume = radar.AddComponent<SphereCollider>();
        radarVolume.radius = 14f;
        radarVolume.enabled = false;
        radar.AddComponent<HomingRadar>().homingBullet = h;
        h.homingRadarCollider = radarVolume;
        return h;
    }

    private static BulletBomb Bomb(World world, int layer, GunSounds sounds, GunRole role)
    {
        float size = role == GunRole.Secondary ? 1.5f : 1f;
        var b = Shell<BulletBomb>(world, "Bomb", layer);
        var go = b.gameObject;
        Volume(go, 1.4f * size, 1.4f * size);
        Part(go, "Shell", PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(0.8f) * size, Rgb(50, 50, 60), Color.black);
        var band = Rgb(255, 90, 60);
        Part(go, "Band", PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3(0.84f, 0.08f, 0.84f) * size, band, Glow(band, 1.2f));
        var fuse = Exhaust(go, "Fuse", new Vector3(0f, 0.45f * size, 0f), Rgb(255, 240, 150), Rgb(255, 120, 40), 30f, 0.18f, 0.3f);
        fuse.playOnAwake = true;
        b.impactArraySFX.Add(sounds.blast);
        b.bulletImpactParticleFX = Sparks(world, "Bomb Hit", Rgb(255, 170, 80), 22, 1.6f * size);
        b.bulletImpactSlot = go;
        return b;
    }

    private static BulletOrb Orb(World world, int layer, GunSounds sounds, GunRole role)
    {
        var o = Shell<BulletOrb>(world, "Orb", layer);
        var go = o.gameObject;
        go.AddComponent<SphereCollider>().radius = 0.5f;
        o.shootRate = GunTuning.OrbHitRate;
        var glow = role == GunRole.Sidekick ? Rgb(110, 240, 255) : Rgb(220, 120, 255);
        Part(go, "Core", PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(0.55f), Color.white, Glow(glow, 1.5f));
        Part(go, "Shell", PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(1f), glow.WithAlpha(0.35f), Glow(glow, 0.9f), seeThrough: true);
        Trail(go, glow.WithAlpha(0.5f), 0.7f, 0.2f);
        o.impactArraySFX.AddRange(sounds.sizzles);
        return o;
    }

    private static BulletLaser Beam(World world, int layer, GunSounds sounds, GunRole role)
    {
        var l = Shell<BulletLaser>(world, "Beam", layer);
        var go = l.gameObject;
        // The gun scales the beam to (width, 2, 20); the volume and glow run from the muzzle forward.
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(1f, VolumeHeight / 2f, 1f);
        box.center = new Vector3(0f, -0.5f, 0.5f);
        var color = role == GunRole.Sidekick ? Rgb(40, 255, 190) : Rgb(255, 40, 120);
        // A white-hot core in a band of the beam's own colour, inside a halo of light as wide as the volume it hurts:
        // the band sets the hue over any ground, the light around it brightens without hiding what the beam crosses.
        // Each layer is a flat strip whose ends round off and fade, the narrow core's into a point, the wide halo's
        // into a soft curve, layered as the faces seen from above.
        var strip = BeamStrip.For(world);
        Part(go, "Core", strip, new Vector3(0f, 0.11f, 0f), new Vector3(0.16f, 1f, 1f), Color.white, Color.white, seeThrough: true);
        Part(go, "Band", strip, new Vector3(0f, 0.05f, 0f), new Vector3(0.42f, 1f, 1f), color.WithAlpha(0.92f), Color.black, seeThrough: true);
        Light(go, "Glow", strip, new Vector3(0f, 0.09f, 0f), new Vector3(0.7f, 1f, 1f), color.WithAlpha(0.55f));
        Light(go, "Halo", strip, new Vector3(0f, 0.06f, 0f), new Vector3(1f, 1f, 1f), color.WithAlpha(0.22f));
        Flash(go, "Muzzle Flash", Vector3.Zero, Color.Lerp(color, Color.white, 0.5f).WithAlpha(0.9f), 1f, 2.2f, 0.12f);
        l.impactArraySFX.AddRange(sounds.sizzles);
        return l;
    }

    private static BulletThrower Flame(World world, int layer, GunRole role)
    {
        var f = Shell<BulletThrower>(world, "Flame", layer);
        var go = f.gameObject;
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(2.4f, VolumeHeight, 8f);
        box.center = new Vector3(0f, -1f, 4.5f);
        box.enabled = false;
        var jet = go.CreateChild("Jet");
        var e = jet.AddComponent<ParticleEmitter>();
        e.playOnAwake = false;
        e.shape = EmitterShape.Cone;
        e.coneAngle = 14f;
        e.shapeRadius = 0.2f;
        e.rateOverTime = role == GunRole.Sidekick ? 45f : 70f;
        e.startLifetime = new FloatRange(0.45f, 0.65f);
        e.startSpeed = new FloatRange(11f, 15f);
        e.startSize = new FloatRange(0.55f, 0.85f);
        // Light, not smoke: the flame adds to what it covers, so the enemies it licks stay in plain sight.
        e.startColor = Rgb(255, 215, 110, 0.5f);
        e.startColorAlt = Rgb(255, 110, 25, 0.5f);
        e.useColorOverLifetime = true;
        e.endColor = Rgb(220, 30, 0, 0f);
        e.endSizeMultiplier = 2.8f;
        Glowing(e);
        e.drag = 1.2f;
        e.maxParticles = 64;
        e.simulationSpace = SimulationSpace.World;
        f.throwerParticle = e;
        var nozzle = Rgb(255, 170, 60);
        Part(go, "Pilot", PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(0.35f), Color.white, Glow(nozzle, 1.5f));
        return f;
    }

    private static BulletChildren Fireball(World world, int layer, GunSounds sounds)
    {
        var b = Shell<BulletChildren>(world, "Fireball", layer);
        var go = b.gameObject;
        Volume(go, 1f, 1.2f);
        var fire = Rgb(255, 150, 50);
        Part(go, "Core", PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(0.45f), Rgb(255, 240, 170), Glow(fire, 1.5f));
        Part(go, "Shell", PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(0.8f), fire.WithAlpha(0.4f), Glow(fire, 0.9f), seeThrough: true);
        var embers = Exhaust(go, "Embers", Vector3.Zero, Rgb(255, 210, 110), Rgb(200, 60, 20), 25f, 0.3f, 0.35f);
        embers.playOnAwake = true;
        PlainHits(world, b, sounds, fire, 1f);
        return b;
    }
}
