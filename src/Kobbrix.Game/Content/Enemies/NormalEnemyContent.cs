/*
 * Assembles the enemy prototypes that waves ask for by kind, and refuses to hand back a table with
 * a gap in it. Build fills its own entries, lends the same array to MovingKindContent and
 * ArmedKindContent for the rest, then checks it from end to end. The look builders call Shell for
 * collider, stats, health bar placement, burst and death sounds, then hang coloured primitives on
 * the object with Part. Empty skips Shell, since a gap in a formation needs no body.
 */
using System.Numerics;
using Kobbrix.Engine;
using static Kobbrix.Game.EnemyLooks;

namespace Kobbrix.Game;

/// <summary>The normal enemy templates, one per kind: four plain looks of rising toughness, the snake darts, the empty slot filler, and the moving and armed kinds.</summary>
public static class NormalEnemyContent
{
    /// <summary>Level-1 hit points of the plain looks and the dart (damage is in hundredths).</summary>
    public const int ScoutHP = 900, BeetleHP = 1400, BruteHP = 2400, CrusherHP = 5000, DartHP = 600;

    /// <summary>Chance that a destroyed enemy drops a power-up instead of a coin.</summary>
    public const float PlainPowerUpChance = 0.02f, ToughPowerUpChance = 0.06f, DartPowerUpChance = 0.04f,
        BonusDartPowerUpChance = 0.1f;

    /// <summary>Builds every normal template, indexed by kind; kinds without a template stay empty.</summary>
    public static GameObject?[] Build(World world, HealthBarController? healthBar)
    {
        // The kind's numeric value is the index and EnemyShootTarget sets the length, so an entry
        // for a kind numbered above it would throw on assignment.
        var templates = new GameObject?[(int)NormalType.EnemyShootTarget + 1];
        templates[(int)NormalType.Enemy01] = Scout(world, healthBar);
        templates[(int)NormalType.Enemy02] = Brute(world, healthBar);
        templates[(int)NormalType.Enemy03] = Beetle(world, healthBar);
        templates[(int)NormalType.Enemy04] = Crusher(world, healthBar);
        // Side -1 matches the SnakeLeft wave, whose darts start at x = -11; the gold darts below
        // use 1 for SnakeRight, starting at x = 11. Changing one without the other would send a
        // dart across the field to its first waypoint.
        templates[(int)NormalType.EnemyGalaga] = Dart(world, healthBar, "EnemyGalaga Dart", -1f, Rgb(60, 110, 230), Rgb(255, 80, 255), DartPowerUpChance);
        templates[(int)NormalType.EnemyGalagaBonus] = Dart(world, healthBar, "EnemyGalagaBonus Gold Dart", 1f, Rgb(230, 180, 40), Rgb(120, 255, 255), BonusDartPowerUpChance);
        templates[(int)NormalType.EnemyEmpty] = Empty(world);
        MovingKindContent.Build(world, healthBar, templates);
        ArmedKindContent.Build(world, healthBar, templates);
        // Has to follow the two calls above, which write into this same array. A missing kind then
        // fails here with its name instead of surfacing later as a null template.
        for (int i = 0; i < templates.Length; i++)
            if (templates[i] == null) throw new InvalidOperationException($"No template for the enemy kind {(NormalType)i}.");
        return templates;
    }

    /// <summary>
    /// Returns the component rather than its object so that a caller can still set fields of its
    /// own enemy type, as Dart does with pathArray. A null healthBar is stored as it is, leaving
    /// the template without a bar prefab.
    /// </summary>
    internal static T Shell<T>(World world, string name, HealthBarController? healthBar, Vector3 size, int hp, int score,
        float powerUpChance, float speed, GameObject explosion) where T : Enemy, new()
    {
        var root = world.CreateTemplate(name);
        root.layer = CONSTANTS.LAYER_ENEMY;
        root.SetActive(false);
        var box = root.AddComponent<BoxCollider>();
        box.size = size;
        // Half the height lifts the box so that its underside rests at y = 0: the scout's height
        // of 1 gives a centre of 0.5.
        box.center = new Vector3(0f, size.Y * 0.5f, 0f);
        var enemy = root.AddComponent<T>();
        enemy.maxHealth = hp;
        enemy.scoreValue = score;
        enemy.powerUpDropProbability = powerUpChance;
        enemy.enemySpeed = speed;
        enemy.healthBarPrefab = healthBar;
        // Grows with the body: the scout's 1.8 by 1 by 1.8 puts the bar 2 up and 0.9 + 0.6 = 1.5
        // along Z.
        enemy.healthBarOffset = new Vector3(0f, size.Y + 1f, size.Z * 0.5f + 0.6f);
        enemy.destroyedParticle = explosion;
        var sounds = EnemySounds.For(world);
        // BruteHP doubles as the border between light and heavy deaths: the brute's 2400 and the
        // crusher's 5000 get crunches, the beetle's 1400 gets pops. Tuning the brute can therefore
        // change the sounds of other enemies.
        enemy.destroyedArraySFX.AddRange(hp >= BruteHP ? sounds.crunches : sounds.pops);
        return enemy;
    }

