/*
 * Turns a tank design into child objects under a given root and hands back the few pieces its
 * caller must drive. Build makes the materials, hangs the treads under one child and the body
 * under another, then adds a burst emitter and, for Heavy, a hidden rocket. The body comes from
 * one builder per shape, which takes its parent and materials from a Kit, places pieces through
 * Part and Barrel, and returns the hull's renderer. The class itself keeps just two fixed colours,
 * so calls share no state through it.
 */
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// Builds a tank's look from primitives, facing +z (up the screen): treads and wheels that tilt together,
/// a hull and turret in the tank's colour that blink together (they share one material), barrels and glows.
/// </summary>
public static class TankLooks
{
    /// <summary>The parts a tank's component needs to know.</summary>
    public sealed record Parts(MeshRenderer body, GameObject wheels, ParticleEmitter rapidBurst, float gunHeight, RocketController? rocket);

    /// <summary>
    /// Treads and default barrels take these two colours whatever the design; hull, trim and glow
    /// come from the design.
    /// </summary>
    private static readonly Color Tread = Color.Hex("#2A2A2E");
    private static readonly Color Steel = Color.Hex("#505862");

    /// <summary>Adds the look under a tank template.</summary>
    public static Parts Build(GameObject root, TankContent.Design design)
    {
        // These three carry the design's id in their names because their colours differ per
        // design; tread and barrel materials have one colour for all tanks and so one name.
        var hullMat = Material.Lit(design.hull, design.id + "Hull");
        var trimMat = Material.Lit(design.trim, design.id + "Trim");
        var glowMat = Material.Lit(design.glow, design.id + "Glow");
        glowMat.emissionColor = design.glow * 0.8f;
        var treadMat = Material.Lit(Tread, "Tread");
        var steelMat = Material.Lit(Steel, "Barrel");

        // A tread is 0.5 high, so with this centre at 0.3 it spans 0.05 to 0.55 above the root.
        // The body's origin below sits at 0.55, level with the tread tops.
        var wheels = root.CreateChild("Wheels", new Vector3(0f, 0.3f, 0f));
        BuildTreads(wheels, design.shape, treadMat, trimMat);

        var bodyRoot = root.CreateChild("Body", new Vector3(0f, 0.55f, 0f));
        var k = new Kit(bodyRoot, hullMat, trimMat, glowMat, steelMat);
        // A shape without an arm of its own lands on OrbCarrier instead of throwing, so a new
        // shape needs an arm here to get its own body.
        var body = design.shape switch
        {
            TankContent.Shape.Classic => Classic(k),
            TankContent.Shape.Dome => Dome(k),
            TankContent.Shape.Twin => Twin(k),
            TankContent.Shape.Wide => Wide(k),
            TankContent.Shape.Nozzle => Nozzle(k),
            TankContent.Shape.Lance => Lance(k),
            TankContent.Shape.Heavy => Heavy(k),
            TankContent.Shape.Stealth => Stealth(k),
            TankContent.Shape.Fortress => Fortress(k),
            _ => OrbCarrier(k),
        };

        // With a rate of zero, the 24 particles of the burst are all it emits, and nothing starts
        // by itself because playOnAwake is off. Whoever receives it in Parts has to play it.
        var burst = root.CreateChild("RapidBurst", new Vector3(0f, 1.2f, 0f)).AddComponent<ParticleEmitter>();
        burst.playOnAwake = false;
        burst.loop = false;
        burst.duration = 0.4f;
        burst.rateOverTime = 0f;
        burst.SetBurst(new ParticleBurst(0f, 24));
        burst.startColor = design.glow;
        burst.startSpeed = new FloatRange(3f, 6f);
        burst.startSize = new FloatRange(0.15f, 0.3f);
        burst.startLifetime = new FloatRange(0.3f, 0.6f);
        burst.shape = EmitterShape.Sphere;
        // Null for each shape but Heavy, so users of Parts.rocket must check it first.
        var rocket = design.shape == TankContent.Shape.Heavy ? Rocket(root, glowMat, steelMat) : null;
        // The gun height of 0.9 is the axis of Classic's barrel: the body's 0.55 plus 0.35. The
        // other shapes report the same number although their barrels lie between 0.8 (Dome) and
        // 1.05 (Heavy), so moving a barrel does not move this value.
        return new Parts(body, wheels, burst, 0.9f, rocket);
    }

