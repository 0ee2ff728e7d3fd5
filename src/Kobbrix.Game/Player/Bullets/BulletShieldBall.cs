namespace Kobbrix.Game;

/// <summary>The shield bubble's bullet: hurts enemies it touches and stays.</summary>
public class BulletShieldBall : Bullet
{
    /// <summary>Gives the bullet its damage.</summary>
    public override void SetDamageAmount(int amount) => damage = amount;
}
