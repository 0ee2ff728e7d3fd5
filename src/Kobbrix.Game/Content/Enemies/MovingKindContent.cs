/*
 * Assembles the body templates of nine enemy kinds from primitive meshes and stores each in a
 * table slot chosen by its kind. Build is the entry point: it calls one private builder per kind,
 * with the two sweepers sharing a builder and differing in name, path and colour. Each builder
 * first gets a configured, turned-round shell from Kind, then sets the fields peculiar to its
 * enemy class, hangs parts under it and returns the game object. Part positions are therefore
 * written in the enemy's own space, where +z is forward. Numbers come from EnemyTuning, and blasts
 * and charge warnings from HazardContent.
 */
using System.Numerics;
using Kobbrix.Engine;
using static Kobbrix.Game.EnemyLooks;
using static Kobbrix.Game.EnemyTuning;

namespace Kobbrix.Game;

/// <summary>
/// The kinds that move in their own way: charger, bomb, coin-dodger, diver, hopper, blinker, swayer and the two
/// sweepers. Their bodies face +z and the templates are turned round to face down the screen.
/// </summary>
public static class MovingKindContent
{
    /// <summary>Builds these kinds into the template table.</summary>
    public static void Build(World world, HealthBarController? bar, GameObject?[] templates)
    {
        // The enum value is the index, so the array must reach past the highest kind written here
        // or the store throws. Slots of other kinds are left as they were.
        templates[(int)NormalType.EnemyAngry] = Angry(world, bar);
        templates[(int)NormalType.EnemyBomb] = Bomb(world, bar);
        templates[(int)NormalType.EnemyCheeky] = Cheeky(world, bar);
        templates[(int)NormalType.EnemyDrop] = Drop(world, bar);
        templates[(int)NormalType.EnemyJumpy] = Jumpy(world, bar);
        templates[(int)NormalType.EnemyPortal] = Portal(world, bar);
        templates[(int)NormalType.EnemySway] = Sway(world, bar);
        templates[(int)NormalType.EnemySweep] = Sweep(world, bar, "EnemySweep Glider", SweepZigzag(), Rgb(60, 200, 120));
        templates[(int)NormalType.EnemySweepRound] = Sweep(world, bar, "EnemySweepRound Looper", SweepLoop(), Rgb(240, 120, 200));
    }

    /// <summary>A template of a kind, turned to face down the screen.</summary>
    internal static T Kind<T>(World world, string name, HealthBarController? bar, Vector3 size, int hp, int score, float powerUpChance,
        float speed, Color burst, Color burstAlt) where T : Enemy, new()
    {
        // The burst is an argument, so its template is created before the shell's. With 22 sparks
        // at size 1, each lives 0.35 to 0.7 seconds and starts at 4 to 9 units per second.
        var e = NormalEnemyContent.Shell<T>(world, name, bar, size, hp, score, powerUpChance, speed,
            Explosion(world, name + " Burst", burst, burstAlt, 22, 1f));
        // Half a turn about y flips x as well as z: a horn at local (-0.6, 1.1, 0.8) ends up at
        // (0.6, 1.1, -0.8) from the enemy's origin. Left and right in the part names are thus the
        // enemy's own, not the screen's.
        e.transform.localEulerAngles = new Vector3(0f, 180f, 0f);
        return e;
    }

