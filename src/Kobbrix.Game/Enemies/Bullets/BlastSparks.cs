using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Plays a blast's sparks where the blast appears and removes the blast object after its short life.</summary>
public partial class BlastSparks : Component
{
    /// <summary>The sparks effect, played once.</summary>
    public GameObject? sparks;
    /// <summary>Seconds the blast object stays.</summary>
    public float lifetime = 0.6f;

    protected override void Awake()
    {
        var at = transform.position;
        if (sparks != null && EffectPool.Play(sparks, at) == null) world.Instantiate(sparks, at, System.Numerics.Quaternion.Identity);
        Destroy(gameObject, lifetime);
    }
}
