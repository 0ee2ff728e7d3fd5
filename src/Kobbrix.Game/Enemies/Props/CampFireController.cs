using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A campfire by the lane; its flames can be lit and put out.</summary>
public partial class CampFireController : Component
{
    /// <summary>The flames.</summary>
    public ParticleEmitter? campFireParticle;

    /// <summary>Lights the flames.</summary>
    public void StartFireParticle() => campFireParticle?.Play();

    /// <summary>Puts the flames out.</summary>
    public void StopFireParticle() => campFireParticle?.Stop();
}