    private static GameObject Scout(World world, HealthBarController? healthBar)
    {
        var body = Rgb(226, 64, 72);
        var e = Shell<EnemyNormal>(world, "Enemy01 Scout", healthBar, new Vector3(1.8f, 1f, 1.8f), ScoutHP, 10, PlainPowerUpChance, 6f,
            Explosion(world, "Scout Burst", Rgb(255, 140, 90), Rgb(255, 60, 60), 18, 0.8f));
        var go = e.gameObject;
        Part(go, "Hull", PrimitiveMesh.Sphere, new Vector3(0f, 0.5f, 0f), new Vector3(1.8f, 0.55f, 1.8f), body);
        Part(go, "Dome", PrimitiveMesh.Sphere, new Vector3(0f, 0.8f, 0.1f), new Vector3(0.8f, 0.6f, 0.8f), Rgb(80, 220, 255), glow: Rgb(40, 140, 200));
        // The face sits on the negative Z side, as do the beetle's eyes and jaws and the brute's
        // visor.
        Part(go, "Eye", PrimitiveMesh.Sphere, new Vector3(0f, 0.6f, -0.85f), new Vector3(0.4f, 0.3f, 0.3f), Rgb(255, 240, 120), glow: Rgb(255, 200, 40));
        return go;
    }

    private static GameObject Beetle(World world, HealthBarController? healthBar)
    {
        // Teal, so the beetle never blends into the grass lane.
        var body = Rgb(40, 175, 200);
        var e = Shell<EnemyNormal>(world, "Enemy03 Beetle", healthBar, new Vector3(1.6f, 1.1f, 2.2f), BeetleHP, 15, PlainPowerUpChance, 6f,
            Explosion(world, "Beetle Burst", Rgb(150, 250, 255), Rgb(30, 140, 170), 20, 0.9f));
        var go = e.gameObject;
        // The quarter turn about X lays the upright capsule along Z, the long side of the
        // collider.
        Part(go, "Shell", PrimitiveMesh.Capsule, new Vector3(0f, 0.55f, 0f), new Vector3(1.3f, 1.1f, 1.3f), body, euler: new Vector3(90f, 0f, 0f));
        Part(go, "Stripe", PrimitiveMesh.Cube, new Vector3(0f, 1.05f, 0f), new Vector3(0.2f, 0.1f, 1.8f), Rgb(250, 230, 90));
        Part(go, "EyeL", PrimitiveMesh.Sphere, new Vector3(-0.35f, 0.75f, -1.05f), new Vector3(0.32f), Rgb(255, 80, 60), glow: Rgb(255, 40, 20));
        Part(go, "EyeR", PrimitiveMesh.Sphere, new Vector3(0.35f, 0.75f, -1.05f), new Vector3(0.32f), Rgb(255, 80, 60), glow: Rgb(255, 40, 20));
        Part(go, "JawL", PrimitiveMesh.Cube, new Vector3(-0.45f, 0.35f, -1.25f), new Vector3(0.18f, 0.18f, 0.7f), Rgb(30, 60, 30), euler: new Vector3(0f, -20f, 0f));
        Part(go, "JawR", PrimitiveMesh.Cube, new Vector3(0.45f, 0.35f, -1.25f), new Vector3(0.18f, 0.18f, 0.7f), Rgb(30, 60, 30), euler: new Vector3(0f, 20f, 0f));
        return go;
    }

