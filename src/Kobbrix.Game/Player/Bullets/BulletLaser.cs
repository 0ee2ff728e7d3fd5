namespace Kobbrix.Game;

/// <summary>A beam: a hit only sounds, the beam stays and keeps hurting at its rate.</summary>
public partial class BulletLaser : Bullet
{
    /// <inheritdoc />
    public override void SetDamageAmount(int amount) => SetDamageAndText(amount);

    /// <inheritdoc />
    public override void AfterHitEnemy() => PlayImpactSound();
}
