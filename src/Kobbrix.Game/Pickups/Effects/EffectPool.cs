using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// Pools of particle effects by kind. Any component can play one at a position with <see cref="Play"/>;
/// a finished effect switches itself off and waits for its next use.
/// </summary>
public class EffectPool : Component
{
    /// <summary>The scene's effect pools; set when the scene is created.</summary>
    public static EffectPool? instance;

    /// <summary>One effect template per <see cref="EffectKind"/>, indexed by its value.</summary>
    public GameObject?[] templates = new GameObject?[Enum.GetValues<EffectKind>().Length];
    /// <summary>Copies made up front of each kind.</summary>
    public int prewarm = 2;

    private List<GameObject>[] pools = Array.Empty<List<GameObject>>();

    /// <inheritdoc />
    protected override void Awake()
    {
        instance = this;
        pools = new List<GameObject>[templates.Length];
        for (int k = 0; k < templates.Length; k++)
        {
            pools[k] = new List<GameObject>();
            for (int i = 0; i < prewarm && templates[k] != null; i++) AddCopy(k).SetActive(false);
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Plays an effect of a kind at a position; nothing when the scene has no effect pools.</summary>
    public static GameObject? Play(EffectKind kind, Vector3 position) => instance?.Spawn(kind, position);

    /// <summary>Takes a free effect of a kind (making one when all are busy), places it and starts it.</summary>
    public GameObject? Spawn(EffectKind kind, Vector3 position)
    {
        int k = (int)kind;
        if (k < 0 || k >= templates.Length || templates[k] == null) return null;
        var pool = pools[k];
        GameObject? fx = null;
        for (int i = 0; i < pool.Count; i++)
        {
            if (pool[i].activeSelf || pool[i].IsDestroyed) continue;
            fx = pool[i];
            break;
        }
        fx ??= AddCopy(k);
        fx.transform.position = position;
        if (fx.activeSelf) Restart(fx);
        else fx.SetActive(true);
        return fx;
    }

    private GameObject AddCopy(int k)
    {
        var copy = world.Instantiate(templates[k]!, transform);
        foreach (var emitter in copy.GetComponentsInChildren<ParticleEmitter>(true))
            emitter.stopAction = emitter.gameObject == copy ? StopAction.Disable : StopAction.None;
        pools[k].Add(copy);
        return copy;
    }

    private static void Restart(GameObject fx)
    {
        foreach (var emitter in fx.GetComponentsInChildren<ParticleEmitter>(true)) emitter.Play();
    }
}
