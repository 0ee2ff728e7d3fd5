namespace Kobbrix.Game;

/// <summary>One bullet of a group carried by a <see cref="BulletParent"/>.</summary>
public partial class BulletChildren : Bullet
{
    /// <inheritdoc />
    public override void SetDamageAmount(int amount) => SetDamageAndText(amount);
}
