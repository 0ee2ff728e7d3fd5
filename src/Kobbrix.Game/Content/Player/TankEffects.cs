using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The player's effects: explosion, shield bubble, dust, magnet aura, pickup bursts, sounds and bars.</summary>
public static class TankEffects
{
    /// <summary>
    /// The explosion copied where a tank is destroyed: a white-hot flash, a ball of fire that adds light and dies out, and grey smoke that rises and thins away. It removes itself when the
    /// smoke is gone.
    /// </summary>
    public static GameObject Explosion(World world)
    {
        var root = world.CreateTemplate("TankExplosion");
        root.reuseDestroyedCopies = true;
        var fire = root.AddComponent<ParticleEmitter>();
        Burst(fire, 60, new Color(1f, 0.68f, 0.25f, 0.45f), new FloatRange(4f, 10f), new FloatRange(0.3f, 0.7f), new FloatRange(0.8f, 1.5f));
        fire.playOnAwake = true;
        fire.useColorOverLifetime = true;
        fire.endColor = new Color(0.9f, 0.15f, 0.02f, 0f);
        fire.endSizeMultiplier = 1.5f;
        fire.drag = 2f;
        fire.stopAction = StopAction.Destroy;
        fire.simulationSpace = SimulationSpace.World;
        BulletLooks.Glowing(fire);
        var smoke = root.CreateChild("Smoke").AddComponent<ParticleEmitter>();
        Burst(smoke, 25, new Color(0.34f, 0.34f, 0.35f, 0.5f), new FloatRange(1f, 3f), new FloatRange(0.5f, 0.9f), new FloatRange(1f, 1.8f));
        smoke.playOnAwake = true;
        smoke.gravityModifier = -0.3f;
        smoke.useColorOverLifetime = true;
        smoke.endColor = new Color(0.3f, 0.29f, 0.28f, 0f);
        smoke.endSizeMultiplier = 2f;
        smoke.simulationSpace = SimulationSpace.World;
        smoke.renderMode = ParticleRenderMode.Billboard;
        // The fire's end puts the whole effect away; it waits for the smoke to have thinned out.
        fire.duration = smoke.startLifetime.max + 0.1f;
        BulletLooks.Flash(root, "Flash", new Vector3(0f, 1.2f, 0f), new Color(1f, 0.85f, 0.6f, 0.8f), 2.4f, 1.8f, 0.15f);
        return root;
    }

    /// <summary>A one-shot burst that plays when asked.</summary>
    public static ParticleEmitter PickupBurst(GameObject parent, string name, Color color)
    {
        var p = parent.CreateChild(name, new Vector3(0f, 1f, 0f)).AddComponent<ParticleEmitter>();
        Burst(p, 30, color, new FloatRange(2f, 5f), new FloatRange(0.4f, 0.8f), new FloatRange(0.15f, 0.35f));
        p.playOnAwake = false;
        p.gravityModifier = -0.5f;
        return p;
    }

    private static void Burst(ParticleEmitter p, int count, Color color, FloatRange speed, FloatRange life, FloatRange size)
    {
        p.loop = false;
        p.duration = life.max + 0.1f;
        p.rateOverTime = 0f;
        p.SetBurst(new ParticleBurst(0f, count));
        p.startColor = color;
        p.startSpeed = speed;
        p.startLifetime = life;
        p.startSize = size;
        p.shape = EmitterShape.Sphere;
        p.shapeRadius = 0.4f;
        p.maxParticles = Math.Max(count, 16);
    }

