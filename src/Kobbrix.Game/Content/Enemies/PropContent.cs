/*
 * Prepares wave templates whose roots drift and carry scenery instead of enemies. Build gets a
 * bare root from Wave and furnishes it in one of three ways: pillars are built right into it,
 * campfires and crates get a PropSpawner with a prefab and marked spots, and capsules are placed
 * as copies of one template. Positions are local to the root, so the layout moves with it.
 * SetContacts is separate from Build and acts on the physics world, so the collision rules of
 * PropLayer need that call as well.
 */
using System.Numerics;
using Kobbrix.Engine;
using static Kobbrix.Game.EnemyLooks;

namespace Kobbrix.Game;

/// <summary>
/// Props that stand on the field in some levels, each coming as a wave of its own that drifts with the ground:
/// a pillar row, capsules, campfires by the lane and crates with rewards.
/// </summary>
public sealed class PropContent
{
    /// <summary>Layer of the props; it meets only the tank.</summary>
    public const int PropLayer = 22;
    /// <summary>Speed the props drift down with, the ground's speed.</summary>
    public const float DriftSpeed = 6f;
    /// <summary>Seconds before the next wave after a prop wave: the enemies come along with the props.</summary>
    public const float PropDelay = 0.6f;
    /// <summary>Coins a crate's coin reward pays.</summary>
    public const int CrateCoins = 5;

    /// <summary>A row of seven pillars across the lane.</summary>
    public EnemyWaveManager pillarRow = null!;
    /// <summary>Two campfires by the sides of the lane.</summary>
    public EnemyWaveManager campfires = null!;
    /// <summary>Three crates on the lane.</summary>
    public EnemyWaveManager crates = null!;
    /// <summary>Two bouncing capsules.</summary>
    public EnemyWaveManager capsules = null!;

    /// <summary>Lets the props meet only the tank.</summary>
    public static void SetContacts(PhysicsWorld physics)
    {
        // The last argument means "ignore", so it is true for every layer except the player's.
        // Layer 22 itself is covered too, so props pass through one another.
        for (int layer = 0; layer < 32; layer++) physics.IgnoreLayerCollision(PropLayer, layer, layer != CONSTANTS.LAYER_PLAYER);
    }

    /// <summary>Builds the prop waves.</summary>
    public static PropContent Build(World world)
    {
        var p = new PropContent();
        p.pillarRow = Wave(world, "PillarRow", out var row);
        PillarRow(row);
        p.campfires = Wave(world, "Campfires", out var camp);
        // The spawner holds the prefab while the marked children give the spots. The right fire
        // stands 6 further along Z, which staggers the pair.
        camp.AddComponent<PropSpawner>().campFirePrefab = CampFire(world);
        camp.CreateChild("FireL", new Vector3(-6.5f, 0f, 0f)).AddComponent<CampFireSpawnerLocation>();
        camp.CreateChild("FireR", new Vector3(6.5f, 0f, 6f)).AddComponent<CampFireSpawnerLocation>();
        p.crates = Wave(world, "Crates", out var crates);
        crates.AddComponent<PropSpawner>().cratePrefab = Crate(world);
        crates.CreateChild("CrateA", new Vector3(-4f, 0f, 0f)).AddComponent<CrateSpawnerLocation>();
        crates.CreateChild("CrateB", new Vector3(0f, 0f, 4f)).AddComponent<CrateSpawnerLocation>();
        crates.CreateChild("CrateC", new Vector3(4f, 0f, 0f)).AddComponent<CrateSpawnerLocation>();
        p.capsules = Wave(world, "Capsules", out var caps);
        var capsule = Capsule(world);
        // Parented first and then placed by localPosition, so the offset counts from the wave
        // root. Both capsules are copies of the same template.
        world.Instantiate(capsule, caps.transform).transform.localPosition = new Vector3(-3.5f, 0f, 0f);
        world.Instantiate(capsule, caps.transform).transform.localPosition = new Vector3(3.5f, 0f, 5f);
        return p;
    }

    private static EnemyWaveManager Wave(World world, string name, out GameObject root)
    {
        root = world.CreateTemplate("Props " + name);
        root.reuseDestroyedCopies = true;
        var wave = root.AddComponent<EnemyWaveManager>();
        // Kind and amount belong together by index, so both lists need an entry. EnemyEmpty with
        // 0, on a root without enemy slots, keeps the wave from bringing enemies of its own.
        wave.enemyType.Add(NormalType.EnemyEmpty);
        wave.enemyTypeToSpawnAmount.Add(0);
        wave.delayNextWave = PropDelay;
        root.AddComponent<PropDrift>().speed = DriftSpeed;
        return wave;
    }