    private static GameObject Angry(World world, HealthBarController? bar)
    {
        // Hit points are in hundredths, so 2000 means 20 at level 1.
        var e = Kind<EnemyAngry>(world, "EnemyAngry Charger", bar, new Vector3(2f, 1.4f, 2.2f), AngryHP, AngryScore, CommonPowerUpChance,
            AngrySpeed, Rgb(255, 160, 90), Rgb(200, 40, 30));
        var go = e.gameObject;
        // The body comes first: it is the part that reddens during the wind-up.
        Part(go, "Body", PrimitiveMesh.Sphere, new Vector3(0f, 0.7f, 0f), new Vector3(1.9f, 1.2f, 2.1f), Rgb(150, 60, 40));
        // The body reaches z 1.05 (half of 2.1), so a snout centred there is half buried and
        // sticks out 0.25.
        Part(go, "Snout", PrimitiveMesh.Cube, new Vector3(0f, 0.6f, 1.05f), new Vector3(0.9f, 0.5f, 0.5f), Rgb(90, 40, 30));
        // The z angles of the two horns are opposite so that both lean outward, while the shared
        // 60 degrees about x tips them forward.
        Part(go, "HornL", PrimitiveMesh.Cone, new Vector3(-0.6f, 1.1f, 0.8f), new Vector3(0.3f, 0.8f, 0.3f), Rgb(250, 240, 210), euler: new Vector3(60f, 0f, 20f));
        Part(go, "HornR", PrimitiveMesh.Cone, new Vector3(0.6f, 1.1f, 0.8f), new Vector3(0.3f, 0.8f, 0.3f), Rgb(250, 240, 210), euler: new Vector3(60f, 0f, -20f));
        Part(go, "EyeL", PrimitiveMesh.Sphere, new Vector3(-0.4f, 1f, 0.95f), new Vector3(0.25f), Rgb(255, 230, 80), glow: Rgb(255, 180, 0));
        Part(go, "EyeR", PrimitiveMesh.Sphere, new Vector3(0.4f, 1f, 0.95f), new Vector3(0.25f), Rgb(255, 230, 80), glow: Rgb(255, 180, 0));
        // The emitter sits under a holder object, so switching that one object turns the whole
        // trail on or off.
        var dust = go.CreateChild("DustTrail", new Vector3(0f, 0.2f, -1.1f));
        BulletLooks.Exhaust(dust, "Dust", Vector3.Zero, Rgb(200, 180, 150), Rgb(120, 110, 90), 60f, 0.7f, 0.6f).playOnAwake = true;
        // Switched off only after the emitter is set up; the trail stays dark until the object
        // handed over as dustTrail is activated.
        dust.SetActive(false);
        e.dustTrail = dust;
        // The warning is a template of its own, not a child of the body, so it carries its own
        // half turn. Its red strip runs from 2 to 22 units ahead of its origin.
        e.enemyAngryChargePrefab = HazardContent.ChargeWarning(world);
        return go;
    }

    private static GameObject Bomb(World world, HealthBarController? bar)
    {
        var e = Kind<EnemyBomb>(world, "EnemyBomb Bomb", bar, new Vector3(1.8f, 1.8f, 1.8f), BombHP, BombScore, CommonPowerUpChance,
            BombSpeed, Rgb(255, 200, 90), Rgb(255, 80, 20));
        var go = e.gameObject;
        Part(go, "Ball", PrimitiveMesh.Sphere, new Vector3(0f, 0.85f, 0f), new Vector3(1.6f), Rgb(45, 45, 55));
        // Shares the ball's centre and is 1.66 wide against 1.6, so it shows as a rim standing out
        // 0.03 all round. Narrowing it to 1.6 or less would sink it into the ball.
        Part(go, "Band", PrimitiveMesh.Cylinder, new Vector3(0f, 0.85f, 0f), new Vector3(1.66f, 0.12f, 1.66f), Rgb(255, 200, 40), glow: Rgb(120, 80, 0));
        Part(go, "Cap", PrimitiveMesh.Cylinder, new Vector3(0f, 1.7f, 0f), new Vector3(0.45f, 0.15f, 0.45f), Rgb(120, 120, 130));
        Part(go, "Fuse", PrimitiveMesh.Cylinder, new Vector3(0f, 1.95f, 0f), new Vector3(0.1f, 0.2f, 0.1f), Rgb(200, 170, 120));
        Part(go, "Spark", PrimitiveMesh.Sphere, new Vector3(0f, 2.2f, 0f), new Vector3(0.28f), Rgb(255, 240, 150), glow: Rgb(255, 160, 0));
        // Placed exactly on the Spark sphere; move the two together.
        BulletLooks.Exhaust(go, "FuseSparks", new Vector3(0f, 2.2f, 0f), Rgb(255, 230, 120), Rgb(255, 100, 20), 25f, 0.2f, 0.35f).playOnAwake = true;
        // The visible shell swells to a scale of 7.2, twice the 3.6 radius of the hurting sphere,
        // so the look and the reach agree. Both derive from BombBlastRadius.
        e.explodeRadarPrefab = HazardContent.BombBlast(world);
        return go;
    }

