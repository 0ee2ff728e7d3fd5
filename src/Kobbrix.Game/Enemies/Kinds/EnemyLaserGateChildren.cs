using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A post of a laser gate: an ordinary enemy that switches its gate's beam off when it falls.</summary>
public partial class EnemyLaserGateChildren : EnemyNormal
{
    private EnemyLaserGate? Gate => transform.parent?.gameObject.GetComponent<EnemyLaserGate>();

    public override void OnEnemyDestroyed() => Gate?.LaserGateChildDestroyed();

    /// <summary>At the bottom of the field the post takes its whole gate off with it.</summary>
    public override void OnTriggerEnemyTriggerDisabler()
    {
        transform.parent?.gameObject.SetActive(false);
        gameObject.SetActive(false);
    }
}
