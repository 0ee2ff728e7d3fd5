/*
 * Assembles the visible bodies of the bosses by adding primitive parts to a game object the caller
 * supplies. The methods keep no state and do not call one another; they share the Palette colours,
 * the Glow helper, and Part, Dim and Rgb from EnemyLooks. Positions are local to that object, with
 * y upward, and mirrored pairs flip the sign of x and of the angles that lean them sideways. Each
 * method keeps hold of its main part and returns only that part's renderer, so an effect on the
 * returned material is aimed at the main part and not the trim or eyes. Some take a count for
 * their repeated parts, and a count of zero leaves those parts out.
 */
using System.Numerics;
using Kobbrix.Engine;
using static Kobbrix.Game.EnemyLooks;

namespace Kobbrix.Game;

/// <summary>
/// Boss bodies built from primitives, one shape per kind of fight, each in its own colours. Bodies face +z
/// locally; the boss templates stand turned round so they face down the field. Each returns the hull part,
/// whose material blinks on hits and flushes red before a charge.
/// </summary>
public static class BossLooks
{
    /// <summary>The colours of one boss: hull, trim, and the glowing eye or core.</summary>
    public readonly record struct Palette(Color hull, Color trim, Color core);

    /// <summary>
    /// Used for eyes and cores that should shine strongly in their own colour; emitters and
    /// launcher tubes call Dim with 0.5 or 0.4 instead, for a weaker light.
    /// </summary>
    private static Color Glow(Color c) => Dim(c, 0.8f);

    /// <summary>A broad armoured fortress with twin turrets.</summary>
    public static MeshRenderer Fortress(GameObject go, Palette p, int turrets)
    {
        var hull = Part(go, "Hull", PrimitiveMesh.Cube, new Vector3(0f, 1f, 0f), new Vector3(7f, 1.6f, 3.2f), p.hull);
        Part(go, "Deck", PrimitiveMesh.Cube, new Vector3(0f, 2f, -0.3f), new Vector3(4f, 0.6f, 2f), p.trim);
        Part(go, "Core", PrimitiveMesh.Sphere, new Vector3(0f, 2.3f, 0.4f), new Vector3(1.2f), p.core, glow: Glow(p.core));
        for (int i = 0; i < turrets; i++)
        {
            // One turret sits in the middle; it needs its own case because the spread would divide
            // zero by zero and give NaN. Two turrets stand at -2.6 and 2.6, three at -2.6, 0 and
            // 2.6.
            float x = turrets == 1 ? 0f : -2.6f + 5.2f * i / (turrets - 1);
            Part(go, "Turret" + i, PrimitiveMesh.Cylinder, new Vector3(x, 2f, 0.6f), new Vector3(0.9f, 0.5f, 0.9f), Dim(p.trim, 0.7f));
            // A cylinder stands upright by default, so the 90 degree turn about x lays it along z,
            // and its centre is 1 unit ahead of its turret.
            Part(go, "Barrel" + i, PrimitiveMesh.Cylinder, new Vector3(x, 2f, 1.6f), new Vector3(0.3f, 0.8f, 0.3f), Dim(p.trim, 0.4f),
                euler: new Vector3(90f, 0f, 0f));
        }
        // Relies on Part having put a MeshRenderer on the hull; the ! checks nothing at run time.
        // The same holds for the return of every body below.
        return hull.GetComponent<MeshRenderer>()!;
    }

