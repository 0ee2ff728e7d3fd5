using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Desktop.Fixtures;

/// <summary>
/// The player's loud effects side by side under the play camera, each made from the game's own templates and
/// repeated: the Rookie's charged spread shot (lower left), a tank wreck (lower right), the Ember's flame over an
/// enemy (upper left), the Viper's beam through an enemy (upper right), a charged wide flame sweeping up the middle
/// and, above it, two bullet streaks rising side by side, the left over a strip of light sand. Nothing here plays by
/// the rules; it only shows how the effects look over the lane.
/// </summary>
internal static partial class EffectsShowcase
{
    public const string Name = "effects";

    /// <summary>Where each effect stands on the field.</summary>
    public static readonly Vector3 ChargeAt = new(-4.5f, 0f, 0f), WreckAt = new(4.5f, 0f, 0f),
        FlameAt = new(-4.5f, 0f, 9f), BeamAt = new(4.5f, 0f, 9f), SweepAt = new(0f, 2.1f, 1f);

    /// <summary>Sideways place of the streak over the sand (the other is as far right, over the lane), and its height.</summary>
    public const float StreakX = -1.2f, StreakHeight = 1f;
    /// <summary>Where the streaks start and end up the field, and their speed.</summary>
    public const float StreakFromZ = 6f, StreakToZ = 22f, StreakSpeed = 12f;
    /// <summary>
    /// The strip under the left streak, sand paler than any ground of the game so that the streak shows over the
    /// lightest field it can meet: its middle and its size across and along the field.
    /// </summary>
    public static readonly Vector3 SandAt = new(-1.2f, 0.02f, 15f), SandSize = new(2.4f, 1f, 16f);
    /// <summary>Colour of that strip.</summary>
    public static readonly Color PaleSand = Color.Lerp(GroundLooks.Sand.lane, Color.white, 0.4f);

    public static void Build(World world)
    {
        Stage(world);
        var roster = TankContent.Roster;
        Tank(world, roster[(int)ID.Tank01], ChargeAt);
        Tank(world, roster[(int)ID.Tank06], FlameAt);
        Tank(world, roster[(int)ID.Tank07], BeamAt);
        Foe(world, FlameAt + new Vector3(0f, 0f, 6f));
        Foe(world, BeamAt + new Vector3(0f, 0f, 12f));

        var flame = Copy(world, BulletTemplates.For(world, GunKind.Thrower, GunRole.Main).gameObject,
            FlameAt + new Vector3(0f, 0.9f + 1.2f, 0f));
        flame.GetComponent<BulletThrower>()!.StartThrowing();

        var driver = world.CreateObject("Effects Showcase").AddComponent<Driver>();
        driver.fan = BulletTemplates.For(world, GunKind.Wide, GunRole.Secondary).gameObject;
        driver.beam = BulletTemplates.For(world, GunKind.Laser, GunRole.Main).gameObject;
        driver.wreck = TankEffects.Explosion(world);
        driver.sweep = BulletTemplates.InvisibleFlame(world, GunRole.Secondary).gameObject;
        driver.streaks = new[] { Streak(world, StreakX), Streak(world, -StreakX) };
    }

    // A streak as the game's bullets leave it, with nothing of a bullet in front of it.
    private static TrailRenderer Streak(World world, float x)
    {
        var go = world.CreateObject("Streak");
        go.transform.position = new Vector3(x, StreakHeight, StreakFromZ);
        var trail = BulletLooks.Trail(go, BulletLooks.Rgb(255, 150, 60, 0.8f), 0.6f, 1f);
        trail.maxPoints = 64;
        return trail;
    }

    private static void Stage(World world)
    {
        var sun = world.CreateObject("Sun");
        sun.transform.rotation = MathX.Euler(52f, -28f, 0f);
        var light = sun.AddComponent<Light>();
        light.color = Color.Hex("#FFF6E6");

        var camObj = world.CreateObject("Camera");
        camObj.transform.SetPositionAndRotation(GroundCamera.PlayPosition,
            MathX.LookRotation(GroundCamera.PlayLookAt - GroundCamera.PlayPosition));
        var cam = camObj.AddComponent<Camera>();
        cam.fieldOfView = GroundCamera.PlayFieldOfView;
        cam.farClipPlane = 300f;
        cam.backgroundColor = Color.Hex("#7EC8F0");

        var ground = world.CreateObject("Ground");
        ground.transform.position = new Vector3(0f, 0f, 20f);
        ground.transform.localScale = new Vector3(6f, 1f, 8f);
        MeshRenderer.AddTo(ground, PrimitiveMesh.Plane, Material.Lit(GroundLooks.Grass.ground)).castShadows = false;
        var lane = world.CreateObject("Lane");
        lane.transform.position = new Vector3(0f, 0.01f, 20f);
        lane.transform.localScale = new Vector3(1.8f, 1f, 8f);
        MeshRenderer.AddTo(lane, PrimitiveMesh.Plane, Material.Lit(GroundLooks.Grass.lane)).castShadows = false;
        var sand = world.CreateObject("Sand");
        sand.transform.position = SandAt;
        // The plane is ten units a side.
        sand.transform.localScale = SandSize / 10f;
        MeshRenderer.AddTo(sand, PrimitiveMesh.Plane, Material.Lit(PaleSand)).castShadows = false;
    }

