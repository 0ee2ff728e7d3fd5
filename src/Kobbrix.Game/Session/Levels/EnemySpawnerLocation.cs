using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A spawn slot of a wave; remembers the enemy placed there.</summary>
public partial class EnemySpawnerLocation : SpawnerLocation
{
    /// <summary>The enemy placed in this slot by the current wave, or none.</summary>
    public GameObject? activeEnemy;
}