    /// <summary>
    /// Builds the rocket 10 behind the tank, complete but unseen: meshes invisible, exhaust not
    /// playing, smoke switched off. The controller gets the exhaust and smoke objects, not their
    /// emitters. Casing, nose and both emitters share the offset x 0.9, y 0.3, so they must be
    /// moved together.
    /// </summary>
    private static RocketController Rocket(GameObject root, Material flame, Material casing)
    {
        var rocket = root.CreateChild("Rocket", new Vector3(0f, 1f, -10f));
        Part(rocket, "Casing", PrimitiveMesh.Capsule, casing, new Vector3(0.9f, 0.3f, 0f), new Vector3(0.35f, 0.5f, 0.35f), new Vector3(90f, 0f, 0f));
        Part(rocket, "Nose", PrimitiveMesh.Cone, flame, new Vector3(0.9f, 0.3f, 0.6f), new Vector3(0.3f, 0.3f, 0.3f), new Vector3(90f, 0f, 0f));
        var exhaust = rocket.CreateChild("Exhaust", new Vector3(0.9f, 0.3f, -0.6f));
        var fire = exhaust.AddComponent<ParticleEmitter>();
        fire.playOnAwake = false;
        fire.rateOverTime = 30f;
        fire.startColor = flame.color;
        fire.startSpeed = new FloatRange(2f, 4f);
        fire.startLifetime = new FloatRange(0.15f, 0.3f);
        fire.startSize = new FloatRange(0.1f, 0.2f);
        // At 30 a second living at most 0.3 seconds, about 9 are alive at once, well under this
        // cap; raise it if rate or lifetime grows much.
        fire.maxParticles = 24;
        var smoke = rocket.CreateChild("Smoke", new Vector3(0.9f, 0.3f, -0.8f));
        var puff = smoke.AddComponent<ParticleEmitter>();
        puff.rateOverTime = 12f;
        puff.startColor = new Color(0.7f, 0.7f, 0.72f, 0.6f);
        puff.startLifetime = new FloatRange(0.4f, 0.7f);
        puff.startSize = new FloatRange(0.2f, 0.35f);
        puff.startSpeed = new FloatRange(0.5f, 1f);
        // Puffs stay where they were released while the rocket moves on, which is what leaves a
        // trail.
        puff.simulationSpace = SimulationSpace.World;
        puff.maxParticles = 24;
        smoke.SetActive(false);
        // Reaches just the renderers already under the rocket, so a new mesh part must be added
        // above this loop or it will show from the start.
        foreach (var r in rocket.GetComponentsInChildren<MeshRenderer>(true)) r.visible = false;
        var controller = rocket.AddComponent<RocketController>();
        controller.rocketParticle = exhaust;
        controller.smokeParticle = smoke;
        return controller;
    }

    /// <summary>
    /// What a shape builder needs. The root here is the Body child, not the tank, so heights in the
    /// builders count from 0.55 above the tank's own origin.
    /// </summary>
    private sealed record Kit(GameObject root, Material hull, Material trim, Material glow, Material steel);

    /// <summary>
    /// Scale applies along the mesh's own axes, before the turn in degrees. A cylinder turned 90
    /// about x therefore has its scale.y as length along z, and its scale.z as height.
    /// </summary>
    private static MeshRenderer Part(GameObject parent, string name, Mesh mesh, Material m, Vector3 pos, Vector3 scale, Vector3 euler = default)
    {
        var go = parent.CreateChild(name, pos);
        go.transform.localScale = scale;
        go.transform.localRotation = MathX.Euler(euler);
        return MeshRenderer.AddTo(go, mesh, m);
    }

    /// <summary>
    /// The given point is the barrel's rear end, not its middle: the cylinder is centred half a
    /// length further on. Classic's barrel starts at z 0.3 with length 1.2, so its centre is 0.9
    /// and its muzzle 1.5. Without a material it is steel.
    /// </summary>
    private static void Barrel(Kit k, Vector3 muzzleBase, float length, float thickness, Material? m = null) =>
        Part(k.root, "Barrel", PrimitiveMesh.Cylinder, m ?? k.steel, muzzleBase + new Vector3(0f, 0f, length / 2f),
            new Vector3(thickness, length, thickness), new Vector3(90f, 0f, 0f));

