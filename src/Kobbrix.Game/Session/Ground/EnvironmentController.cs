using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Decor that drifts past faster than the ground; it can come round again ahead of the player.</summary>
public partial class EnvironmentController : Component
{
    /// <summary>Drift speed toward the player, in units per second.</summary>
    public const float DriftSpeed = 15f;

    /// <summary>Below this z the decor comes round again (only when a wrap distance is set).</summary>
    public float recycleAtZ = -30f;
    /// <summary>How far ahead it comes round; 0 lets it drift away for good.</summary>
    public float recycleDistance;

    /// <inheritdoc />
    protected override void Update()
    {
        var p = transform.position;
        p.Z -= DriftSpeed * world.Time.deltaTime;
        if (recycleDistance > 0f && p.Z < recycleAtZ) p.Z += recycleDistance;
        transform.position = p;
    }
}
