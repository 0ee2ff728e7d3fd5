using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Base of the guns mounted on a tank; fires the player's bullets.</summary>
public class GunController : Component
{
    /// <summary>Volleys are fired while set.</summary>
    public bool activateShooting;
    /// <summary>The gun picks an enemy target and faces it.</summary>
    public bool autoTarget;
    /// <summary>Current enemy target.</summary>
    public GameObject? target;
    /// <summary>The level last given.</summary>
    public int currentAttackLevel;
    /// <summary>Damage given to each bullet.</summary>
    public int currentBulletDamage;

    /// <summary>Fire on.</summary>
    public virtual void StartShooting() => activateShooting = true;

    /// <summary>Fire off.</summary>
    public virtual void StopShooting() => activateShooting = false;

    /// <summary>Sets the level the bullet damage follows.</summary>
    public virtual void SetAttackLevel(int attackLevel) => currentAttackLevel = attackLevel;

    /// <summary>Fires the charge shot with the charge fraction (0..1).</summary>
    public virtual void ReleaseSecondaryCharge(float amountCharged) { }

    /// <summary>Damage per volley at a level, as the vehicle page shows it.</summary>
    public virtual string GetBulletDamageWithAttackLevel(int attackLevel) => "0";

    /// <summary>Cancels charge volleys still queued.</summary>
    public void StopReleasingSecondaryCharge() { }

    /// <summary>Rapid fire for a while.</summary>
    public void ActivateRapidMode(float duration) { }
}