    private static void BuildTreads(GameObject wheels, TankContent.Shape shape, Material tread, Material hub)
    {
        // Wide gets the broad stance but keeps the standard length; Heavy and Fortress get both.
        float halfWidth = shape is TankContent.Shape.Wide or TankContent.Shape.Heavy or TankContent.Shape.Fortress ? 0.95f : 0.75f;
        float length = shape is TankContent.Shape.Heavy or TankContent.Shape.Fortress ? 2.6f : 2.3f;
        for (int side = -1; side <= 1; side += 2)
        {
            Part(wheels, "Tread", PrimitiveMesh.Cube, tread, new Vector3(side * halfWidth, 0f, 0f), new Vector3(0.45f, 0.5f, length));
            // Three hubs a side, at a third of the length fore and aft and one in the middle. At
            // half width 0.75 the tread's outer face is at 0.975 and a hub spans 0.96 to 1.02, so
            // it is sunk in slightly and still stands out.
            for (int w = -1; w <= 1; w++)
                Part(wheels, "Hub", PrimitiveMesh.Cylinder, hub, new Vector3(side * (halfWidth + 0.24f), 0f, w * length * 0.33f),
                    new Vector3(0.36f, 0.06f, 0.36f), new Vector3(0f, 0f, 90f));
        }
    }

    private static MeshRenderer Classic(Kit k)
    {
        var body = Part(k.root, "Hull", PrimitiveMesh.Cube, k.hull, new Vector3(0f, 0f, 0f), new Vector3(1.3f, 0.45f, 2.1f));
        Part(k.root, "Turret", PrimitiveMesh.Cylinder, k.hull, new Vector3(0f, 0.35f, -0.1f), new Vector3(0.95f, 0.35f, 0.95f));
        // Seen from above, hull and turret are one colour: a dark collar and side skirts give the tank its outline.
        Part(k.root, "Collar", PrimitiveMesh.Cylinder, k.trim, new Vector3(0f, 0.24f, -0.1f), new Vector3(1.18f, 0.03f, 1.18f));
        // The skirts are 0.03 thick and centred at 0.24, so they rest on the hull's top at 0.225,
        // half its height of 0.45. A change to the hull's height must move them and the collar
        // too.
        Part(k.root, "SkirtL", PrimitiveMesh.Cube, k.trim, new Vector3(-0.6f, 0.24f, 0f), new Vector3(0.14f, 0.03f, 2.0f));
        Part(k.root, "SkirtR", PrimitiveMesh.Cube, k.trim, new Vector3(0.6f, 0.24f, 0f), new Vector3(0.14f, 0.03f, 2.0f));
        Part(k.root, "Hatch", PrimitiveMesh.Cylinder, k.trim, new Vector3(0f, 0.55f, -0.25f), new Vector3(0.4f, 0.08f, 0.4f));
        Barrel(k, new Vector3(0f, 0.35f, 0.3f), 1.2f, 0.22f);
        Part(k.root, "Light", PrimitiveMesh.Cube, k.glow, new Vector3(0f, 0.05f, 1.06f), new Vector3(0.7f, 0.1f, 0.05f));
        return body;
    }

    private static MeshRenderer Dome(Kit k)
    {
        // After the quarter turn the 1.05 runs along the tank and the 0.5 becomes its height,
        // giving a low, rounded hull.
        var body = Part(k.root, "Hull", PrimitiveMesh.Capsule, k.hull, Vector3.Zero, new Vector3(1.35f, 1.05f, 0.5f), new Vector3(90f, 0f, 0f));
        Part(k.root, "Dome", PrimitiveMesh.Sphere, k.trim, new Vector3(0f, 0.35f, -0.1f), new Vector3(1.0f, 0.8f, 1.0f));
        Part(k.root, "Shine", PrimitiveMesh.Sphere, k.glow, new Vector3(-0.2f, 0.62f, -0.25f), new Vector3(0.25f, 0.15f, 0.25f));
        Barrel(k, new Vector3(-0.25f, 0.25f, 0.4f), 0.7f, 0.2f, k.trim);
        Barrel(k, new Vector3(0.25f, 0.25f, 0.4f), 0.7f, 0.2f, k.trim);
        return body;
    }