    private static GameObject Cheeky(World world, HealthBarController? bar)
    {
        var e = Kind<EnemyCheeky>(world, "EnemyCheeky Coin Imp", bar, new Vector3(2f, 1.8f, 2f), CheekyHP, CheekyScore, RarePowerUpChance,
            CheekySpeed, Rgb(255, 230, 100), Rgb(255, 170, 0));
        // The coin counts come in pairs, 1 to 2 per dodge and 4 to 7 on destruction; keep each
        // minimum no greater than its maximum.
        e.minCoinWhenHit = CheekyCoinsPerDodgeMin;
        e.maxCoinWhenHit = CheekyCoinsPerDodgeMax;
        e.minCoinWhenDestroyed = CheekyCoinsDestroyedMin;
        e.maxCoinWhenDestroyed = CheekyCoinsDestroyedMax;
        e.cheekyAppearDuration = CheekyStay;
        var go = e.gameObject;
        Part(go, "Body", PrimitiveMesh.Sphere, new Vector3(0f, 0.9f, 0f), new Vector3(1.7f), Rgb(250, 200, 40), glow: Rgb(90, 60, 0));
        Part(go, "Grin", PrimitiveMesh.Cube, new Vector3(0f, 0.7f, 0.82f), new Vector3(0.9f, 0.14f, 0.1f), Rgb(120, 30, 30));
        Part(go, "EyeL", PrimitiveMesh.Sphere, new Vector3(-0.35f, 1.15f, 0.75f), new Vector3(0.3f), Color.white);
        Part(go, "EyeR", PrimitiveMesh.Sphere, new Vector3(0.35f, 1.15f, 0.75f), new Vector3(0.3f), Color.white);
        Part(go, "EarL", PrimitiveMesh.Cone, new Vector3(-0.6f, 1.75f, 0f), new Vector3(0.35f, 0.6f, 0.35f), Rgb(250, 170, 30), euler: new Vector3(0f, 0f, 25f));
        Part(go, "EarR", PrimitiveMesh.Cone, new Vector3(0.6f, 1.75f, 0f), new Vector3(0.35f, 0.6f, 0.35f), Rgb(250, 170, 30), euler: new Vector3(0f, 0f, -25f));
        Part(go, "CoinBag", PrimitiveMesh.Cylinder, new Vector3(0f, 0.6f, -0.95f), new Vector3(0.9f, 0.35f, 0.9f), Rgb(255, 220, 90), glow: Rgb(160, 120, 0));
        return go;
    }

    private static GameObject Drop(World world, HealthBarController? bar)
    {
        var e = Kind<EnemyDrop>(world, "EnemyDrop Diver", bar, new Vector3(1.6f, 1.2f, 2f), DropHP, DropScore, CommonPowerUpChance,
            DropSpeed, Rgb(180, 220, 255), Rgb(60, 120, 220));
        var go = e.gameObject;
        // A cone points along +y, so 90 degrees about x lays it down with the tip toward +z, the
        // diving direction.
        Part(go, "Body", PrimitiveMesh.Cone, new Vector3(0f, 0.6f, 0.1f), new Vector3(1.1f, 1.6f, 1.1f), Rgb(70, 130, 230), euler: new Vector3(90f, 0f, 0f));
        // The opposite roll on the two fins lifts both outer edges, giving a shallow V.
        Part(go, "FinL", PrimitiveMesh.Cube, new Vector3(-0.7f, 0.6f, -0.5f), new Vector3(0.7f, 0.1f, 0.8f), Rgb(220, 230, 255), euler: new Vector3(0f, 0f, -15f));
        Part(go, "FinR", PrimitiveMesh.Cube, new Vector3(0.7f, 0.6f, -0.5f), new Vector3(0.7f, 0.1f, 0.8f), Rgb(220, 230, 255), euler: new Vector3(0f, 0f, 15f));
        Part(go, "Light", PrimitiveMesh.Sphere, new Vector3(0f, 0.85f, 0.3f), new Vector3(0.35f), Rgb(120, 255, 255), glow: Rgb(40, 200, 220));
        return go;
    }

