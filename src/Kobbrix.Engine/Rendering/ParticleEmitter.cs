using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>
/// A simple CPU particle system. Particles live in a preallocated buffer; the host draws each as a small
/// cube or a soft sprite (<see cref="renderMode"/>) at <see cref="Particle.position"/> (multiplied by the
/// object's world matrix in <see cref="SimulationSpace.Local"/>), sized and coloured per particle and blended
/// by <see cref="blendMode"/>.
/// </summary>
public sealed partial class ParticleEmitter : Component
{
    private const float Gravity = 9.81f;

    internal int registryIndex = -1;
    private Particle[] buffer = Array.Empty<Particle>();
    private int count;
    private float elapsed;
    private float rateCarry;
    private bool playing;
    private bool emitting;

    /// <summary>Start playing whenever the object becomes active.</summary>
    public bool playOnAwake = true;
    /// <summary>Restart the emission cycle when it ends.</summary>
    public bool loop = true;
    /// <summary>Seconds of one emission cycle.</summary>
    public float duration = 5f;
    /// <summary>Run on real time, so it plays while the game is paused.</summary>
    public bool useUnscaledTime;
    /// <summary>Whether particles follow the emitter or stay in the world.</summary>
    public SimulationSpace simulationSpace = SimulationSpace.Local;
    /// <summary>Capacity of the buffer; particles beyond it are not emitted.</summary>
    public int maxParticles = 256;
    /// <summary>Seconds each particle lives.</summary>
    public FloatRange startLifetime = 1f;
    /// <summary>Speed at birth, units per second.</summary>
    public FloatRange startSpeed = 5f;
    /// <summary>Size at birth.</summary>
    public FloatRange startSize = 0.2f;
    /// <summary>Colour at birth.</summary>
    public Color startColor = Color.white;
    /// <summary>When set, the colour at birth is drawn between startColor and this.</summary>
    public Color? startColorAlt;
    /// <summary>Blend each particle's colour from its birth colour to endColor over its life.</summary>
    public bool useColorOverLifetime;
    /// <summary>Colour at the end of life, when colour over life is on.</summary>
    public Color endColor = Color.clear;
    /// <summary>Size at the end of life as a multiple of the size at birth.</summary>
    public float endSizeMultiplier = 1f;
    /// <summary>Multiple of 9.81 units per second squared pulling down (world −y).</summary>
    public float gravityModifier;
    /// <summary>Fraction of speed lost per second.</summary>
    public float drag;
    /// <summary>Particles per second while emitting.</summary>
    public float rateOverTime = 10f;
    /// <summary>Bursts of the emission cycle.</summary>
    public List<ParticleBurst> bursts = new();
    /// <summary>Where particles are born.</summary>
    public EmitterShape shape = EmitterShape.Cone;
    /// <summary>Radius of the sphere or of the cone's disc.</summary>
    public float shapeRadius = 0.5f;
    /// <summary>Spread of the cone in degrees from +z.</summary>
    public float coneAngle = 25f;
    /// <summary>Size of the box shape.</summary>
    public Vector3 boxSize = Vector3.One;
    /// <summary>What happens to the object when playing ends.</summary>
    public StopAction stopAction;
    /// <summary>What the host draws for each particle.</summary>
    public ParticleRenderMode renderMode = ParticleRenderMode.Cube;
    /// <summary>How particles are laid over the scene: additive for light (fire, sparks), alpha for matter (smoke, dust).</summary>
    public BlendMode blendMode = BlendMode.Alpha;

    /// <summary>True from Play until emission ended and the last particle died.</summary>
    public bool isPlaying => playing;
    /// <summary>True while new particles are being emitted.</summary>
    public bool isEmitting => emitting;
    /// <summary>Number of live particles.</summary>
    public int particleCount => count;
    /// <summary>Seconds into the current emission cycle.</summary>
    public float time => elapsed;
    /// <summary>The live particles, valid until the next update.</summary>
    public ReadOnlySpan<Particle> particles => buffer.AsSpan(0, count);

    /// <summary>Replaces the bursts with one burst (for effects whose size depends on an amount).</summary>
    public void SetBurst(ParticleBurst burst)
    {
        bursts.Clear();
        bursts.Add(burst);
    }

    /// <summary>Starts (or restarts) the emission cycle; live particles carry on.</summary>
    public void Play()
    {
        EnsureCapacity();
        playing = true;
        emitting = true;
        elapsed = 0f;
        rateCarry = 0f;
    }

    /// <summary>Stops emitting; live particles finish their lives unless clear is set.</summary>
    public void Stop(bool clear = false)
    {
        emitting = false;
        if (clear) Clear();
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => count = 0;

    /// <summary>Emits particles at once, playing or not.</summary>
    public void Emit(int amount)
    {
        EnsureCapacity();
        if (amount <= 0) return;
        var m = transform.localToWorldMatrix;
        bool world = simulationSpace == SimulationSpace.World;
        var rng = gameObject.world.Random;
        for (int i = 0; i < amount && count < buffer.Length; i++)
        {
            SpawnPoint(rng, out var pos, out var dir);
            float speed = startSpeed.Pick(rng);
            if (world)
            {
                pos = Vector3.Transform(pos, m);
                dir = MathX.Normalized(Vector3.TransformNormal(dir, m));
            }
            float size = startSize.Pick(rng);
            var color = startColorAlt is { } alt ? Color.Lerp(startColor, alt, rng.value) : startColor;
            buffer[count++] = new Particle
            {
                position = pos,
                velocity = dir * speed,
                size = size,
                startSize = size,
                color = color,
                startColor = color,
                age = 0f,
                lifetime = MathF.Max(1e-3f, startLifetime.Pick(rng)),
            };
        }
    }

    /// <summary>
    /// Emits one particle exactly as given, at rest, whether playing or not, drawing nothing from the world's
    /// random source (flashes and other one-off lights that must not change the run). The position is in the
    /// emitter's simulation space.
    /// </summary>
    public void EmitAt(Vector3 position, float size, Color color, float lifetime)
    {
        EnsureCapacity();
        if (count >= buffer.Length) return;
        buffer[count++] = new Particle
        {
            position = position,
            size = size,
            startSize = size,
            color = color,
            startColor = color,
            lifetime = MathF.Max(1e-3f, lifetime),
        };
    }

    /// <summary>Advances the particles and emission by dt seconds (Update does this with the frame time).</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f) return;
        Integrate(dt);
        if (emitting) Advance(dt);
        if (playing && !emitting && count == 0) Finish();
    }

