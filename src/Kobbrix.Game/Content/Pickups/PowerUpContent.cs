/*
 * Makes one template for each kind of power-up and returns them together in a Set. Build makes the
 * pickup sound first, because the same clip list goes to each template, then runs Capsule for the
 * five kinds that share a shell and differ in colour, icon and component type. Capsule fills what
 * those kinds have in common, and Build then sets the amounts that belong to one kind, taken from
 * PickupTuning. Sidekicks are made by SidekickEntry, which serves both the standalone template and
 * the entries TwinBee places inside its glass ball.
 */
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The power-up capsules: a glowing capsule with an icon of its effect, and the twin-bee capsule of sidekicks.</summary>
public static class PowerUpContent
{
    /// <summary>The templates of every power-up kind.</summary>
    public sealed record Set(PowerUp rapidFire, PowerUp magnet, PowerUp heal, PowerUp sidekick, PowerUp shield,
        PowerUp xp, PowerUp twinBee)
    {
        /// <summary>The five droppable templates, in drop-table order.</summary>
        public GameObject[] Droppable => new[] { rapidFire.gameObject, magnet.gameObject, heal.gameObject, shield.gameObject, twinBee.gameObject };

        /// <summary>One template of each kind, for the info texts.</summary>
        public List<PowerUp> All => new() { rapidFire, magnet, heal, sidekick, shield, xp, twinBee };
    }

    /// <summary>Builds every power-up template.</summary>
    public static Set Build(World world)
    {
        // The sound's seed follows the world's seed at a fixed offset, and it is also part of the
        // clip's key, so a different seed asks for a different clip.
        int seed = world.Random.Seed + 409;
        // Two voices overlap: a square wave sliding up an octave (523 to 1046) and a higher sine
        // that joins 0.08 later. The factory makes a list of one clip, hence the [0].
        var chime = ClipsMadeOnce.Get(world, "power-ups " + seed, () =>
        [
            new Synth(seed).Layered("PowerUpChime",
                new SynthVoice(Waveform.Square, 523f, 0.12f, 0.22f) { duty = 0.25f, endFrequency = 1046f },
                new SynthVoice(Waveform.Sine, 1318f, 0.25f, 0.25f) { delay = 0.08f }),
        ])[0];
        var clips = new List<AudioClip> { chime };

        // Capsule returns the concrete type, so the amounts only that type has can be set here.
        // The tables in PickupTuning are properties that build a new array on each read, so this
        // template's array is not shared with other readers.
        var rapid = Capsule<PowerUpRapidFire>(world, "PowerUpRapidFire", PowerUpType.RapidFire, Color.Hex("#FF7A2E"), clips, RapidIcon);
        rapid.durationAmount = PickupTuning.RapidFireDuration;
        var magnet = Capsule<PowerUpMagnet>(world, "PowerUpMagnet", PowerUpType.Magnet, Color.Hex("#FF3B5C"), clips, MagnetIcon);
        magnet.durationAmount = PickupTuning.MagnetDuration;
        var heal = Capsule<PowerUpHPHeal>(world, "PowerUpHeal", PowerUpType.Heal, Color.Hex("#3CE36A"), clips, HealIcon);
        heal.healAmount = PickupTuning.HealAmount;
        var shield = Capsule<PowerUpShield>(world, "PowerUpShield", PowerUpType.Shield, Color.Hex("#3CC8FF"), clips, ShieldIcon);
        shield.durationAmount = PickupTuning.ShieldDuration;
        var xp = Capsule<PowerUpXPIncrease>(world, "PowerUpXP", PowerUpType.XPIncrease, Color.Hex("#B36BFF"), clips, StarIcon);
        xp.minXPAmount = PickupTuning.MinXP;
        xp.maxXPAmount = PickupTuning.MaxXP;
        var sidekick = SidekickEntry(world.CreateTemplate("PowerUpSidekick"), ID.Tank01, clips);
        var twin = TwinBee(world, clips);
        // The arguments are matched by position and are all PowerUp, so two swapped ones would
        // still compile. Set.Droppable depends on them: its order pairs with
        // PowerUpDropProbability, whose four chances add up to 0.88 and leave 0.12 for the
        // twin-bee capsule, its last entry.
        return new Set(rapid, magnet, heal, sidekick, shield, xp, twin);
    }