    private static GameObject Jumpy(World world, HealthBarController? bar)
    {
        var e = Kind<EnemyJumpy>(world, "EnemyJumpy Hopper", bar, new Vector3(1.6f, 1.6f, 1.6f), JumpyHP, JumpyScore, CommonPowerUpChance,
            JumpySpeed, Rgb(200, 255, 120), Rgb(80, 180, 30));
        var go = e.gameObject;
        Part(go, "Body", PrimitiveMesh.Sphere, new Vector3(0f, 0.75f, 0f), new Vector3(1.4f, 1.2f, 1.4f), Rgb(170, 220, 60));
        Part(go, "Spring", PrimitiveMesh.Cylinder, new Vector3(0f, 0.15f, 0f), new Vector3(0.6f, 0.15f, 0.6f), Rgb(200, 200, 210));
        Part(go, "Eye", PrimitiveMesh.Sphere, new Vector3(0f, 1f, 0.6f), new Vector3(0.5f, 0.5f, 0.3f), Color.white);
        // The eye's front lies at z 0.75 (0.6 plus half of 0.3) and the pupil's at 0.79, so the
        // pupil shows by 0.04. Pulling it back by that much would hide it.
        Part(go, "Pupil", PrimitiveMesh.Sphere, new Vector3(0f, 1f, 0.74f), new Vector3(0.22f, 0.22f, 0.1f), Rgb(20, 20, 30));
        Part(go, "Antenna", PrimitiveMesh.Cylinder, new Vector3(0f, 1.55f, 0f), new Vector3(0.06f, 0.3f, 0.06f), Rgb(80, 80, 90));
        Part(go, "Bulb", PrimitiveMesh.Sphere, new Vector3(0f, 1.9f, 0f), new Vector3(0.22f), Rgb(255, 90, 90), glow: Rgb(230, 30, 30));
        return go;
    }

    private static GameObject Portal(World world, HealthBarController? bar)
    {
        var e = Kind<EnemyPortal>(world, "EnemyPortal Blinker", bar, new Vector3(2f, 1.4f, 2f), PortalHP, PortalScore, RarePowerUpChance,
            PortalSpeed, Rgb(220, 150, 255), Rgb(110, 40, 220));
        var go = e.gameObject;
        Part(go, "Core", PrimitiveMesh.Sphere, new Vector3(0f, 0.8f, 0f), new Vector3(1.1f), Rgb(130, 60, 220), glow: Rgb(90, 20, 180));
        // A flat solid disc, not a hollow ring: it reads as a ring because it is 1.9 wide around a
        // core of 1.1, leaving 0.4 visible on each side.
        Part(go, "Ring", PrimitiveMesh.Cylinder, new Vector3(0f, 0.8f, 0f), new Vector3(1.9f, 0.08f, 1.9f), Rgb(220, 190, 255), glow: Rgb(150, 90, 255));
        Part(go, "RingTilt", PrimitiveMesh.Cylinder, new Vector3(0f, 0.8f, 0f), new Vector3(1.6f, 0.06f, 1.6f), Rgb(120, 240, 255), euler: new Vector3(70f, 0f, 0f),
            glow: Rgb(40, 180, 220));
        return go;
    }

