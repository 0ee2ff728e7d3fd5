using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>One authored wave group: an ordered list of wave templates.</summary>
public partial class ManualWavesManager : Component
{
    /// <summary>The group's waves, in playing order.</summary>
    public WaveManager[] manualWaves = Array.Empty<WaveManager>();
}
