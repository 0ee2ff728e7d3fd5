using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>An inert link from a sensor object to its enemy; it does nothing.</summary>
public partial class EnemyRadar : Component
{
    /// <summary>The enemy this sensor belongs to.</summary>
    public Enemy? enemyInstance;
}