    private static void PillarRow(GameObject wave)
    {
        var go = wave.CreateChild("Pillars");
        var row = go.AddComponent<PillarController>();
        // The order sets the indices: 0 normal, 1 fast, 2 super fast, 3 don't touch. Inserting a
        // material in between shifts the later ones.
        row.pillarMaterialList.Add(Material.Lit(Rgb(150, 160, 180), "Pillar Normal"));
        row.pillarMaterialList.Add(Material.Lit(Rgb(90, 210, 120), "Pillar Fast"));
        row.pillarMaterialList.Add(Material.Lit(Rgb(80, 200, 255), "Pillar Super Fast"));
        var dontTouch = Material.Lit(Rgb(230, 40, 50), "Pillar Don't Touch");
        dontTouch.emissionColor = Rgb(140, 10, 20);
        row.pillarMaterialList.Add(dontTouch);
        for (int i = 0; i < 7; i++)
        {
            // Centres run from -7.2 to 7.2 in steps of 2.4, so pillar 3 stands at x = 0, and boxes
            // 1.6 wide leave gaps of 0.8. Another count needs another start, (count - 1) * 1.2 to
            // the left, to stay centred.
            var pillar = go.CreateChild("Pillar" + i, new Vector3(-7.2f + i * 2.4f, 0f, 0f));
            pillar.layer = PropLayer;
            var box = pillar.AddComponent<BoxCollider>();
            box.size = new Vector3(1.6f, 3f, 1.6f);
            box.center = new Vector3(0f, 1.5f, 0f);
            var p = pillar.AddComponent<Pillar>();
            // Equals the pillar's index in pillarList, since pillars are appended in loop order.
            p.PillarPosition = i;
            Part(pillar, "Column", PrimitiveMesh.Cylinder, new Vector3(0f, 1.4f, 0f), new Vector3(1.3f, 2.8f, 1.3f), Rgb(150, 160, 180));
            Part(pillar, "Top", PrimitiveMesh.Cylinder, new Vector3(0f, 2.85f, 0f), new Vector3(1.6f, 0.12f, 1.6f), Rgb(230, 230, 240));
            row.pillarList.Add(p);
        }
    }

    private static GameObject CampFire(World world)
    {
        var root = world.CreateTemplate("CampFire");
        var fire = root.AddComponent<CampFireController>();
        for (int i = 0; i < 3; i++)
            Part(root, "Log" + i, PrimitiveMesh.Cylinder, new Vector3(0f, 0.2f, 0f), new Vector3(0.3f, 0.8f, 0.3f), GroundLooks.Trunk,
                euler: new Vector3(90f, i * 60f, 0f));
        for (int i = 0; i < 7; i++)
        {
            float a = i * MathF.PI * 2f / 7f;
            Part(root, "Stone" + i, PrimitiveMesh.Sphere, new Vector3(MathF.Sin(a) * 1f, 0.15f, MathF.Cos(a) * 1f), new Vector3(0.45f, 0.3f, 0.45f),
                Rgb(120, 120, 125));
        }
        Part(root, "Embers", PrimitiveMesh.Sphere, new Vector3(0f, 0.25f, 0f), new Vector3(0.7f, 0.25f, 0.7f), Rgb(255, 140, 40), glow: Rgb(255, 90, 0));
        var flames = root.CreateChild("Flames", new Vector3(0f, 0.3f, 0f));
        // Tips the emitter so that its cone sprays upward rather than along the ground.
        flames.transform.localEulerAngles = new Vector3(-90f, 0f, 0f);
        var e = flames.AddComponent<ParticleEmitter>();
        // The flames wait to be started; CampFireController receives the emitter through
        // campFireParticle below.
        e.playOnAwake = false;
        e.loop = true;
        e.rateOverTime = 55f;
        e.shape = EmitterShape.Cone;
        e.coneAngle = 12f;
        e.shapeRadius = 0.4f;
        e.startLifetime = new FloatRange(0.5f, 0.9f);
        e.startSpeed = new FloatRange(1.5f, 3f);
        e.startSize = new FloatRange(0.5f, 0.9f);
        e.startColor = Rgb(255, 230, 110);
        e.startColorAlt = Rgb(255, 110, 30);
        e.useColorOverLifetime = true;
        e.endColor = Rgb(200, 40, 10).WithAlpha(0f);
        e.endSizeMultiplier = 0.2f;
        // At 55 particles a second living at most 0.9 seconds, about 50 are alive at once, so 64
        // leaves room. A higher rate or longer life needs a higher cap.
        e.maxParticles = 64;
        // In world space, particles already in the air don't move along with the drifting fire, so
        // the flames trail behind it.
        e.simulationSpace = SimulationSpace.World;
        fire.campFireParticle = e;
        return root;
    }