    private static void Tank(World world, TankContent.Design design, Vector3 at)
    {
        var root = world.CreateObject(design.name);
        root.transform.position = at;
        TankLooks.Build(root, design);
    }

    private static void Foe(World world, Vector3 at)
    {
        var root = world.CreateObject("Foe");
        root.transform.position = at;
        var body = EnemyLooks.Rgb(255, 140, 90);
        EnemyLooks.Part(root, "Body", PrimitiveMesh.Sphere, new Vector3(0f, 1f, 0f), new Vector3(1.8f), body, glow: EnemyLooks.Dim(body, 0.2f));
        EnemyLooks.Part(root, "Eye", PrimitiveMesh.Cube, new Vector3(0f, 1.3f, -0.8f), new Vector3(0.9f, 0.3f, 0.2f),
            EnemyLooks.Rgb(40, 20, 30));
    }

    private static GameObject Copy(World world, GameObject template, Vector3 at)
    {
        var go = world.Instantiate(template, at, Quaternion.Identity);
        go.SetActive(true);
        return go;
    }

    private sealed partial class Driver : Component
    {
        public GameObject? fan, beam, wreck, sweep;
        public TrailRenderer[] streaks = Array.Empty<TrailRenderer>();
        private const float Cycle = 2f;
        private const float VolleyGap = 0.15f;
        private const float BeamGap = 0.3f;
        private float t = Cycle;
        private float beamT = BeamGap;
        private int volleys;

        protected override void Update()
        {
            float dt = world.Time.deltaTime;
            t += dt;
            if (t >= Cycle)
            {
                t -= Cycle;
                volleys = 0;
                if (wreck != null) world.Instantiate(wreck, WreckAt, Quaternion.Identity);
                if (sweep != null) Sweep(sweep);
            }
            foreach (var streak in streaks) Rise(streak, dt);
            beamT += dt;
            if (beamT >= BeamGap)
            {
                beamT -= BeamGap;
                if (beam != null) Beam(beam);
            }
            while (volleys < GunTuning.FullChargeVolleys && t >= volleys * VolleyGap)
            {
                volleys++;
                if (fan != null) Volley(fan);
            }
        }

        private static void Rise(TrailRenderer streak, float dt)
        {
            var t = streak.transform;
            var p = t.position + new Vector3(0f, 0f, StreakSpeed * dt);
            if (p.Z > StreakToZ)
            {
                p.Z = StreakFromZ;
                streak.Clear();
            }
            t.position = p;
        }

        private void Volley(GameObject template)
        {
            foreach (var (offset, heading) in GunWide.Fan)
            {
                var b = Copy(world, template, ChargeAt + new Vector3(0f, 0.9f, 0f) + offset);
                b.transform.rotation = MathX.Euler(0f, heading, 0f);
                float rad = heading * MathX.Deg2Rad;
                var p = b.transform.position;
                b.transform.TweenMove(new Vector3(p.X + 30f * MathF.Sin(rad), p.Y, p.Z + 30f * MathF.Cos(rad)), 1.5f)
                    .OnComplete(() => world.Destroy(b));
            }
        }

        private void Sweep(GameObject template)
        {
            var b = Copy(world, template, SweepAt);
            b.transform.localScale = new Vector3(5f, 5f, 5f);
            b.transform.TweenBlendableMoveBy(new Vector3(0f, 0f, 30f), 1.5f).OnComplete(() => world.Destroy(b));
        }

        private void Beam(GameObject template)
        {
            var b = Copy(world, template, BeamAt + new Vector3(0f, 0.9f, 0f) + new Vector3(0f, 1f, 1f));
            b.transform.localScale = new Vector3(2f, 2f, 20f);
            b.transform.TweenBlendableMoveBy(new Vector3(0f, 0f, 45f), 1.5f).OnComplete(() => world.Destroy(b));
        }
    }
}
