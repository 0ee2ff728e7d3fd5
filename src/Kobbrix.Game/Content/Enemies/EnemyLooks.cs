using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Builds enemy and boss bodies out of primitive parts.</summary>
public static class EnemyLooks
{
    /// <summary>Adds a coloured primitive part under a template object.</summary>
    public static GameObject Part(GameObject parent, string name, Mesh mesh, Vector3 position, Vector3 scale, Color color,
        Vector3 euler = default, Color? glow = null)
    {
        var part = parent.CreateChild(name, position);
        part.transform.localScale = scale;
        part.transform.localEulerAngles = euler;
        var renderer = MeshRenderer.AddTo(part, mesh, color);
        renderer.material.SetColor(Material.EmissionProperty, glow ?? Color.black);
        return part;
    }

    /// <summary>A small burst of sparks in the given colours that removes itself when done.</summary>
    public static GameObject Explosion(World world, string name, Color color, Color alt, int count, float size)
    {
        var fx = world.CreateTemplate(name);
        var emitter = fx.AddComponent<ParticleEmitter>();
        emitter.loop = false;
        emitter.duration = 0.6f;
        emitter.rateOverTime = 0f;
        emitter.SetBurst(new ParticleBurst(0f, count));
        // One burst per kill: a buffer sized to the burst keeps each copy small.
        emitter.maxParticles = count;
        emitter.shape = EmitterShape.Sphere;
        emitter.shapeRadius = 0.4f * size;
        emitter.startLifetime = new FloatRange(0.35f, 0.7f);
        emitter.startSpeed = new FloatRange(4f * size, 9f * size);
        emitter.startSize = new FloatRange(0.25f * size, 0.6f * size);
        emitter.startColor = color;
        emitter.startColorAlt = alt;
        emitter.useColorOverLifetime = true;
        // Sparks shrink away instead of fading: see-through sparks over the lane turn muddy brown.
        emitter.endColor = new Color(alt.r, alt.g, alt.b, 0.9f);
        emitter.endSizeMultiplier = 0f;
        emitter.drag = 2f;
        emitter.simulationSpace = SimulationSpace.World;
        emitter.stopAction = StopAction.Destroy;
        return fx;
    }

    /// <summary>A darker shade of an opaque colour.</summary>
    public static Color Dim(Color c, float k) => new(c.r * k, c.g * k, c.b * k, 1f);

    /// <summary>A colour from 0-255 channels.</summary>
    public static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
