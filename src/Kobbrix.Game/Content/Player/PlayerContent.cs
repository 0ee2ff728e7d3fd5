using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// Builds the roster of tanks, the player with its shield, magnet zone and health bar, and the sidekick slots,
/// and wires them into the session.
/// </summary>
public static class PlayerContent
{
    /// <summary>Steering: world units per 100 / sensitivity pixels of finger travel, across and up.</summary>
    public const float HorizontalSpeed = 5f;
    /// <summary>Steering speed up and down the screen.</summary>
    public const float VerticalSpeed = 4f;
    /// <summary>Half the width of the lane the tank drives in.</summary>
    public const float LaneHalfWidth = 8f;
    /// <summary>How far below its resting line the tank may back off.</summary>
    public const float MinZ = -3f;
    /// <summary>How far up the field the tank may drive.</summary>
    public const float MaxZ = 12f;
    /// <summary>Base damage of a shield tick, before Attack level and strength.</summary>
    public const int ShieldDamage = 300;
    /// <summary>Seconds between shield ticks.</summary>
    public const float ShieldShootRate = 0.25f;
    /// <summary>Radius of the magnet's pull zone.</summary>
    public const float MagnetRadius = 7f;
    /// <summary>Where the sidekick slots wait, beside and a little behind the player.</summary>
    public static readonly Vector3[] SidekickSlotPositions =
    {
        new(-3.5f, 0f, -1.5f), new(3.5f, 0f, -1.5f), new(-5f, 0f, -2.5f), new(5f, 0f, -2.5f), new(-2f, 0f, -3f),
        new(2f, 0f, -3f), new(-6f, 0f, -1f), new(6f, 0f, -1f), new(-4f, 0f, -3.5f), new(4f, 0f, -3.5f),
    };

    /// <summary>Adds the player's part of the scene.</summary>
    public static void Build(SceneContext ctx)
    {
        var world = ctx.world;
        PlayerTerms.Register(world.Services.Localization);

        var explosion = TankEffects.Explosion(world);
        var tanks = TankContent.Build(world, explosion);

        var managerObject = world.CreateObject("VehicleManager");
        var manager = managerObject.AddComponent<VehicleManager>();
        manager.vehicleList = tanks;
        manager.vehicleInfoPrefab = world.CreateTemplate("VehicleInfo").AddComponent<VehicleInfo>();

        var player = BuildPlayer(ctx, manager);
        var sidekicks = BuildSidekicks(world, manager);

        var gm = ctx.gameManager;
        if (gm != null)
        {
            gm.vehicleManagerInstance = manager;
            gm.playerInstance = player;
            gm.sidekickManagerInstance = sidekicks;
        }
    }

    private static PlayerController BuildPlayer(SceneContext ctx, VehicleManager manager)
    {
        var world = ctx.world;
        var obj = world.CreateObject("Player");
        obj.layer = CONSTANTS.LAYER_PLAYER;
        // The tank is mounted at the origin when the player is created; the entry drive starts from below.

        var health = CreateHealthBar(obj, "HealthBarPlayer", Color.Hex("#4CFF6A"), new Vector3(0f, 0.1f, -1.9f));
        var shield = TankEffects.Shield(obj, ShieldShootRate);
        var radar = BuildMagnetRadar(world, obj);

        var player = obj.AddComponent<PlayerController>();
        player.vehicleManagerInstance = manager;
        player.shieldDamage = ShieldDamage;
        player.shieldShootRate = ShieldShootRate;
        player.healthBarInstance = health;
        player.shieldObject = shield;
        player.magnetRadar = radar;
        player.horizontalSpeed = HorizontalSpeed;
        player.verticalSpeed = VerticalSpeed;
        player.minX = -LaneHalfWidth;
        player.maxX = LaneHalfWidth;
        player.minZ = MinZ;
        player.maxZ = MaxZ;
        player.runningParticle = TankEffects.RunningDust(obj);
        player.magnetParticle = TankEffects.MagnetAura(obj);
        player.hpPickUpParticle = TankEffects.PickupBurst(obj, "HealBurst", Color.Hex("#5CFF7A"));
        player.xpPickUpParticle = TankEffects.PickupBurst(obj, "XPBurst", Color.Hex("#6AC8FF"));
        player.playerAudioSource = AddSource(obj, "PlayerLoop");
        player.powerUpAudioSource = AddSource(obj, "PowerUpLoop");
        var sounds = TankEffects.Sounds(world, world.Random.Range(1, int.MaxValue));
        player.hitSFX = sounds.hit;
        player.magnetSFX = new AudioClip?[] { sounds.magnetStart, sounds.magnetLoop, sounds.magnetEnd };
        return player;
    }

    private static AudioSource AddSource(GameObject parent, string name)
    {
        var source = parent.CreateChild(name).AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.loop = true;
        return source;
    }

    private static GameObject BuildMagnetRadar(World world, GameObject player)
    {
        var radar = world.CreateObject("MagnetRadar");
        radar.layer = CONSTANTS.LAYER_MAGNET_RADAR;
        var zone = radar.AddComponent<SphereCollider>();
        zone.isTrigger = true;
        zone.radius = MagnetRadius;
        radar.AddComponent<MagnetController>().playerInstance = player;
        radar.SetActive(false);
        return radar;
    }

    private static SidekickManager BuildSidekicks(World world, VehicleManager manager)
    {
        var obj = world.CreateObject("SidekickManager");
        var sidekicks = obj.AddComponent<SidekickManager>();
        var slots = new SidekickController?[TankContent.Roster.Length];
        for (int i = 0; i < slots.Length; i++)
        {
            var slot = world.CreateObject("Sidekick" + (i + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture));
            slot.transform.position = SidekickSlotPositions[i % SidekickSlotPositions.Length];
            var controller = slot.AddComponent<SidekickController>();
            controller.vehicleManagerInstance = manager;
            slot.SetActive(false);
            slots[i] = controller;
        }
        sidekicks.sidekickList = slots;
        return sidekicks;
    }

    /// <summary>
    /// Makes a health bar on a small world-space canvas under parent: a dark back and a filled front image.
    /// Enemies and bosses can use it too (a template parent gives a template bar).
    /// </summary>
    public static HealthBarController CreateHealthBar(GameObject parent, string name, Color fill, Vector3 localPosition)
    {
        var bar = parent.CreateChild(name, localPosition);
        return TankEffects.FillBar(bar, fill);
    }

    /// <summary>Makes a health bar template (for example "HealthBarBoss") that is copied onto its owner.</summary>
    public static HealthBarController CreateHealthBarTemplate(World world, string name, Color fill)
    {
        var bar = world.CreateTemplate(name);
        return TankEffects.FillBar(bar, fill);
    }
}