    private static MeshRenderer Twin(Kit k)
    {
        var body = Part(k.root, "Hull", PrimitiveMesh.Cube, k.hull, Vector3.Zero, new Vector3(1.1f, 0.45f, 2.2f));
        // Centred just above the hull's top at 0.225, the stripe reaches 0.24; level with the
        // hull, the two faces would coincide and flicker.
        Part(k.root, "Stripe", PrimitiveMesh.Cube, k.trim, new Vector3(0f, 0.23f, 0f), new Vector3(0.3f, 0.02f, 2.2f));
        Part(k.root, "Turret", PrimitiveMesh.Cube, k.hull, new Vector3(0f, 0.4f, -0.2f), new Vector3(0.9f, 0.35f, 0.9f));
        Barrel(k, new Vector3(-0.22f, 0.4f, 0.2f), 1.5f, 0.16f);
        Barrel(k, new Vector3(0.22f, 0.4f, 0.2f), 1.5f, 0.16f);
        Part(k.root, "Eye", PrimitiveMesh.Sphere, k.glow, new Vector3(0f, 0.62f, -0.2f), new Vector3(0.25f, 0.15f, 0.25f));
        return body;
    }

    private static MeshRenderer Wide(Kit k)
    {
        var body = Part(k.root, "Hull", PrimitiveMesh.Cube, k.hull, Vector3.Zero, new Vector3(1.8f, 0.35f, 2.0f));
        Part(k.root, "Turret", PrimitiveMesh.Cone, k.trim, new Vector3(0f, 0.45f, -0.1f), new Vector3(1.1f, 0.6f, 1.1f));
        // Placed through Part because each barrel needs its own turn, -15, 0 or 15 degrees, which
        // Barrel cannot take. The position here is the barrel's middle, not its rear end.
        for (int i = -1; i <= 1; i++)
            Part(k.root, "Barrel", PrimitiveMesh.Cylinder, k.steel, new Vector3(i * 0.35f, 0.3f, 0.85f),
                new Vector3(0.16f, 0.9f, 0.16f), new Vector3(90f, i * 15f, 0f));
        Part(k.root, "Crystal", PrimitiveMesh.Cube, k.glow, new Vector3(0f, 0.8f, -0.1f), new Vector3(0.25f, 0.25f, 0.25f), new Vector3(45f, 45f, 0f));
        return body;
    }

    private static MeshRenderer Nozzle(Kit k)
    {
        var body = Part(k.root, "Hull", PrimitiveMesh.Cube, k.hull, Vector3.Zero, new Vector3(1.3f, 0.4f, 2.1f));
        Part(k.root, "FuelTank", PrimitiveMesh.Capsule, k.trim, new Vector3(0f, 0.4f, -0.5f), new Vector3(0.6f, 0.45f, 0.6f), new Vector3(0f, 0f, 90f));
        Part(k.root, "Pipe", PrimitiveMesh.Cylinder, k.steel, new Vector3(0f, 0.35f, 0.35f), new Vector3(0.3f, 0.9f, 0.3f), new Vector3(90f, 0f, 0f));
        // Turned -90, the opposite way to the wedge, nose and warhead cones elsewhere, so it faces
        // backwards compared with them.
        Part(k.root, "Nozzle", PrimitiveMesh.Cone, k.glow, new Vector3(0f, 0.35f, 1.0f), new Vector3(0.55f, 0.45f, 0.55f), new Vector3(-90f, 0f, 0f));
        return body;
    }

    private static MeshRenderer Lance(Kit k)
    {
        var body = Part(k.root, "Hull", PrimitiveMesh.Cube, k.hull, Vector3.Zero, new Vector3(1.1f, 0.4f, 2.3f));
        Part(k.root, "Wedge", PrimitiveMesh.Cone, k.hull, new Vector3(0f, 0f, 1.25f), new Vector3(1.1f, 0.5f, 0.4f), new Vector3(90f, 0f, 0f));
        Part(k.root, "Turret", PrimitiveMesh.Sphere, k.trim, new Vector3(0f, 0.35f, -0.3f), new Vector3(0.75f, 0.5f, 0.75f));
        Barrel(k, new Vector3(0f, 0.38f, -0.1f), 2.0f, 0.14f, k.trim);
        // Sits exactly on the muzzle: the barrel starts at -0.1 and is 2.0 long, ending at 1.9.
        // Change the three numbers together.
        Part(k.root, "Tip", PrimitiveMesh.Sphere, k.glow, new Vector3(0f, 0.38f, 1.9f), new Vector3(0.3f, 0.3f, 0.3f));
        return body;
    }

