using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Desktop.Hosting;

namespace Kobbrix.Desktop.Fixtures;

/// <summary>
/// Built-in scenes for host tests and measurements: "render" (a few known shapes, texts and a bar at known
/// places), "stress" (1,000 moving trigger volumes, or as many as asked for), "lit600" (600 lit moving objects), "ads" (the render
/// scene asking for a rewarded video and a native banner) and "effects" (the player's charge shot, wreck, flame and beam).
/// </summary>
public static class FixtureScenes
{
    /// <summary>Where the render scene puts its red cube, blue sphere and glowing yellow cylinder.</summary>
    public static readonly Vector3 RedCubeAt = new(-3f, 1f, 6f), BlueSphereAt = new(3f, 1f, 6f), YellowCylinderAt = new(0f, 1f, 12f);

    /// <summary>The CJK line the render scene shows near the top of the screen.</summary>
    public const string CjkLine = "金币 关卡 设置";

    /// <summary>The world-space label over the red cube.</summary>
    public const string WorldLabel = "LV 12";

    /// <summary>Moving trigger volumes of the stress scene unless told otherwise.</summary>
    public const int StressCount = 1000;

    /// <summary>The most volumes the stress scene takes.</summary>
    public const int MaxStressCount = 100_000;

    /// <summary>Sets the fixture's scene builder and loads it; count sizes the stress scene.</summary>
    public static void Install(World world, string name, int count = StressCount)
    {
        Action<World> build = name switch
        {
            "render" => BuildRender,
            "stress" => w => BuildStress(w, count),
            "lit600" => BuildLit600,
            "ads" => BuildAds,
            EffectsShowcase.Name => EffectsShowcase.Build,
            _ => throw new ArgumentException($"unknown fixture '{name}'", nameof(name)),
        };
        world.SetSceneBuilder(build);
        world.LoadScene();
    }

    /// <summary>
    /// The fixture's counts for the report; with moving volumes, also the contact cost: the median frame after
    /// the warm-up, the touching pairs per frame over the same frames, and the one over the other in microseconds.
    /// </summary>
    public static IEnumerable<KeyValuePair<string, object?>>? ReportFields(World world, FrameStats stats)
    {
        var caller = world.FindObjectOfType<FixtureAdCaller>();
        if (caller != null) return [new("adReplies", caller.replies.ToArray())];
        var tally = world.FindObjectOfType<FixtureTally>();
        if (tally == null) return null;
        var fields = new List<KeyValuePair<string, object?>>
        {
            new("objects", tally.objects),
            new("contactsBegun", tally.begun),
            new("contactsEnded", tally.ended),
        };
        double live = tally.LiveContacts;
        if (live > 0)
        {
            double p50 = stats.SteadyPercentile(0.5);
            fields.Add(new("steadyFrameMsP50", Math.Round(p50, 4)));
            fields.Add(new("liveContacts", Math.Round(live, 1)));
            fields.Add(new("microsecondsPerContact", Math.Round(p50 * 1000 / live, 4)));
        }
        return fields;
    }

    private static void Stage(World world, Color ground)
    {
        var camObj = world.CreateObject("Camera");
        camObj.transform.position = new Vector3(0, 14, -6);
        camObj.transform.forward = new Vector3(0, 0, 9) - camObj.transform.position;
        var cam = camObj.AddComponent<Camera>();
        cam.fieldOfView = 60;
        cam.backgroundColor = new Color(0.35f, 0.6f, 0.9f);

        var sun = world.CreateObject("Sun");
        sun.transform.rotation = MathX.Euler(55, -30, 0);
        sun.AddComponent<Light>().intensity = 0.8f;

        var floor = world.CreateObject("Ground");
        floor.transform.localScale = new Vector3(2.4f, 1f, 4f);
        floor.transform.position = new Vector3(0, 0, 12);
        MeshRenderer.AddTo(floor, PrimitiveMesh.Plane, ground).castShadows = false;
    }

