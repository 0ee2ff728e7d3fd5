using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A gun's sensor: whatever enters it becomes the gun's target; it keeps its own heading while the enemy turns.</summary>
public partial class EnemyGunRadarController : Component
{
    /// <summary>The gun it serves.</summary>
    public EnemyGunController? enemyGunInstance;

    private System.Numerics.Quaternion heading;

    protected override void Awake() => heading = transform.rotation;

    protected override void LateUpdate() => transform.rotation = heading;

    protected override void OnTriggerEnter(Collider other)
    {
        if (enemyGunInstance != null) enemyGunInstance.target = other.gameObject;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (enemyGunInstance != null) enemyGunInstance.target = null;
    }
}
