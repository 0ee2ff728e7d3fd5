using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The bomb: when destroyed it leaves a blast that hurts the enemies around it.</summary>
public partial class EnemyBomb : EnemyNormal
{
    /// <summary>The blast template, carrying <see cref="BulletEnemyExplode"/>.</summary>
    public GameObject? explodeRadarPrefab;

    public override void OnEnemyDestroyed()
    {
        if (explodeRadarPrefab == null) throw new InvalidOperationException($"{name} has no blast template.");
        world.Instantiate(explodeRadarPrefab, transform.position, Quaternion.Identity);
    }
}
