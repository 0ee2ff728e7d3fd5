using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Removes a one-off effect object 3 s after it starts.</summary>
public partial class AutoDestructParticle : Component
{
    /// <summary>Seconds the effect lives.</summary>
    public const float Lifetime = 3f;

    /// <inheritdoc />
    protected override void Start() => Destroy(gameObject, Lifetime);
}
