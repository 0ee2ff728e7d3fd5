using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// A flash of light each time its object wakes: one soft glow put down where the object is, which swells and
/// fades out within a fraction of a second (muzzle flashes, the flash of a blast). The glow stays where it was
/// lit while the object moves on, and lighting it draws nothing from the run's random source, so a flash never
/// changes how a run plays.
/// </summary>
public partial class FlashFade : Component
{
    /// <summary>The emitter that draws the glow (world space, soft, additive, fading over its life).</summary>
    public ParticleEmitter? flash;
    /// <summary>Size of the glow when lit.</summary>
    public float size = 1f;
    /// <summary>Colour of the glow when lit; its alpha is the glow's strength.</summary>
    public Color color = Color.white;
    /// <summary>Seconds from full light to nothing.</summary>
    public float duration = 0.1f;

    protected override void OnEnable() => flash?.EmitAt(transform.position, size, color, duration);
}
