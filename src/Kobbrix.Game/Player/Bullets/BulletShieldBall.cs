namespace Kobbrix.Game;

/// <summary>The shield bubble's bullet: hurts enemies it touches at its rate and stays.</summary>
public partial class BulletShieldBall : Bullet
{
    /// <inheritdoc />
    public override void SetDamageAmount(int amount) => SetDamageAndText(amount);

    /// <inheritdoc />
    public override void AfterHitEnemy() => PlayImpactSound();
}