    /// <inheritdoc />
    protected internal override void Update() =>
        Simulate(useUnscaledTime ? world.Time.unscaledDeltaTime : world.Time.deltaTime);

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        world.Render.Add(this);
        if (playOnAwake) Play();
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        world.Render.Remove(this);
        playing = emitting = false;
        count = 0;
    }

    /// <inheritdoc />
    protected internal override void OnDestroy()
    {
        world.Render.ParticleBuffers.Return(buffer);
        buffer = Array.Empty<Particle>();
        count = 0;
    }

    /// <inheritdoc />
    protected internal override void OnCopied(Component original)
    {
        registryIndex = -1;
        buffer = Array.Empty<Particle>();
        count = 0;
        playing = emitting = false;
    }

    // The copy's buffer is rented at its first play: one waits in the world's stock for it.
    protected internal override void MadeAhead() => world.Render.ParticleBuffers.Return(new Particle[Math.Max(1, maxParticles)]);

    private void EnsureCapacity()
    {
        int want = Math.Max(1, maxParticles);
        if (buffer.Length == want) return;
        var pool = world.Render.ParticleBuffers;
        var next = pool.Rent(want);
        count = Math.Min(count, want);
        Array.Copy(buffer, next, count);
        pool.Return(buffer);
        buffer = next;
    }

    private void Integrate(float dt)
    {
        if (!world.Render.drawn)
        {
            Age(dt);
            return;
        }
        var down = new Vector3(0, -Gravity * gravityModifier, 0);
        if (simulationSpace == SimulationSpace.Local && gravityModifier != 0f) down = transform.InverseTransformDirection(down);
        float keep = MathF.Max(0f, 1f - drag * dt);
        for (int i = 0; i < count; i++)
        {
            ref var p = ref buffer[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                buffer[i] = buffer[--count];
                i--;
                continue;
            }
            p.velocity = (p.velocity + down * dt) * keep;
            p.position += p.velocity * dt;
            float t = p.age / p.lifetime;
            p.size = p.startSize * (1f + (endSizeMultiplier - 1f) * t);
            if (useColorOverLifetime) p.color = Color.LerpUnclamped(p.startColor, endColor, t);
        }
    }

    // The same expiry as a full step, in the same order, without the motion and looks nobody sees.
    private void Age(float dt)
    {
        for (int i = 0; i < count; i++)
        {
            ref var p = ref buffer[i];
            p.age += dt;
            if (p.age < p.lifetime) continue;
            buffer[i] = buffer[--count];
            i--;
        }
    }

    private void Advance(float dt)
    {
        float from = elapsed;
        float cycle = MathF.Max(1e-3f, duration);
        float to = from + dt;
        rateCarry += rateOverTime * dt;
        int byRate = (int)rateCarry;
        rateCarry -= byRate;
        Emit(byRate);
        if (to < cycle)
        {
            FireBursts(from, to);
            elapsed = to;
            return;
        }
        FireBursts(from, cycle);
        if (!loop)
        {
            elapsed = cycle;
            emitting = false;
            return;
        }
        elapsed = (to - cycle) % cycle;
        FireBursts(0f, elapsed);
    }

    private void FireBursts(float from, float to)
    {
        for (int b = 0; b < bursts.Count; b++)
        {
            var burst = bursts[b];
            int cycles = Math.Max(1, burst.cycles);
            for (int k = 0; k < cycles; k++)
            {
                float at = burst.time + k * burst.interval;
                if (at >= from && at < to) Emit(burst.count);
            }
        }
    }

    private void Finish()
    {
        playing = false;
        switch (stopAction)
        {
            case StopAction.Disable: gameObject.SetActive(false); break;
            case StopAction.Destroy: world.Destroy(gameObject); break;
        }
    }

    private void SpawnPoint(GameRandom rng, out Vector3 pos, out Vector3 dir)
    {
        switch (shape)
        {
            case EmitterShape.Sphere:
                pos = rng.insideUnitSphere * shapeRadius;
                dir = rng.onUnitSphere;
                break;
            case EmitterShape.Box:
                pos = new Vector3(rng.Range(-0.5f, 0.5f) * boxSize.X, rng.Range(-0.5f, 0.5f) * boxSize.Y, rng.Range(-0.5f, 0.5f) * boxSize.Z);
                dir = Vector3.UnitZ;
                break;
            default:
                var disc = rng.insideUnitCircle;
                pos = new Vector3(disc.X * shapeRadius, disc.Y * shapeRadius, 0f);
                float spread = MathF.Tan(Math.Clamp(coneAngle, 0f, 89f) * MathX.Deg2Rad);
                dir = Vector3.Normalize(new Vector3(disc.X * spread, disc.Y * spread, 1f));
                break;
        }
    }
}
