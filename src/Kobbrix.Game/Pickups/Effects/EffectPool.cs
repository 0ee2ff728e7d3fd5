using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// Pools of particle effects, by kind or by template. Any component can play one at a position with
/// <see cref="Play(EffectKind, Vector3)"/> or <see cref="Play(GameObject, Vector3)"/>; a finished effect
/// switches itself off and waits for its next use.
/// </summary>
public partial class EffectPool : Component
{
    /// <summary>The scene's effect pools; set when the scene is created.</summary>
    public static EffectPool? instance;

    /// <summary>One effect template per <see cref="EffectKind"/>, indexed by its value.</summary>
    public GameObject?[] templates = new GameObject?[Enum.GetValues<EffectKind>().Length];
    /// <summary>Copies made up front of each kind.</summary>
    public int prewarm = 2;
    /// <summary>Templates, such as the enemies' destruction effects, whose pools are made with as many copies up front when the scene wakes.</summary>
    public List<GameObject> pooledAhead = new();

    private ObjectPool<GameObject>[] pools = Array.Empty<ObjectPool<GameObject>>();
    // Kills and hits each carry their own look, so their copies are pooled per template, made on first use.
    private readonly Dictionary<GameObject, ObjectPool<GameObject>?> byTemplate = new();
    // One list serves every lookup of an effect's emitters: effects are placed and restarted one at a time.
    private readonly List<ParticleEmitter> emitters = new();

    /// <inheritdoc />
    protected override void Awake()
    {
        instance = this;
        byTemplate.Clear();
        ReadyPools();
        pools = new ObjectPool<GameObject>[templates.Length];
        for (int k = 0; k < templates.Length; k++)
        {
            pools[k] = new ObjectPool<GameObject>();
            for (int i = 0; i < prewarm && templates[k] != null; i++) AddCopy(templates[k]!, pools[k]).SetActive(false);
        }
        // A kill's first effect of a kind would otherwise make its pool and copy in play, in every scene.
        for (int t = 0; t < pooledAhead.Count; t++)
        {
            var pool = PoolOf(pooledAhead[t]);
            while (pool != null && pool.Count < prewarm) AddCopy(pooledAhead[t], pool).SetActive(false);
        }
    }

    // Hits and blasts take copies of their own effects: each effect with copies made ahead has its pool now, and
    // the pool's object has room for every copy the scene's effects will have at once.
    private void ReadyPools()
    {
        int room = 0;
        foreach (var template in world.SceneTemplates)
        {
            if (template.GetComponent<ParticleEmitter>() == null) continue;
            room += Math.Max(template.warmCopies, prewarm);
            if (template.warmCopies > 0) PoolOf(template);
        }
        transform.ReserveChildren(room);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Plays an effect of a kind at a position; nothing when the scene has no effect pools.</summary>
    public static GameObject? Play(EffectKind kind, Vector3 position) => instance?.Spawn(kind, position);

    /// <summary>
    /// Plays a pooled copy of an effect template at a position with the template's rotation; nothing when the
    /// template's scene has no effect pools or the template has no emitter of its own to end it.
    /// </summary>
    public static GameObject? Play(GameObject template, Vector3 position) =>
        Play(template, position, template.transform.rotation);

    /// <summary>Plays a pooled copy of an effect template at a position and rotation; nothing when it cannot be pooled.</summary>
    public static GameObject? Play(GameObject template, Vector3 position, Quaternion rotation)
    {
        var pool = instance;
        // A pool left over from another world's scene must not receive this one's effects.
        if (pool == null || pool.world != template.world || pool.gameObject.IsDestroyed) return null;
        return pool.Spawn(template, position, rotation);
    }

    /// <summary>Takes a free effect of a kind (making one when all are busy), places it and starts it.</summary>
    public GameObject? Spawn(EffectKind kind, Vector3 position)
    {
        int k = (int)kind;
        if (k < 0 || k >= templates.Length || templates[k] == null) return null;
        var pool = pools[k];
        var fx = pool.TakeFree() ?? AddCopy(templates[k]!, pool);
        fx.transform.position = position;
        Begin(fx);
        return fx;
    }

    /// <summary>Takes a free copy of a template (making one when all are busy), places it and starts it; nothing when it cannot be pooled.</summary>
    public GameObject? Spawn(GameObject template, Vector3 position, Quaternion rotation)
    {
        var pool = PoolOf(template);
        if (pool == null) return null;
        var fx = pool.TakeFree() ?? AddCopy(template, pool);
        fx.transform.SetPositionAndRotation(position, rotation);
        Begin(fx);
        return fx;
    }

    private ObjectPool<GameObject>? PoolOf(GameObject template)
    {
        if (!byTemplate.TryGetValue(template, out var pool))
        {
            // Only an emitter on the outermost object can tell when the whole effect is done.
            pool = template.GetComponent<ParticleEmitter>() != null ? new ObjectPool<GameObject>(new List<GameObject>(template.warmCopies)) : null;
            byTemplate[template] = pool;
        }
        return pool;
    }

    private GameObject AddCopy(GameObject template, ObjectPool<GameObject> pool)
    {
        var copy = pool.Grow(world, template, parent: transform)!;
        // The outer emitter's end puts the whole effect away; inner ones end with it.
        foreach (var emitter in EmittersOf(copy))
            emitter.stopAction = emitter.gameObject == copy ? StopAction.Disable : StopAction.None;
        return copy;
    }

    private void Begin(GameObject fx)
    {
        if (fx.activeSelf) Restart(fx);
        else fx.SetActive(true);
    }

    private void Restart(GameObject fx)
    {
        foreach (var emitter in EmittersOf(fx)) emitter.Play();
    }

    private List<ParticleEmitter> EmittersOf(GameObject fx)
    {
        emitters.Clear();
        fx.GetComponentsInChildren(emitters, true);
        return emitters;
    }
}