    /// <summary>A round jester head with a striped collar and a grin of lights.</summary>
    public static MeshRenderer Jester(GameObject go, Palette p)
    {
        var head = Part(go, "Head", PrimitiveMesh.Sphere, new Vector3(0f, 1.8f, 0f), new Vector3(3.2f), p.hull);
        for (int i = 0; i < 8; i++)
        {
            // Steps of 45 degrees around the neck, starting at the front: i = 1 lands at about x =
            // 1.34, z = 1.34.
            float a = i * MathF.PI / 4f;
            // Trim and white alternate, which closes cleanly only because the number of cones is
            // even. The tilt leans each cone outward: 60 degrees about x at the front (i = 0), 60
            // about z at the side (i = 2), and about 42 on each axis in between.
            Part(go, "Collar" + i, PrimitiveMesh.Cone, new Vector3(MathF.Sin(a) * 1.9f, 0.6f, MathF.Cos(a) * 1.9f), new Vector3(0.8f, 0.9f, 0.8f),
                i % 2 == 0 ? p.trim : Color.white, euler: new Vector3(MathF.Cos(a) * 60f, 0f, -MathF.Sin(a) * 60f));
        }
        // A positive turn about z leans the tip toward -x, so the left cone takes +30 and the
        // right one -30 to make them spread apart.
        Part(go, "HatL", PrimitiveMesh.Cone, new Vector3(-1f, 3.6f, 0f), new Vector3(0.9f, 1.6f, 0.9f), p.trim, euler: new Vector3(0f, 0f, 30f));
        Part(go, "HatR", PrimitiveMesh.Cone, new Vector3(1f, 3.6f, 0f), new Vector3(0.9f, 1.6f, 0.9f), p.trim, euler: new Vector3(0f, 0f, -30f));
        Part(go, "EyeL", PrimitiveMesh.Sphere, new Vector3(-0.7f, 2.3f, 1.4f), new Vector3(0.6f), p.core, glow: Glow(p.core));
        Part(go, "EyeR", PrimitiveMesh.Sphere, new Vector3(0.7f, 2.3f, 1.4f), new Vector3(0.6f), p.core, glow: Glow(p.core));
        Part(go, "Grin", PrimitiveMesh.Cube, new Vector3(0f, 1.3f, 1.5f), new Vector3(1.6f, 0.25f, 0.3f), Color.white, glow: Rgb(200, 200, 200));
        return head.GetComponent<MeshRenderer>()!;
    }

    /// <summary>A stepped tower with a glowing crown.</summary>
    public static MeshRenderer Tower(GameObject go, Palette p)
    {
        Part(go, "Base", PrimitiveMesh.Cylinder, new Vector3(0f, 0.6f, 0f), new Vector3(4f, 0.6f, 4f), Dim(p.hull, 0.6f));
        // The shaft is the part returned, not the wider base under it, so the base keeps its
        // darker hull colour when the shaft's material changes.
        var tower = Part(go, "Tower", PrimitiveMesh.Cylinder, new Vector3(0f, 2.4f, 0f), new Vector3(2.4f, 1.6f, 2.4f), p.hull);
        // The crown glows in the trim colour at half strength, leaving the eye as the one part in
        // the core colour.
        Part(go, "Crown", PrimitiveMesh.Cone, new Vector3(0f, 4.6f, 0f), new Vector3(2.6f, 1.4f, 2.6f), p.trim, glow: Dim(p.trim, 0.5f));
        Part(go, "Eye", PrimitiveMesh.Sphere, new Vector3(0f, 3f, 1.2f), new Vector3(0.9f), p.core, glow: Glow(p.core));
        return tower.GetComponent<MeshRenderer>()!;
    }

    /// <summary>A gunship with a rotor disc and side pods.</summary>
    public static MeshRenderer Copter(GameObject go, Palette p)
    {
        // The size applies before the turn: 2.6 is the capsule's y size, and the 90 degrees about
        // x make it the length of the fuselage along z. The pods are laid down the same way.
        var body = Part(go, "Body", PrimitiveMesh.Capsule, new Vector3(0f, 1.2f, 0f), new Vector3(1.8f, 2.6f, 1.8f), p.hull, euler: new Vector3(90f, 0f, 0f));
        // Takes the trim's red, green and blue but sets alpha to 1, so the disc is solid whatever
        // alpha the palette carries.
        Part(go, "Rotor", PrimitiveMesh.Cylinder, new Vector3(0f, 2.6f, 0f), new Vector3(6.5f, 0.05f, 6.5f), new Color(p.trim.r, p.trim.g, p.trim.b, 1f));
        Part(go, "Mast", PrimitiveMesh.Cylinder, new Vector3(0f, 2.2f, 0f), new Vector3(0.3f, 0.4f, 0.3f), Dim(p.hull, 0.5f));
        Part(go, "PodL", PrimitiveMesh.Capsule, new Vector3(-1.7f, 0.9f, 0.3f), new Vector3(0.7f, 1.2f, 0.7f), p.trim, euler: new Vector3(90f, 0f, 0f));
        Part(go, "PodR", PrimitiveMesh.Capsule, new Vector3(1.7f, 0.9f, 0.3f), new Vector3(0.7f, 1.2f, 0.7f), p.trim, euler: new Vector3(90f, 0f, 0f));
        Part(go, "Tail", PrimitiveMesh.Cube, new Vector3(0f, 1.3f, -2.6f), new Vector3(0.4f, 0.4f, 2.4f), p.hull);
        Part(go, "Canopy", PrimitiveMesh.Sphere, new Vector3(0f, 1.5f, 1.5f), new Vector3(1.1f, 0.8f, 1f), p.core, glow: Glow(p.core));
        return body.GetComponent<MeshRenderer>()!;
    }

