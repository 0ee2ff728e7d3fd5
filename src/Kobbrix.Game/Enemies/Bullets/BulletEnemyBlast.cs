using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The hurting part of a missile's blast: it hits the tank once, then its volume goes quiet while the blast fades.</summary>
public partial class BulletEnemyBlast : BulletEnemy
{
    /// <summary>One hit per blast.</summary>
    public override void AfterHitPlayer()
    {
        var volume = gameObject.GetComponent<Collider>();
        if (volume != null) volume.enabled = false;
    }

    protected override bool CountsAsShot => false;
}