    private static GameObject Sway(World world, HealthBarController? bar)
    {
        var e = Kind<EnemySway>(world, "EnemySway Kite", bar, new Vector3(2.2f, 1f, 1.8f), SwayHP, SwayScore, CommonPowerUpChance,
            SwaySpeed, Rgb(120, 230, 255), Rgb(30, 120, 200));
        // Both limits come from SwayReach, here -4.5 to 4.5, so changing that constant keeps the
        // swing even about the middle.
        e.maxSwayX = SwayReach;
        e.minSwayX = -SwayReach;
        var go = e.gameObject;
        // Turned 45 degrees, the 2.2 by 1.3 slab lies diagonally and spans about 2.47 units both
        // across and along.
        Part(go, "Wing", PrimitiveMesh.Cube, new Vector3(0f, 0.5f, 0f), new Vector3(2.2f, 0.15f, 1.3f), Rgb(40, 150, 220), euler: new Vector3(0f, 45f, 0f));
        Part(go, "Hub", PrimitiveMesh.Sphere, new Vector3(0f, 0.6f, 0f), new Vector3(0.8f, 0.5f, 0.8f), Rgb(240, 240, 250));
        // The angle is -90 rather than 90, so the cone's tip points backward.
        Part(go, "Tail", PrimitiveMesh.Cone, new Vector3(0f, 0.5f, -1f), new Vector3(0.25f, 0.7f, 0.25f), Rgb(255, 150, 60), euler: new Vector3(-90f, 0f, 0f));
        Part(go, "Eye", PrimitiveMesh.Sphere, new Vector3(0f, 0.75f, 0.35f), new Vector3(0.3f), Rgb(255, 80, 80), glow: Rgb(220, 30, 30));
        return go;
    }

    /// <summary>
    /// Builds either sweeper. The path holds times in seconds, in rising order, with the position
    /// to reach at each.
    /// </summary>
    private static GameObject Sweep(World world, HealthBarController? bar, string name, (float time, Vector3 at)[] path, Color body)
    {
        // Forward speed is 0 because the animation clip below does the moving; a speed here would
        // compete with the path. The first burst colour is halfway from the body colour to white,
        // so a red channel of 60 becomes about 157.
        var e = Kind<EnemySweep>(world, name, bar, new Vector3(2f, 1f, 2f), SweepHP, SweepScore, CommonPowerUpChance, 0f,
            Color.Lerp(body, Color.white, 0.5f), body);
        var go = e.gameObject;
        Part(go, "Disc", PrimitiveMesh.Cylinder, new Vector3(0f, 0.5f, 0f), new Vector3(2f, 0.18f, 2f), body);
        Part(go, "Dome", PrimitiveMesh.Sphere, new Vector3(0f, 0.7f, 0f), new Vector3(1f, 0.6f, 1f), Rgb(230, 250, 255), glow: Rgb(60, 90, 110));
        // The disc and dome are round, so this lamp at the front edge is what shows the facing.
        Part(go, "Light", PrimitiveMesh.Sphere, new Vector3(0f, 0.55f, 0.95f), new Vector3(0.3f), Rgb(255, 255, 150), glow: Rgb(255, 220, 60));
        // With the wave at z 32, both paths end at local z -52, which is z -20 in the field. The
        // zigzag gets there in 9.5 seconds and the loop in 10.5, so moving the wave shifts the
        // whole flight.
        var clip = new AnimationClip("Sweep").Position("", path);
        var controller = new AnimatorController();
        // Being the default state, the flight starts with the animator and needs no call to play
        // it.
        controller.defaultState = controller.AddState("Idle_Baddy", clip);
        go.AddComponent<Animator>().controller = controller;
        return go;
    }

    // Local to the wave, which stands at z 32: across and back down the field, out past the bottom.
    private static (float, Vector3)[] SweepZigzag() => new[]
    {
        (0f, new Vector3(-11f, 0f, 0f)), (2f, new Vector3(9f, 0f, -10f)), (4f, new Vector3(-9f, 0f, -20f)),
        (6f, new Vector3(9f, 0f, -30f)), (8f, new Vector3(-4f, 0f, -40f)), (9.5f, new Vector3(0f, 0f, -52f)),
    };

    // A wide loop over the middle of the field before it dives out.
    private static (float, Vector3)[] SweepLoop() => new[]
    {
        (0f, new Vector3(11f, 0f, -2f)), (1.5f, new Vector3(5f, 0f, -10f)), (2.5f, new Vector3(6f, 0f, -17f)),
        (3.5f, new Vector3(0f, 0f, -21f)), (4.5f, new Vector3(-6f, 0f, -17f)), (5.5f, new Vector3(-5f, 0f, -10f)),
        (6.5f, new Vector3(0f, 0f, -7f)), (7.5f, new Vector3(4f, 0f, -14f)), (9f, new Vector3(0f, 0f, -30f)), (10.5f, new Vector3(0f, 0f, -52f)),
    };
}