    /// <summary>A flat spinning disc ringed with emitters.</summary>
    public static MeshRenderer Spinner(GameObject go, Palette p, int emitters)
    {
        var disc = Part(go, "Disc", PrimitiveMesh.Cylinder, new Vector3(0f, 1f, 0f), new Vector3(5f, 0.5f, 5f), p.hull);
        Part(go, "Dome", PrimitiveMesh.Sphere, new Vector3(0f, 1.6f, 0f), new Vector3(2.4f, 1.4f, 2.4f), p.trim);
        Part(go, "Core", PrimitiveMesh.Sphere, new Vector3(0f, 2.2f, 0f), new Vector3(1f), p.core, glow: Glow(p.core));
        for (int i = 0; i < emitters; i++)
        {
            // Shares a full turn evenly, starting at the front: six emitters stand 60 degrees
            // apart. With zero emitters the loop never runs, so the division is not reached.
            float a = i * MathF.Tau / emitters;
            // The ring's radius of 2.6 is just over half the disc's width of 5, so the emitters
            // sit on the rim and stick out past it.
            Part(go, "Emitter" + i, PrimitiveMesh.Sphere, new Vector3(MathF.Sin(a) * 2.6f, 1.1f, MathF.Cos(a) * 2.6f), new Vector3(0.7f),
                p.core, glow: Dim(p.core, 0.5f));
        }
        return disc.GetComponent<MeshRenderer>()!;
    }

    /// <summary>A wobbly slime with big eyes; the generations are the same body at smaller scales.</summary>
    public static MeshRenderer Slime(GameObject go, Palette p)
    {
        var blob = Part(go, "Blob", PrimitiveMesh.Sphere, new Vector3(0f, 1.4f, 0f), new Vector3(4.2f, 2.9f, 4.2f), p.hull);
        // Wider than the blob (4.8 against 4.2) but much flatter, so it shows as a skirt around
        // the foot of the body.
        Part(go, "Drip", PrimitiveMesh.Sphere, new Vector3(0f, 0.4f, 0f), new Vector3(4.8f, 0.8f, 4.8f), Dim(p.hull, 0.8f));
        Part(go, "Shine", PrimitiveMesh.Sphere, new Vector3(-1f, 2.4f, 0.8f), new Vector3(0.8f, 0.5f, 0.5f), Color.white, glow: Rgb(120, 120, 120));
        Part(go, "EyeL", PrimitiveMesh.Sphere, new Vector3(-0.8f, 1.8f, 1.8f), new Vector3(0.9f), Color.white);
        Part(go, "EyeR", PrimitiveMesh.Sphere, new Vector3(0.8f, 1.8f, 1.8f), new Vector3(0.9f), Color.white);
        // Shares the eye's x and y but sits 0.4 further forward, so that it pokes out of the white
        // ball instead of being hidden inside it. Move eye and pupil together.
        Part(go, "PupilL", PrimitiveMesh.Sphere, new Vector3(-0.8f, 1.8f, 2.2f), new Vector3(0.4f), p.core, glow: Glow(p.core));
        Part(go, "PupilR", PrimitiveMesh.Sphere, new Vector3(0.8f, 1.8f, 2.2f), new Vector3(0.4f), p.core, glow: Glow(p.core));
        return blob.GetComponent<MeshRenderer>()!;
    }

    /// <summary>A manta-winged flyer.</summary>
    public static MeshRenderer Manta(GameObject go, Palette p)
    {
        var body = Part(go, "Body", PrimitiveMesh.Sphere, new Vector3(0f, 1f, 0f), new Vector3(2.2f, 1f, 3.4f), p.hull);
        // The yaw sweeps the wing back and the roll lifts its tip; the right wing needs both signs
        // reversed to mirror it.
        Part(go, "WingL", PrimitiveMesh.Cube, new Vector3(-2.4f, 1f, -0.3f), new Vector3(3.4f, 0.2f, 2f), p.trim, euler: new Vector3(0f, -20f, -8f));
        Part(go, "WingR", PrimitiveMesh.Cube, new Vector3(2.4f, 1f, -0.3f), new Vector3(3.4f, 0.2f, 2f), p.trim, euler: new Vector3(0f, 20f, 8f));
        // Turning by -90 about x points the cone's tip to the rear, where +90, as on the crawler's
        // jaw, points it forward.
        Part(go, "Tail", PrimitiveMesh.Cone, new Vector3(0f, 1f, -2.6f), new Vector3(0.4f, 1.6f, 0.4f), p.hull, euler: new Vector3(-90f, 0f, 0f));
        Part(go, "Eye", PrimitiveMesh.Sphere, new Vector3(0f, 1.3f, 1.5f), new Vector3(0.8f), p.core, glow: Glow(p.core));
        return body.GetComponent<MeshRenderer>()!;
    }

