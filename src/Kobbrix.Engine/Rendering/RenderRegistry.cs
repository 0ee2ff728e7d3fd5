namespace Kobbrix.Engine;

/// <summary>What the host draws: cameras, renderers, lights, particles and trails that are active.</summary>
public sealed class RenderRegistry
{
    private readonly World world;
    private readonly RegisteredList<MeshRenderer> meshRenderers = new(static r => r.registryIndex, static (r, i) => r.registryIndex = i);
    private readonly RegisteredList<Camera> cameraList = new(static c => c.registryIndex, static (c, i) => c.registryIndex = i);
    private readonly RegisteredList<Light> lightList = new(static l => l.registryIndex, static (l, i) => l.registryIndex = i);
    private readonly RegisteredList<ParticleEmitter> emitterList = new(static e => e.registryIndex, static (e, i) => e.registryIndex = i);
    private readonly RegisteredList<TrailRenderer> trailList = new(static t => t.registryIndex, static (t, i) => t.registryIndex = i);
    private Camera? chosenCamera;

    internal RenderRegistry(World world) => this.world = world;

    internal BufferStock<Particle> ParticleBuffers { get; } = new();
    internal BufferStock<System.Numerics.Vector3> TrailPoints { get; } = new();
    internal BufferStock<float> TrailStamps { get; } = new();

    /// <summary>
    /// False when no host draws this world (a headless run): particles then only age and expire, and trails keep
    /// no points, since nothing of their motion is seen; emission, counts and lifetimes run as when drawn.
    /// </summary>
    public bool drawn = true;

    /// <summary>Light that reaches every surface regardless of the lights.</summary>
    public Color ambientColor = new(0.45f, 0.45f, 0.5f, 1f);

    /// <summary>Enabled mesh renderers on active objects, in no particular order.</summary>
    public IReadOnlyList<MeshRenderer> renderers => meshRenderers.Items;
    /// <summary>Enabled cameras on active objects.</summary>
    public IReadOnlyList<Camera> cameras => cameraList.Items;
    /// <summary>Enabled lights on active objects.</summary>
    public IReadOnlyList<Light> lights => lightList.Items;
    /// <summary>Enabled particle emitters on active objects.</summary>
    public IReadOnlyList<ParticleEmitter> emitters => emitterList.Items;
    /// <summary>Enabled trails on active objects.</summary>
    public IReadOnlyList<TrailRenderer> trails => trailList.Items;

    /// <summary>The camera the game views through: the one set here while it is enabled, else the enabled camera of lowest depth.</summary>
    public Camera? mainCamera
    {
        get
        {
            if (chosenCamera != null && chosenCamera.registryIndex >= 0) return chosenCamera;
            Camera? best = null;
            var list = cameraList.Items;
            for (int i = 0; i < list.Count; i++)
                if (best == null || list[i].depth < best.depth) best = list[i];
            return best;
        }
        set => chosenCamera = value;
    }

    /// <summary>Makes room for at least this many enabled renderers, emitters and trails at once; room already there is kept.</summary>
    public void Reserve(int rendererRoom, int emitterRoom, int trailRoom)
    {
        meshRenderers.Reserve(rendererRoom);
        emitterList.Reserve(emitterRoom);
        trailList.Reserve(trailRoom);
    }

    internal void Add(MeshRenderer r) => meshRenderers.Add(r);
    internal void Remove(MeshRenderer r) => meshRenderers.Remove(r);
    internal void Add(Camera c) => cameraList.Add(c);
    internal void Remove(Camera c) => cameraList.Remove(c);
    internal void Add(Light l) => lightList.Add(l);
    internal void Remove(Light l) => lightList.Remove(l);
    internal void Add(ParticleEmitter e) => emitterList.Add(e);
    internal void Remove(ParticleEmitter e) => emitterList.Remove(e);
    internal void Add(TrailRenderer t) => trailList.Add(t);
    internal void Remove(TrailRenderer t) => trailList.Remove(t);
}