    private static GameObject Brute(World world, HealthBarController? healthBar)
    {
        var body = Rgb(235, 140, 40);
        var e = Shell<EnemyNormal>(world, "Enemy02 Brute", healthBar, new Vector3(2f, 1.6f, 2f), BruteHP, 25, ToughPowerUpChance, 5f,
            Explosion(world, "Brute Burst", Rgb(255, 200, 80), Rgb(255, 100, 20), 24, 1.1f));
        var go = e.gameObject;
        Part(go, "Block", PrimitiveMesh.Cube, new Vector3(0f, 0.8f, 0f), new Vector3(1.8f, 1.4f, 1.8f), body);
        Part(go, "Visor", PrimitiveMesh.Cube, new Vector3(0f, 1.0f, -0.92f), new Vector3(1.3f, 0.3f, 0.1f), Rgb(255, 230, 60), glow: Rgb(255, 170, 0));
        Part(go, "HornL", PrimitiveMesh.Cone, new Vector3(-0.7f, 1.75f, -0.3f), new Vector3(0.35f, 0.7f, 0.35f), Rgb(250, 240, 220), euler: new Vector3(0f, 0f, 20f));
        Part(go, "HornR", PrimitiveMesh.Cone, new Vector3(0.7f, 1.75f, -0.3f), new Vector3(0.35f, 0.7f, 0.35f), Rgb(250, 240, 220), euler: new Vector3(0f, 0f, -20f));
        return go;
    }

    private static GameObject Crusher(World world, HealthBarController? healthBar)
    {
        var body = Rgb(140, 70, 200);
        var e = Shell<EnemyNormal>(world, "Enemy04 Crusher", healthBar, new Vector3(2.6f, 1.4f, 2.6f), CrusherHP, 50, ToughPowerUpChance, 4f,
            Explosion(world, "Crusher Burst", Rgb(230, 150, 255), Rgb(120, 40, 200), 32, 1.4f));
        var go = e.gameObject;
        Part(go, "Drum", PrimitiveMesh.Cylinder, new Vector3(0f, 0.7f, 0f), new Vector3(2.4f, 0.7f, 2.4f), body);
        Part(go, "Core", PrimitiveMesh.Sphere, new Vector3(0f, 1.35f, 0f), new Vector3(1f), Rgb(255, 90, 200), glow: Rgb(200, 40, 160));
        for (int i = 0; i < 6; i++)
        {
            // Six spikes, 60 degrees apart: i = 1 gives a direction of about (0.87, 0, 0.5). The
            // same angle in degrees turns the tilted cone, so its tip points away from the drum.
            float a = i * MathF.PI / 3f;
            var dir = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            Part(go, "Spike" + i, PrimitiveMesh.Cone, new Vector3(dir.X * 1.35f, 0.7f, dir.Z * 1.35f), new Vector3(0.35f, 0.6f, 0.35f),
                Rgb(220, 220, 235), euler: new Vector3(90f, a * MathX.Rad2Deg, 0f));
        }
        return go;
    }

    private static GameObject Dart(World world, HealthBarController? healthBar, string name, float side, Color body, Color tips, float powerUpChance)
    {
        // Speed is 0, unlike the 4 to 6 of the plain looks, because the dart gets a route of
        // waypoints in pathArray.
        var e = Shell<EnemyGalaga>(world, name, healthBar, new Vector3(1.8f, 0.8f, 1.8f), DartHP, 12, powerUpChance, 0f,
            Explosion(world, name + " Burst", tips, body, 16, 0.8f));
        e.pathArray.AddRange(WaveContent.SnakePath(side));
        var go = e.gameObject;
        Part(go, "Nose", PrimitiveMesh.Cone, new Vector3(0f, 0.5f, 0.2f), new Vector3(0.7f, 1.6f, 0.7f), body, euler: new Vector3(90f, 0f, 0f));
        Part(go, "Wings", PrimitiveMesh.Cube, new Vector3(0f, 0.45f, -0.2f), new Vector3(2f, 0.12f, 0.7f), Dim(body, 0.6f));
        Part(go, "TipL", PrimitiveMesh.Sphere, new Vector3(-1f, 0.45f, -0.2f), new Vector3(0.3f), tips, glow: Dim(tips, 0.8f));
        Part(go, "TipR", PrimitiveMesh.Sphere, new Vector3(1f, 0.45f, -0.2f), new Vector3(0.3f), tips, glow: Dim(tips, 0.8f));
        return go;
    }

    private static GameObject Empty(World world)
    {
        // Has no collider, hit points or look, yet needs its entry: waves list EnemyEmpty as a
        // kind, as Scatter does to leave places free.
        var root = world.CreateTemplate("EnemyEmpty");
        root.SetActive(false);
        root.AddComponent<EnemyPlaceholder>();
        return root;
    }
}