    /// <summary>A long armoured crawler with leg pairs.</summary>
    public static MeshRenderer Crawler(GameObject go, Palette p, int legPairs)
    {
        var body = Part(go, "Body", PrimitiveMesh.Capsule, new Vector3(0f, 1.2f, 0f), new Vector3(2.6f, 2.8f, 2f), p.hull, euler: new Vector3(90f, 0f, 0f));
        for (int i = 0; i < legPairs; i++)
        {
            // Spreads the pairs from z = 1.6 at the front to -1.6 at the back: four pairs stand at
            // 1.6, 0.53, -0.53 and -1.6. Math.Max keeps the divisor at 1 or more, so a single pair
            // gives no division by zero and stands at the front, not in the middle.
            float z = 1.6f - 3.2f * i / Math.Max(1, legPairs - 1);
            // The roll of 20 degrees lowers the outer end of the leg, and the opposite sign does
            // the same on the right side.
            Part(go, "LegL" + i, PrimitiveMesh.Cube, new Vector3(-1.9f, 0.6f, z), new Vector3(1.6f, 0.3f, 0.4f), p.trim, euler: new Vector3(0f, 0f, 20f));
            Part(go, "LegR" + i, PrimitiveMesh.Cube, new Vector3(1.9f, 0.6f, z), new Vector3(1.6f, 0.3f, 0.4f), p.trim, euler: new Vector3(0f, 0f, -20f));
        }
        Part(go, "Jaw", PrimitiveMesh.Cone, new Vector3(0f, 1.1f, 3f), new Vector3(1.2f, 1f, 1.2f), p.trim, euler: new Vector3(90f, 0f, 0f));
        Part(go, "EyeL", PrimitiveMesh.Sphere, new Vector3(-0.6f, 1.8f, 2.2f), new Vector3(0.5f), p.core, glow: Glow(p.core));
        Part(go, "EyeR", PrimitiveMesh.Sphere, new Vector3(0.6f, 1.8f, 2.2f), new Vector3(0.5f), p.core, glow: Glow(p.core));
        return body.GetComponent<MeshRenderer>()!;
    }

    /// <summary>A horned ram built for charging.</summary>
    public static MeshRenderer Ram(GameObject go, Palette p)
    {
        var body = Part(go, "Body", PrimitiveMesh.Cube, new Vector3(0f, 1.2f, 0f), new Vector3(3.6f, 2.2f, 4f), p.hull);
        Part(go, "Brow", PrimitiveMesh.Cube, new Vector3(0f, 2.1f, 1.6f), new Vector3(3f, 0.6f, 1.2f), p.trim);
        // The 70 degrees about x throw the horn forward and the 30 about z spread it outward.
        // Horns are white whatever the palette says.
        Part(go, "HornL", PrimitiveMesh.Cone, new Vector3(-1.6f, 2.4f, 1.8f), new Vector3(0.7f, 1.8f, 0.7f), Color.white, euler: new Vector3(70f, 0f, 30f));
        Part(go, "HornR", PrimitiveMesh.Cone, new Vector3(1.6f, 2.4f, 1.8f), new Vector3(0.7f, 1.8f, 0.7f), Color.white, euler: new Vector3(70f, 0f, -30f));
        // The body ends at z = 2, so this 0.6 thick plate starts at its front face and reaches to
        // 2.6.
        Part(go, "Ram", PrimitiveMesh.Cube, new Vector3(0f, 1f, 2.3f), new Vector3(2.4f, 1.4f, 0.6f), Dim(p.trim, 0.6f));
        Part(go, "EyeL", PrimitiveMesh.Sphere, new Vector3(-0.8f, 1.7f, 2.1f), new Vector3(0.5f), p.core, glow: Glow(p.core));
        Part(go, "EyeR", PrimitiveMesh.Sphere, new Vector3(0.8f, 1.7f, 2.1f), new Vector3(0.5f), p.core, glow: Glow(p.core));
        return body.GetComponent<MeshRenderer>()!;
    }