    /// <summary>Dust kicked up behind the treads while driving.</summary>
    public static GameObject RunningDust(GameObject parent)
    {
        var obj = parent.CreateChild("RunningDust", new Vector3(0f, 0.1f, -1.3f));
        var p = obj.AddComponent<ParticleEmitter>();
        p.loop = true;
        p.rateOverTime = 14f;
        p.startColor = Color.Hex("#C8B28A");
        p.useColorOverLifetime = true;
        p.endColor = new Color(0.78f, 0.7f, 0.54f, 0f);
        p.startSpeed = new FloatRange(0.5f, 1.5f);
        p.startLifetime = new FloatRange(0.4f, 0.8f);
        p.startSize = new FloatRange(0.2f, 0.4f);
        p.shape = EmitterShape.Box;
        p.boxSize = new Vector3(1.6f, 0.1f, 0.2f);
        p.simulationSpace = SimulationSpace.World;
        p.maxParticles = 32;
        return obj;
    }

    /// <summary>The swirl around the tank while the magnet is on.</summary>
    public static GameObject MagnetAura(GameObject parent)
    {
        var obj = parent.CreateChild("MagnetAura", new Vector3(0f, 0.5f, 0f));
        var p = obj.AddComponent<ParticleEmitter>();
        p.playOnAwake = false;
        p.loop = true;
        p.rateOverTime = 20f;
        p.startColor = Color.Hex("#FFD84A");
        p.startSpeed = new FloatRange(-3f, -2f);
        p.startLifetime = new FloatRange(0.5f, 0.8f);
        p.startSize = new FloatRange(0.12f, 0.22f);
        p.shape = EmitterShape.Sphere;
        p.shapeRadius = 3f;
        p.maxParticles = 48;
        return obj;
    }

    /// <summary>The shield bubble, made a bullet by the guns' content; hidden until a shield is taken.</summary>
    public static GameObject Shield(GameObject parent, float shootRate)
    {
        var obj = parent.CreateChild("Shield");
        var ball = GunContent.AddShieldBall(obj);
        ball.shootRate = shootRate;
        obj.SetActive(false);
        return obj;
    }

    /// <summary>Adds a world-space bar to obj: a dark back and a filled front image, driven by a health bar.</summary>
    public static HealthBarController FillBar(GameObject obj, Color fill)
    {
        var rect = obj.AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(180f, 22f);
        obj.transform.localScale = new Vector3(0.01f);
        var canvas = obj.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        UiBuilder.Image(rect, "Back", new Color(0.08f, 0.08f, 0.1f, 0.85f), UiAnchor.Stretch, Vector2.Zero, new Vector2(6f, 6f));
        var front = UiBuilder.FilledImage(rect, "Fill", fill, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        var bar = obj.AddComponent<HealthBarController>();
        bar.healthBarImage = front;
        // Seen from above and behind, an upright bar would shrink to a sliver; it turns to face the camera.
        obj.AddComponent<LookAtCamera>();
        return bar;
    }

    /// <summary>The player's own sounds, made by the synthesizer.</summary>
    public static (AudioClip hit, AudioClip magnetStart, AudioClip magnetLoop, AudioClip magnetEnd) Sounds(World world, int seed)
    {
        var synth = new Synth(seed);
        var hit = synth.Layered("TankDestroyed",
            new SynthVoice(Waveform.Noise, 200f, 0.7f, 0.8f) { lowPass = 0.3f },
            new SynthVoice(Waveform.Square, 120f, 0.5f, 0.4f) { endFrequency = 40f });
        // The magnet's tones draw no noise, so they come out alike whatever the seed.
        var magnet = ClipsMadeOnce.Get(world, "tank magnet", () =>
        [
            synth.Tone("MagnetOn", new SynthVoice(Waveform.Sine, 440f, 0.25f, 0.5f) { endFrequency = 880f }),
            synth.Tone("MagnetHum", new SynthVoice(Waveform.Triangle, 220f, 1f, 0.25f) { vibratoRate = 6f, vibratoDepth = 0.03f }),
            synth.Tone("MagnetOff", new SynthVoice(Waveform.Sine, 880f, 0.25f, 0.5f) { endFrequency = 330f }),
        ]);
        return (hit, magnet[0], magnet[1], magnet[2]);
    }
}