    private static GameObject Crate(World world)
    {
        var root = world.CreateTemplate("Crate");
        // Nothing keeps a crate once it is gone: its spot forgets it, and its reward left it or went with it.
        root.reuseDestroyedCopies = true;
        root.layer = PropLayer;
        var box = root.AddComponent<BoxCollider>();
        box.size = new Vector3(1.6f, 1.6f, 1.6f);
        box.center = new Vector3(0f, 0.8f, 0f);
        var crate = root.AddComponent<CratesManager>();
        var wood = GroundLooks.Wood;
        Part(root, "Box", PrimitiveMesh.Cube, new Vector3(0f, 0.7f, 0f), new Vector3(1.4f), wood);
        // The bands are 1.46 wide against the box's 1.4, so they stand out 0.03 on each side;
        // faces in the same plane would flicker.
        Part(root, "BandX", PrimitiveMesh.Cube, new Vector3(0f, 0.7f, 0f), new Vector3(1.46f, 0.2f, 1.46f), Dim(wood, 0.55f));
        Part(root, "BandY", PrimitiveMesh.Cube, new Vector3(0f, 0.7f, 0f), new Vector3(0.2f, 1.46f, 1.46f), Dim(wood, 0.55f));
        // The two rewards exclude each other: this one pays coins without a power-up, the next a
        // power-up with 0 coins.
        crate.rewardList.Add(Reward(world, "Crate Coins", CrateCoins, false, Rgb(255, 210, 60)));
        crate.rewardList.Add(Reward(world, "Crate Power-Up", 0, true, Rgb(90, 230, 255)));
        return root;
    }

    private static GameObject Reward(World world, string name, int coins, bool powerUp, Color color)
    {
        var root = world.CreateTemplate(name);
        root.reuseDestroyedCopies = true;
        var reward = root.AddComponent<CrateReward>();
        reward.coins = coins;
        reward.powerUp = powerUp;
        // Pokes out of the crate's lid so a player sees what is inside.
        Part(root, "Prize", PrimitiveMesh.Sphere, new Vector3(0f, 1.05f, 0f), new Vector3(0.6f), color, glow: Dim(color, 0.6f));
        return root;
    }

    private static GameObject Capsule(World world)
    {
        var root = world.CreateTemplate("Capsule");
        root.layer = PropLayer;
        var box = root.AddComponent<BoxCollider>();
        box.size = new Vector3(1.8f, 2.2f, 1.8f);
        box.center = new Vector3(0f, 1.1f, 0f);
        var capsule = root.AddComponent<Capsule>();
        var sounds = EnemySounds.For(world);
        capsule.openCapsule = sounds.capsuleOpen;
        capsule.bouncingCapsule = sounds.capsuleBounce;
        root.AddComponent<AudioSource>();
        // The animator goes on this child while the collider stays on the root, so bouncing moves
        // the look and not the box.
        var model = root.CreateChild("Model");
        Part(model, "Base", PrimitiveMesh.Cylinder, new Vector3(0f, 0.3f, 0f), new Vector3(1.4f, 0.6f, 1.4f), Rgb(240, 240, 250));
        // The clips below find this object by the name "Lid", so a rename must reach them too. The
        // prize hangs on the model instead and stays behind when the lid lifts.
        var lid = model.CreateChild("Lid", new Vector3(0f, 0.8f, 0f));
        Part(lid, "Dome", PrimitiveMesh.Sphere, new Vector3(0f, 0.1f, 0f), new Vector3(1.4f, 1f, 1.4f), Rgb(255, 90, 150), glow: Rgb(120, 20, 60));
        Part(model, "Prize", PrimitiveMesh.Sphere, new Vector3(0f, 0.9f, 0f), new Vector3(0.6f), Rgb(255, 230, 80), glow: Rgb(200, 160, 0));

        // The empty path addresses the animator's own object, the model. First and last keys are
        // equal, so the loop repeats without a jump.
        var bounce = new AnimationClip("Capsule Bounce", loop: true).Position("", (0f, Vector3.Zero), (0.3f, new Vector3(0f, 0.6f, 0f)), (0.6f, Vector3.Zero));
        var open = new AnimationClip("Capsule Open").Position("Lid", (0f, new Vector3(0f, 0.8f, 0f)), (0.4f, new Vector3(0f, 2.2f, -0.8f)))
            .Rotation("Lid", (0f, Vector3.Zero), (0.4f, new Vector3(-70f, 0f, 0f)));
        // Starts from the pose in which the open clip ends, raised to 2.2 and tilted by -70
        // degrees, and returns to the lid's resting height of 0.8. Change the two clips together
        // or the lid jumps between them.
        var shut = new AnimationClip("Capsule Close").Position("Lid", (0f, new Vector3(0f, 2.2f, -0.8f)), (0.3f, new Vector3(0f, 0.8f, 0f)))
            .Rotation("Lid", (0f, new Vector3(-70f, 0f, 0f)), (0.3f, Vector3.Zero));
        var controller = new AnimatorController().AddBool("IsOpen").AddBool("IsBouncing", true).AddBool("IsClosed");
        var bouncing = controller.AddState(CapsuleBouncing.StateName, bounce);
        CapsuleBouncing.Attach(bouncing);
        var opened = controller.AddState("Open", open);
        var closed = controller.AddState("Closed", shut);
        controller.defaultState = bouncing;
        // The states run one way: bouncing, open on IsOpen, closed on IsClosed. Setting IsClosed
        // while the capsule still bounces doesn't shut it, as that transition leaves only from the
        // open state.
        bouncing.AddTransition(opened).WhenBool("IsOpen", true);
        opened.AddTransition(closed).WhenBool("IsClosed", true);
        var animator = model.AddComponent<Animator>();
        animator.controller = controller;
        capsule.animator = animator;
        return root;
    }
}