    private static void BuildRender(World world)
    {
        Stage(world, new Color(0.25f, 0.55f, 0.3f));
        Shape(world, "RedCube", PrimitiveMesh.Cube, RedCubeAt, 2f, Material.Lit(new Color(0.9f, 0.1f, 0.1f)));
        Shape(world, "BlueSphere", PrimitiveMesh.Sphere, BlueSphereAt, 2f, Material.Lit(new Color(0.1f, 0.2f, 0.95f)));
        var glow = Material.Lit(new Color(0.2f, 0.2f, 0.0f));
        glow.emissionColor = new Color(1f, 0.85f, 0f);
        Shape(world, "YellowCylinder", PrimitiveMesh.Cylinder, YellowCylinderAt, 2f, glow);

        var comet = Shape(world, "Comet", PrimitiveMesh.Sphere, new Vector3(-6f, 1f, 18f), 0.6f, Material.Unlit(Color.white));
        var mover = comet.AddComponent<FixtureMover>();
        mover.velocity = new Vector3(8f, 0, 0);
        mover.min = new Vector3(-6f, 1f, 18f);
        mover.max = new Vector3(6f, 1f, 18f);
        var trail = comet.AddComponent<TrailRenderer>();
        trail.startColor = new Color(0.3f, 1f, 1f, 1f);
        trail.endColor = new Color(0.3f, 1f, 1f, 0f);
        trail.startWidth = 0.5f;
        trail.time = 0.6f;

        var sparks = world.CreateObject("Sparks");
        sparks.transform.position = YellowCylinderAt + new Vector3(0, 1.2f, 0);
        sparks.transform.rotation = MathX.Euler(-90, 0, 0);
        var emitter = sparks.AddComponent<ParticleEmitter>();
        emitter.startColor = new Color(1f, 0.6f, 0.1f);
        emitter.rateOverTime = 40;
        emitter.startSpeed = 3f;
        emitter.startLifetime = 0.6f;
        emitter.startSize = 0.15f;
        emitter.simulationSpace = SimulationSpace.World;
        FixtureUi.Build(world);

        var hum = world.CreateObject("Hum").AddComponent<AudioSource>();
        var samples = new float[AudioClip.DefaultSampleRate];
        for (int i = 0; i < samples.Length; i++) samples[i] = 0.5f * MathF.Sin(MathF.Tau * HumHz * i / AudioClip.DefaultSampleRate);
        hum.clip = new AudioClip("hum", samples);
        hum.loop = true;
        hum.Play();
    }

    private static void BuildAds(World world)
    {
        BuildRender(world);
        world.CreateObject("AdCaller").AddComponent<FixtureAdCaller>();
    }

    /// <summary>Pitch of the render scene's looping tone.</summary>
    public const float HumHz = 440f;

    private static GameObject Shape(World world, string name, Mesh mesh, Vector3 at, float size, Material material)
    {
        var go = world.CreateObject(name);
        go.transform.position = at;
        go.transform.localScale = Vector3.One * size;
        MeshRenderer.AddTo(go, mesh, material);
        return go;
    }

    private static void BuildStress(World world, int count)
    {
        Stage(world, new Color(0.3f, 0.3f, 0.32f));
        var tally = world.CreateObject("Tally").AddComponent<FixtureTally>();
        var rng = world.Random;
        var mat = Material.Lit(new Color(0.8f, 0.4f, 0.2f));
        // One box for every count: a larger crowd is a denser one.
        for (int i = 0; i < count; i++)
        {
            var go = world.CreateObject("Mover" + i);
            go.layer = i % 2 == 0 ? 9 : 20;
            go.transform.position = new Vector3(rng.Range(-8f, 8f), 0.5f, rng.Range(0f, 30f));
            go.transform.localScale = Vector3.One * 0.4f;
            var col = go.AddComponent<SphereCollider>();
            col.radius = 0.5f;
            go.AddComponent<FixtureContacts>().tally = tally;
            var mover = go.AddComponent<FixtureMover>();
            mover.velocity = new Vector3(rng.Range(-3f, 3f), 0, rng.Range(-6f, 6f));
            MeshRenderer.AddTo(go, PrimitiveMesh.Cube, mat);
        }
        tally.objects = count;
    }

    private static void BuildLit600(World world)
    {
        Stage(world, new Color(0.25f, 0.5f, 0.3f));
        var tally = world.CreateObject("Tally").AddComponent<FixtureTally>();
        var rng = world.Random;
        Mesh[] kinds = [PrimitiveMesh.Cube, PrimitiveMesh.Sphere, PrimitiveMesh.Cylinder, PrimitiveMesh.Capsule];
        for (int i = 0; i < 600; i++)
        {
            var go = world.CreateObject("Lit" + i);
            go.transform.position = new Vector3(rng.Range(-8f, 8f), 0.6f, rng.Range(0f, 30f));
            go.transform.localScale = Vector3.One * 0.6f;
            var color = new Color(rng.Range(0.2f, 1f), rng.Range(0.2f, 1f), rng.Range(0.2f, 1f));
            MeshRenderer.AddTo(go, kinds[i % kinds.Length], color);
            var mover = go.AddComponent<FixtureMover>();
            mover.min = new Vector3(-8, 0.6f, 0);
            mover.max = new Vector3(8, 0.6f, 30);
            mover.velocity = new Vector3(rng.Range(-2f, 2f), 0, rng.Range(-4f, 4f));
            mover.spinDegreesPerSecond = new Vector3(0, rng.Range(-90f, 90f), 0);
        }
        tally.objects = 600;
    }
}
