using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Builds the end of a boss fight: the white flash, the banner with the new level, and the large blast.</summary>
public static class BossEndContent
{
    /// <summary>Height of the banner's band, in canvas units.</summary>
    public const float RibbonHeight = 300f;

    /// <summary>The moment's flash and banner on the game canvas (both hidden) and its blast template.</summary>
    public static BossEndMoment Build(SceneContext ctx, Component canvas)
    {
        var world = ctx.world;
        RunEndTerms.Register(world.Services.Localization);
        var root = UiBuilder.Rect(canvas, "Boss End");
        var moment = root.gameObject.AddComponent<BossEndMoment>();
        moment.levelCaptions = new LevelCaptions(world, true);
        moment.flashImage = UiBuilder.Image(root, "Flash", new Color(1f, 0.98f, 0.9f, 0f), UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        moment.flashImage.raycastTarget = false;

        var bannerRoot = UiBuilder.Rect(root, "Banner", UiAnchor.Center, new Vector2(0f, 60f), new Vector2(1080f, RibbonHeight));
        var group = UiBuilder.Group(bannerRoot, 0f);
        group.blocksRaycasts = false;
        moment.banner = group;
        var ribbon = UiBuilder.Image(bannerRoot, "Ribbon", UiPalette.Ink.WithAlpha(0.94f), UiAnchor.Center, Vector2.Zero, new Vector2(3600f, RibbonHeight));
        ribbon.raycastTarget = false;
        UiBuilder.Image(ribbon, "Edge Top", UiPalette.Coin, UiAnchor.TopStretch, Vector2.Zero, new Vector2(0f, 10f)).raycastTarget = false;
        UiBuilder.Image(ribbon, "Edge Bottom", UiPalette.Coin, UiAnchor.BottomStretch, Vector2.Zero, new Vector2(0f, 10f)).raycastTarget = false;
        moment.ribbon = ribbon;
        moment.titleText = UiKit.Label(ribbon, "Title", RunEndTerms.BossDefeated, 64f, UiPalette.White, UiAnchor.Center, new Vector2(0f, 78f), new Vector2(1000f, 90f));
        moment.levelText = UiKit.Label(ribbon, "Level", "", 130f, UiPalette.Coin, UiAnchor.Center, new Vector2(0f, -44f), new Vector2(1000f, 170f), false);
        moment.levelText.outlineWidth = 130f * 0.1f;
        moment.bannerSFX = PageSounds.For(world).unlock;
        moment.blastTemplate = Blast(world);
        return moment;
    }

    // A fireball of light that swells and dies out, a second, later burst of flame so the blast rolls on through
    // the slow-down instead of popping once, sparks flung flat across the ground, and solid chunks of the boss.
    private static GameObject Blast(World world)
    {
        var fx = world.CreateTemplate("Boss End Blast");
        // Light adds up where flames overlap; a see-through flame keeps the heart of the ball from burning out to a
        // flat white disc.
        var fire = Emitter(fx, 70, 1.4f, (5f, 13f), (0.7f, 1.2f), (1.2f, 2.4f), new Color(1f, 0.78f, 0.35f, 0.5f), new Color(1f, 0.42f, 0.1f, 0.5f), new Color(0.8f, 0.1f, 0f, 0f));
        fire.bursts.Add(new ParticleBurst(0.2f, 40));
        fire.endSizeMultiplier = 1.6f;
        BulletLooks.Glowing(fire);
        var sparks = Emitter(fx.CreateChild("Sparks"), 90, 0.5f, (16f, 26f), (0.4f, 0.7f), (0.3f, 0.6f), Color.Hex("#FFF6C8"), Color.Hex("#FFD23A"), new Color(1f, 0.4f, 0.1f, 0f));
        sparks.shape = EmitterShape.Cone;
        sparks.coneAngle = 89f;
        sparks.transform.localRotation = MathX.Euler(-90f, 0f, 0f);
        sparks.drag = 3.5f;
        BulletLooks.Glowing(sparks);
        var chunks = Emitter(fx.CreateChild("Chunks"), 36, 1f, (6f, 14f), (0.6f, 1f), (0.25f, 0.55f), Color.Hex("#FF7A2A"), Color.Hex("#5A2A1A"), Color.Hex("#2A1410"));
        chunks.gravityModifier = 2.5f;
        // The fire's end puts the whole effect away; its flames outlive the sparks and the chunks.
        return fx;
    }

    private static ParticleEmitter Emitter(GameObject host, int count, float radius, (float min, float max) speed,
        (float min, float max) life, (float min, float max) size, Color hot, Color warm, Color end)
    {
        var e = host.AddComponent<ParticleEmitter>();
        e.loop = false;
        e.duration = 0.3f;
        e.rateOverTime = 0f;
        e.SetBurst(new ParticleBurst(0f, count));
        e.maxParticles = 260;
        e.shape = EmitterShape.Sphere;
        e.shapeRadius = radius;
        e.startLifetime = new FloatRange(life.min, life.max);
        e.startSpeed = new FloatRange(speed.min, speed.max);
        e.startSize = new FloatRange(size.min, size.max);
        e.startColor = hot;
        e.startColorAlt = warm;
        e.useColorOverLifetime = true;
        e.endColor = end;
        e.endSizeMultiplier = 0f;
        e.drag = 2.2f;
        e.simulationSpace = SimulationSpace.World;
        e.stopAction = StopAction.Destroy;
        return e;
    }
}