    /// <summary>A tracked launcher with rows of missile tubes.</summary>
    public static MeshRenderer Launcher(GameObject go, Palette p, int tubes)
    {
        var hull = Part(go, "Hull", PrimitiveMesh.Cube, new Vector3(0f, 0.9f, 0f), new Vector3(5.5f, 1.4f, 4f), p.hull);
        Part(go, "TrackL", PrimitiveMesh.Cube, new Vector3(-3f, 0.5f, 0f), new Vector3(0.8f, 1f, 4.4f), Dim(p.hull, 0.4f));
        Part(go, "TrackR", PrimitiveMesh.Cube, new Vector3(3f, 0.5f, 0f), new Vector3(0.8f, 1f, 4.4f), Dim(p.hull, 0.4f));
        // Tilted by -20 about x, which raises the front edge; the tubes below are angled to match.
        Part(go, "Rack", PrimitiveMesh.Cube, new Vector3(0f, 2f, -0.4f), new Vector3(4f, 1f, 2.4f), p.trim, euler: new Vector3(-20f, 0f, 0f));
        for (int i = 0; i < tubes; i++)
        {
            // Four tubes stand at x = -1.5, -0.5, 0.5 and 1.5. Here too the divisor is at least 1,
            // so a lone tube stands at the left end.
            float x = -1.5f + 3f * i / Math.Max(1, tubes - 1);
            // An upright cylinder turned 70 degrees forward points 20 degrees above level, the
            // same slope as the rack. If one angle changes, the other must follow.
            Part(go, "Tube" + i, PrimitiveMesh.Cylinder, new Vector3(x, 2.6f, -0.2f), new Vector3(0.5f, 0.5f, 0.5f), p.core,
                euler: new Vector3(70f, 0f, 0f), glow: Dim(p.core, 0.4f));
        }
        return hull.GetComponent<MeshRenderer>()!;
    }

    /// <summary>A sleek hunter with a long nose that turns to follow the tank.</summary>
    public static MeshRenderer Hunter(GameObject go, Palette p)
    {
        var body = Part(go, "Body", PrimitiveMesh.Capsule, new Vector3(0f, 1f, 0f), new Vector3(1.6f, 2.4f, 1.6f), p.hull, euler: new Vector3(90f, 0f, 0f));
        // The yaw sweeps the blade's tip back, with the sign reversed on the right; unlike the
        // manta's wings, the blades have no roll and stay level.
        Part(go, "BladeL", PrimitiveMesh.Cube, new Vector3(-2f, 1f, -0.6f), new Vector3(2.8f, 0.15f, 1.2f), p.trim, euler: new Vector3(0f, -25f, 0f));
        Part(go, "BladeR", PrimitiveMesh.Cube, new Vector3(2f, 1f, -0.6f), new Vector3(2.8f, 0.15f, 1.2f), p.trim, euler: new Vector3(0f, 25f, 0f));
        // The only part in the core colour, and the only one that glows, so it marks which way the
        // hunter faces.
        Part(go, "Sting", PrimitiveMesh.Cone, new Vector3(0f, 1f, 2.6f), new Vector3(0.6f, 1.2f, 0.6f), p.core, euler: new Vector3(90f, 0f, 0f), glow: Glow(p.core));
        return body.GetComponent<MeshRenderer>()!;
    }

    /// <summary>A generator frame with emitter pylons at its corners.</summary>
    public static MeshRenderer Generator(GameObject go, Palette p)
    {
        var hull = Part(go, "Hull", PrimitiveMesh.Cube, new Vector3(0f, 1.2f, 0f), new Vector3(5f, 2f, 3f), p.hull);
        Part(go, "Coil", PrimitiveMesh.Cylinder, new Vector3(0f, 2.6f, 0f), new Vector3(1.8f, 0.8f, 1.8f), p.trim);
        Part(go, "Core", PrimitiveMesh.Sphere, new Vector3(0f, 3.4f, 0f), new Vector3(1.2f), p.core, glow: Glow(p.core));
        for (int i = 0; i < 4; i++)
        {
            // Walks the four corners: even i is left and odd is right, while the first two are at
            // the back and the last two at the front. So i = 0 gives (-2.6, -1.4) and i = 3 gives
            // (2.6, 1.4).
            float x = i % 2 == 0 ? -2.6f : 2.6f, z = i < 2 ? -1.4f : 1.4f;
            Part(go, "Pylon" + i, PrimitiveMesh.Cylinder, new Vector3(x, 2f, z), new Vector3(0.4f, 1.4f, 0.4f), p.trim);
            // Reuses the pylon's x and z, 1.5 above its centre, so each spark stays over its own
            // pylon when the corners are moved.
            Part(go, "Spark" + i, PrimitiveMesh.Sphere, new Vector3(x, 3.5f, z), new Vector3(0.5f), p.core, glow: Glow(p.core));
        }
        return hull.GetComponent<MeshRenderer>()!;
    }
}
