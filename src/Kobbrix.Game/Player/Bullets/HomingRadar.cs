using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The search volume of a homing missile: the first enemy or boss it meets becomes the missile's target.</summary>
public partial class HomingRadar : Component
{
    /// <summary>The missile this radar belongs to.</summary>
    public BulletHoming? homingBullet;

    protected override void Awake() => homingBullet ??= gameObject.GetComponentInParent<BulletHoming>();

    protected override void OnTriggerEnter(Collider other)
    {
        int layer = other.gameObject.layer;
        if (layer == CONSTANTS.LAYER_ENEMY || layer == CONSTANTS.LAYER_ENEMY_BOSS) homingBullet?.LockEnemyTarget(other.gameObject);
    }
}
