namespace Kobbrix.Game;

/// <summary>An energy orb that passes through enemies; its hits show no number.</summary>
public partial class BulletOrb : Bullet
{
    /// <inheritdoc />
    public override void SetDamageAmount(int amount) => damage = amount;

    /// <inheritdoc />
    public override void AfterHitEnemy() { }
}
