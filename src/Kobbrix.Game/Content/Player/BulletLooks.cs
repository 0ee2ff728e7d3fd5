using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Builds the looks of the player's bullets out of glowing primitives, trails and sparks.</summary>
public static class BulletLooks
{
    /// <summary>A primitive part under an object, coloured and glowing.</summary>
    public static GameObject Part(GameObject parent, string name, Mesh mesh, Vector3 position, Vector3 scale, Color color,
        Color glow, Vector3 euler = default, bool seeThrough = false)
    {
        var part = parent.CreateChild(name, position);
        part.transform.localScale = scale;
        part.transform.localEulerAngles = euler;
        var material = seeThrough ? Material.Unlit(color) : Material.Lit(color);
        material.SetColor(Material.EmissionProperty, glow);
        var renderer = MeshRenderer.AddTo(part, mesh, material);
        // Bullets are light: they throw no blob shadow on the lane.
        renderer.castShadows = false;
        return part;
    }

    /// <summary>
    /// A light that flashes where the object is each time it wakes: a soft additive glow that swells by grow times
    /// and fades out over the duration, staying where it was lit.
    /// </summary>
    public static FlashFade Flash(GameObject parent, string name, Vector3 position, Color color, float size, float grow, float duration)
    {
        var go = parent.CreateChild(name, position);
        var e = Glowing(go.AddComponent<ParticleEmitter>());
        e.playOnAwake = false;
        e.loop = false;
        e.rateOverTime = 0f;
        e.maxParticles = 4;
        e.useColorOverLifetime = true;
        e.endColor = color.WithAlpha(0f);
        e.endSizeMultiplier = grow;
        e.simulationSpace = SimulationSpace.World;
        var flash = go.AddComponent<FlashFade>();
        flash.flash = e;
        flash.size = size;
        flash.color = color;
        flash.duration = duration;
        return flash;
    }

    /// <summary>An additive glow part that adds light to what is behind it and never hides it.</summary>
    public static GameObject Light(GameObject parent, string name, Mesh mesh, Vector3 position, Vector3 scale, Color color)
    {
        var part = parent.CreateChild(name, position);
        part.transform.localScale = scale;
        MeshRenderer.AddTo(part, mesh, Material.Glow(color)).castShadows = false;
        return part;
    }

    /// <summary>Makes an emitter's particles soft sprites that add light: fire, sparks, heat.</summary>
    public static ParticleEmitter Glowing(ParticleEmitter e)
    {
        e.renderMode = ParticleRenderMode.Billboard;
        e.blendMode = BlendMode.Additive;
        return e;
    }

    /// <summary>
    /// A fading streak of light behind a moving bullet: it adds its colour to what it crosses, so it glows over dark
    /// ground and, kept saturated rather than pale, still shows its hue over light ground.
    /// </summary>
    public static TrailRenderer Trail(GameObject go, Color color, float width, float time)
    {
        var trail = go.AddComponent<TrailRenderer>();
        trail.blendMode = BlendMode.Additive;
        trail.startColor = color;
        trail.endColor = color.WithAlpha(0f);
        trail.startWidth = width;
        trail.endWidth = 0f;
        trail.time = time;
        trail.minVertexDistance = 0.2f;
        trail.maxPoints = 24;
        return trail;
    }

    /// <summary>A steady stream of sparks left behind in the world (exhausts, fuses, embers).</summary>
    public static ParticleEmitter Exhaust(GameObject parent, string name, Vector3 position, Color color, Color alt, float rate,
        float size, float lifetime)
    {
        var go = parent.CreateChild(name, position);
        go.transform.localEulerAngles = new Vector3(0f, 180f, 0f);
        var e = go.AddComponent<ParticleEmitter>();
        e.playOnAwake = false;
        e.loop = true;
        e.rateOverTime = rate;
        e.shape = EmitterShape.Cone;
        e.coneAngle = 18f;
        e.shapeRadius = 0.1f;
        e.startLifetime = new FloatRange(lifetime * 0.6f, lifetime);
        e.startSpeed = new FloatRange(1f, 3f);
        e.startSize = new FloatRange(size * 0.6f, size);
        e.startColor = color;
        e.startColorAlt = alt;
        e.useColorOverLifetime = true;
        e.endColor = alt.WithAlpha(0f);
        e.endSizeMultiplier = 1.8f;
        e.drag = 1.5f;
        e.maxParticles = 48;
        e.simulationSpace = SimulationSpace.World;
        return e;
    }

    /// <summary>A one-off burst of sparks that removes itself when done.</summary>
    public static GameObject Burst(World world, string name, Color color, Color alt, int count, float size, float speed)
    {
        var fx = world.CreateTemplate(name);
        var e = fx.AddComponent<ParticleEmitter>();
        e.loop = false;
        e.duration = 0.5f;
        e.rateOverTime = 0f;
        e.SetBurst(new ParticleBurst(0f, count));
        e.shape = EmitterShape.Sphere;
        e.shapeRadius = 0.3f * size;
        e.startLifetime = new FloatRange(0.25f, 0.55f);
        e.startSpeed = new FloatRange(speed * 0.4f, speed);
        e.startSize = new FloatRange(0.2f * size, 0.45f * size);
        e.startColor = color;
        e.startColorAlt = alt;
        e.useColorOverLifetime = true;
        // Shrinking rather than fading keeps the sparks bright over the lane.
        e.endColor = alt.WithAlpha(0.9f);
        e.endSizeMultiplier = 0f;
        e.drag = 3f;
        e.maxParticles = Math.Max(count, 8);
        e.simulationSpace = SimulationSpace.World;
        e.stopAction = StopAction.Destroy;
        return fx;
    }

    /// <summary>A colour from 0-255 channels.</summary>
    public static Color Rgb(int r, int g, int b, float a = 1f) => new(r / 255f, g / 255f, b / 255f, a);

    /// <summary>A colour scaled in brightness, for glows.</summary>
    public static Color Glow(Color c, float k) => new(c.r * k, c.g * k, c.b * k, 1f);
}
