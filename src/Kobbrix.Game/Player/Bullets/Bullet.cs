using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Base of every player bullet: its damage, hit text and lasting-contact rate, and what it does after a hit.</summary>
public abstract class Bullet : Component
{
    /// <summary>Damage per hit, in hundredths.</summary>
    public int damage { get; protected set; }
    /// <summary>The hit text.</summary>
    public string damageValue { get; protected set; } = "";
    /// <summary>Seconds between repeated hits while the bullet stays inside an enemy.</summary>
    public float shootRate;
    /// <summary>Charge points added per hit by bullets that charge.</summary>
    public int chargeValue = 1;

    /// <summary>Sets the damage per hit.</summary>
    public abstract void SetDamageAmount(int amount);

    /// <summary>What the bullet does after it hit an enemy.</summary>
    public virtual void AfterHitEnemy() { }
}
