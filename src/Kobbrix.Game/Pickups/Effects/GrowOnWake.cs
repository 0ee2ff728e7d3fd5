using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// Grows a look from a small start to its full size each time its object wakes, easing out: bolts that leave a
/// muzzle together swell out of its flash instead of appearing there as one slab. Only a look's child should carry
/// it; nothing in play reads its scale.
/// </summary>
public partial class GrowOnWake : Component
{
    /// <summary>Share of the full size at the start.</summary>
    public float startShare = 0.3f;
    /// <summary>Seconds to the full size.</summary>
    public float duration = 0.15f;

    private Vector3 full = Vector3.One;
    private float elapsed;

    protected override void Awake() => full = transform.localScale;

    protected override void OnEnable()
    {
        elapsed = 0f;
        transform.localScale = full * startShare;
    }

    protected override void Update()
    {
        if (elapsed >= duration) return;
        elapsed += world.Time.deltaTime;
        float t = duration > 0f ? MathF.Min(elapsed / duration, 1f) : 1f;
        float eased = 1f - (1f - t) * (1f - t);
        transform.localScale = full * (startShare + (1f - startShare) * eased);
    }
}