    private static MeshRenderer Heavy(Kit k)
    {
        var body = Part(k.root, "Hull", PrimitiveMesh.Cube, k.hull, Vector3.Zero, new Vector3(1.7f, 0.55f, 2.4f));
        Part(k.root, "Turret", PrimitiveMesh.Cube, k.hull, new Vector3(0f, 0.5f, -0.2f), new Vector3(1.2f, 0.45f, 1.1f));
        // Barrels stand at x -0.36, -0.12, 0.12 and 0.36, even about the centre line; at 0.15
        // thick they leave gaps of 0.09.
        for (int i = 0; i < 4; i++)
            Barrel(k, new Vector3(-0.36f + i * 0.24f, 0.5f, 0.3f), 1.1f, 0.15f);
        Part(k.root, "Plate", PrimitiveMesh.Cube, k.trim, new Vector3(0f, 0.1f, 1.22f), new Vector3(1.5f, 0.3f, 0.08f));
        Part(k.root, "Beacon", PrimitiveMesh.Sphere, k.glow, new Vector3(0.45f, 0.78f, -0.55f), new Vector3(0.18f, 0.18f, 0.18f));
        return body;
    }

    private static MeshRenderer Stealth(Kit k)
    {
        var body = Part(k.root, "Hull", PrimitiveMesh.Capsule, k.hull, Vector3.Zero, new Vector3(1.4f, 1.1f, 0.45f), new Vector3(90f, 0f, 0f));
        for (int side = -1; side <= 1; side += 2)
            Part(k.root, "Strip", PrimitiveMesh.Cube, k.glow, new Vector3(side * 0.45f, 0.22f, 0f), new Vector3(0.06f, 0.04f, 1.6f));
        Part(k.root, "Launcher", PrimitiveMesh.Cube, k.trim, new Vector3(0f, 0.35f, -0.2f), new Vector3(0.8f, 0.3f, 0.8f));
        // The step of 2 skips the middle, giving one cell each side. The launcher's top is at 0.5
        // and a cell spans 0.495 to 0.545, so it is seated with no gap.
        for (int i = -1; i <= 1; i += 2)
            Part(k.root, "Cell", PrimitiveMesh.Cylinder, k.glow, new Vector3(i * 0.2f, 0.52f, -0.2f), new Vector3(0.2f, 0.05f, 0.2f));
        return body;
    }

    private static MeshRenderer Fortress(Kit k)
    {
        var body = Part(k.root, "Hull", PrimitiveMesh.Cube, k.hull, Vector3.Zero, new Vector3(1.8f, 0.6f, 2.5f));
        Part(k.root, "Turret", PrimitiveMesh.Cylinder, k.hull, new Vector3(0f, 0.5f, -0.2f), new Vector3(1.2f, 0.4f, 1.2f));
        for (int side = -1; side <= 1; side += 2)
        {
            Part(k.root, "Pod", PrimitiveMesh.Cube, k.trim, new Vector3(side * 0.85f, 0.55f, -0.3f), new Vector3(0.45f, 0.4f, 1.0f));
            // The pod ends at z 0.2, so a warhead centred at 0.3 has its base inside the pod and
            // its point ahead of it.
            Part(k.root, "Warhead", PrimitiveMesh.Cone, k.glow, new Vector3(side * 0.85f, 0.55f, 0.3f), new Vector3(0.3f, 0.3f, 0.3f), new Vector3(90f, 0f, 0f));
        }
        Barrel(k, new Vector3(0f, 0.5f, 0.4f), 1.3f, 0.3f);
        return body;
    }

    private static MeshRenderer OrbCarrier(Kit k)
    {
        var body = Part(k.root, "Hull", PrimitiveMesh.Cube, k.hull, Vector3.Zero, new Vector3(1.3f, 0.4f, 2.2f));
        Part(k.root, "Ring", PrimitiveMesh.Cylinder, k.trim, new Vector3(0f, 0.3f, -0.1f), new Vector3(1.1f, 0.12f, 1.1f));
        // The orb is 0.7 across and centred at 0.7, so its lowest point, 0.35, dips just under the
        // ring's top at 0.36 and it looks seated.
        Part(k.root, "Orb", PrimitiveMesh.Sphere, k.glow, new Vector3(0f, 0.7f, -0.1f), new Vector3(0.7f, 0.7f, 0.7f));
        Barrel(k, new Vector3(-0.4f, 0.25f, 0.5f), 0.8f, 0.14f, k.trim);
        Barrel(k, new Vector3(0.4f, 0.25f, 0.5f), 0.8f, 0.14f, k.trim);
        return body;
    }
}