    /// <summary>
    /// Builds the common capsule under a new template and calls icon to add the parts that tell the
    /// kinds apart. The caller must still set the amounts of its own kind on the component
    /// returned.
    /// </summary>
    private static T Capsule<T>(World world, string name, PowerUpType type, Color color, List<AudioClip> clips,
        Action<GameObject, Color> icon) where T : PowerUp, new()
    {
        var root = world.CreateTemplate(name);
        root.layer = CONSTANTS.LAYER_POWER_UP;
        var zone = root.AddComponent<SphereCollider>();
        zone.isTrigger = true;
        zone.radius = PickupTuning.PowerUpRadius;
        // Raised to the same height as Body below, so move both together. With radius 1 the volume
        // spans y from -0.2 to 1.8 and reaches just below the root.
        zone.center = new Vector3(0f, 0.8f, 0f);
        PickupLooks.Part(root, "Halo", PrimitiveMesh.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(1.9f, 0.04f, 1.9f),
            PickupLooks.Shade(color, 0.6f), glow: PickupLooks.Glow(color, 0.9f), shadows: false);
        var body = PickupLooks.Group(root, "Body", new Vector3(0f, 0.8f, 0f));
        // The quarter turn about z lays the shell on its side along x. The turn sits on the part
        // and not on Body, so the icon stays level.
        PickupLooks.Part(body, "Shell", PrimitiveMesh.Capsule, Vector3.Zero, new Vector3(0.75f, 0.5f, 0.75f),
            color, new Vector3(0f, 0f, 90f), PickupLooks.Glow(color, 0.55f));
        PickupLooks.Part(body, "Band", PrimitiveMesh.Cylinder, Vector3.Zero, new Vector3(0.8f, 0.18f, 0.8f),
            Color.Hex("#F4F6FA"), new Vector3(0f, 0f, 90f), Color.Hex("#5A5F66"));
        // A child of Body, so it follows the body; it ends up 0.8 + 0.62 = 1.42 above the root.
        var iconRoot = PickupLooks.Group(body, "Icon", new Vector3(0f, 0.62f, 0f));
        icon(iconRoot, color);
        var p = root.AddComponent<T>();
        p.powerUpType = type;
        p.powerUpCollectSFX = clips;
        return p;
    }

    private static readonly Color IconWhite = Color.Hex("#FFFFFF");
    private static readonly Color IconGlow = Color.Hex("#9A9A9A");

    private static void RapidIcon(GameObject icon, Color color)
    {
        // i runs from -1 to 1, which places three rounds at x -0.24, 0 and 0.24 and names them
        // Round0 to Round2.
        for (int i = -1; i <= 1; i++)
            PickupLooks.Part(icon, "Round" + (i + 1), PrimitiveMesh.Capsule, new Vector3(i * 0.24f, 0f, 0f),
                new Vector3(0.14f, 0.2f, 0.14f), IconWhite, new Vector3(60f, 0f, 0f), IconGlow, false);
    }

    private static void MagnetIcon(GameObject icon, Color color)
    {
        var red = Color.Hex("#E8203A");
        PickupLooks.Part(icon, "Left", PrimitiveMesh.Cube, new Vector3(-0.2f, 0f, 0.05f), new Vector3(0.14f, 0.14f, 0.4f), red, glow: PickupLooks.Glow(red, 0.4f), shadows: false);
        PickupLooks.Part(icon, "Right", PrimitiveMesh.Cube, new Vector3(0.2f, 0f, 0.05f), new Vector3(0.14f, 0.14f, 0.4f), red, glow: PickupLooks.Glow(red, 0.4f), shadows: false);
        // Joins the arms into a U: 0.54 wide is the 0.4 between the arms' centres plus one arm's
        // width of 0.14, so the outer edges line up.
        PickupLooks.Part(icon, "Bend", PrimitiveMesh.Cube, new Vector3(0f, 0f, -0.2f), new Vector3(0.54f, 0.14f, 0.14f), red, glow: PickupLooks.Glow(red, 0.4f), shadows: false);
        // The tips are 0.15 thick against the arms' 0.14 and overlap their ends slightly, so white
        // covers red there with no gap.
        PickupLooks.Part(icon, "TipL", PrimitiveMesh.Cube, new Vector3(-0.2f, 0f, 0.3f), new Vector3(0.15f, 0.15f, 0.12f), IconWhite, glow: IconGlow, shadows: false);
        PickupLooks.Part(icon, "TipR", PrimitiveMesh.Cube, new Vector3(0.2f, 0f, 0.3f), new Vector3(0.15f, 0.15f, 0.12f), IconWhite, glow: IconGlow, shadows: false);
    }

    private static void HealIcon(GameObject icon, Color color)
    {
        PickupLooks.Part(icon, "Across", PrimitiveMesh.Cube, Vector3.Zero, new Vector3(0.56f, 0.14f, 0.18f), IconWhite, glow: IconGlow, shadows: false);
        // Same height and centre as the bar across, with width and length swapped; equal colour
        // and glow hide the overlap.
        PickupLooks.Part(icon, "Along", PrimitiveMesh.Cube, Vector3.Zero, new Vector3(0.18f, 0.14f, 0.56f), IconWhite, glow: IconGlow, shadows: false);
    }

    private static void ShieldIcon(GameObject icon, Color color)
    {
        PickupLooks.Part(icon, "Dome", PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(0.5f, 0.2f, 0.56f), IconWhite, glow: IconGlow, shadows: false);
        // Its top is at 0.08 + 0.05 = 0.13, above the dome's 0.1, so it shows from above in the
        // capsule's own colour.
        PickupLooks.Part(icon, "Boss", PrimitiveMesh.Sphere, new Vector3(0f, 0.08f, 0f), new Vector3(0.18f, 0.1f, 0.18f), color, glow: PickupLooks.Glow(color, 0.6f), shadows: false);
    }

