namespace Kobbrix.Game;

/// <summary>The beam of a laser gate: it keeps hurting while the tank stays in it, and its gate switches it on and off.</summary>
public partial class BulletEnemyLazer : BulletEnemy
{
    /// <summary>The beam stays after touching the tank.</summary>
    public override void AfterHitPlayer() { }

    protected override bool CountsAsShot => false;
}