    private static void StarIcon(GameObject icon, Color color)
    {
        // Two equal squares, one turned by 45 degrees, make an eight-pointed star.
        PickupLooks.Part(icon, "Star1", PrimitiveMesh.Cube, Vector3.Zero, new Vector3(0.36f, 0.12f, 0.36f), Color.Hex("#FFE45C"), new Vector3(0f, 45f, 0f), Color.Hex("#9A7A10"), false);
        PickupLooks.Part(icon, "Star2", PrimitiveMesh.Cube, Vector3.Zero, new Vector3(0.36f, 0.12f, 0.36f), Color.Hex("#FFE45C"), glow: Color.Hex("#9A7A10"), shadows: false);
    }

    /// <summary>
    /// Turns an object the caller has already created into a sidekick pickup, so it can be a
    /// template of its own or a child in the twin-bee capsule. Its parts sit around the object's
    /// origin, and the caller decides the height.
    /// </summary>
    private static PowerUpSidekick SidekickEntry(GameObject entry, ID id, List<AudioClip> clips)
    {
        entry.layer = CONSTANTS.LAYER_POWER_UP;
        var zone = entry.AddComponent<SphereCollider>();
        zone.isTrigger = true;
        zone.radius = PickupTuning.PowerUpRadius;
        // The ID's number is the index into the roster. An ID past its end gets no design and
        // falls back to the green colours below instead of failing.
        var design = (int)id < TankContent.Roster.Length ? TankContent.Roster[(int)id] : null;
        var hull = design?.hull ?? Color.Hex("#5BB84A");
        var glow = design?.glow ?? Color.Hex("#B8FF6A");
        PickupLooks.Part(entry, "Hull", PrimitiveMesh.Cube, new Vector3(0f, -0.1f, 0f), new Vector3(0.7f, 0.3f, 0.85f), hull, glow: PickupLooks.Glow(hull, 0.25f));
        PickupLooks.Part(entry, "Turret", PrimitiveMesh.Cylinder, new Vector3(0f, 0.12f, -0.05f), new Vector3(0.42f, 0.2f, 0.42f), PickupLooks.Shade(hull, 1.2f), glow: PickupLooks.Glow(glow, 0.3f));
        PickupLooks.Part(entry, "Barrel", PrimitiveMesh.Cylinder, new Vector3(0f, 0.12f, 0.35f), new Vector3(0.12f, 0.3f, 0.12f), Color.Hex("#505862"), new Vector3(90f, 0f, 0f));
        var p = entry.AddComponent<PowerUpSidekick>();
        p.powerUpType = PowerUpType.Sidekick;
        p.vehicleID = id;
        p.durationAmount = PickupTuning.SidekickDuration;
        p.powerUpCollectSFX = clips;
        return p;
    }

    private static PowerUpTwinBee TwinBee(World world, List<AudioClip> clips)
    {
        var root = world.CreateTemplate("PowerUpTwinBee");
        root.layer = CONSTANTS.LAYER_POWER_UP;
        var zone = root.AddComponent<SphereCollider>();
        zone.isTrigger = true;
        // Radius 1.2 around y 1 spans -0.2 to 2.2: the same lower edge as the other capsules, with
        // more reach above and to the sides.
        zone.radius = PickupTuning.PowerUpRadius * 1.2f;
        zone.center = new Vector3(0f, 1f, 0f);
        var gold = Color.Hex("#FFD23C");
        PickupLooks.Part(root, "Halo", PrimitiveMesh.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(2.2f, 0.04f, 2.2f),
            PickupLooks.Shade(gold, 0.6f), glow: PickupLooks.Glow(gold, 0.9f), shadows: false);
        var inside = PickupLooks.Group(root, "Inside", new Vector3(0f, 1f, 0f));
        var entries = new List<GameObject>();
        // Makes one entry per ID value, so a new ID joins the capsule without a change here, with
        // fallback colours if the roster does not cover it.
        foreach (var id in Enum.GetValues<ID>())
        {
            var entry = SidekickEntry(inside.CreateChild("Sidekick" + id), id, clips);
            entries.Add(entry.gameObject);
        }
        // Centred on Inside like the entries and mostly transparent (alpha 0.35), so the sidekick
        // within can be seen through it.
        var shell = PickupLooks.GlassPart(inside, "Shell", PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(2f),
            new Color(0.7f, 0.95f, 1f, 0.35f), Color.Hex("#2A6A80"));
        var twin = root.AddComponent<PowerUpTwinBee>();
        twin.powerUpType = PowerUpType.TwinBee;
        twin.powerUpCollectSFX = clips;
        twin.powerUpList = entries;
        twin.transparentCube = shell;
        twin.shotCountBeforeChange = PickupTuning.TwinBeeShotsPerChange;
        return twin;
    }
}
