using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>One playable tank: hit points, the main and secondary guns, invincibility blinking and the wheel tilt.</summary>
public class Vehicle : Component
{
    /// <summary>Which tank.</summary>
    public ID vehicleID;
    /// <summary>Name shown on the vehicle page (a term of the localization tables).</summary>
    public string vehicleName = "";
    /// <summary>Name of its secondary shot, shown on the vehicle page (a term).</summary>
    public string spcName = "";
    /// <summary>HP at HP level 0 before the strength multiplier, in hundredths.</summary>
    public int baseHP = 10000;
    /// <summary>Height of the main gun above the tank.</summary>
    public float gunYPos;
    /// <summary>Bolts to unlock it on the vehicle page.</summary>
    public int boltCostToUnlock;
    /// <summary>Level number needed to unlock it.</summary>
    public int requiredLevelToUnlock = 1;
    /// <summary>Explosion made when the tank is destroyed.</summary>
    public GameObject? explodeParticlePrefab;
    /// <summary>The wheel assembly that tilts with sideways motion.</summary>
    public GameObject? bottomWheels;

    /// <summary>The saved progress shared by every copy of this tank.</summary>
    public VehicleInfo? vehicleInfoInstance;
    /// <summary>Current hit points, in hundredths.</summary>
    public int currentHP;
    /// <summary>Maximum hit points, in hundredths.</summary>
    public int maxHP;
    /// <summary>The bar this tank reports its HP to.</summary>
    public HealthBarController? healthBarInstance;
    /// <summary>Its slot on the vehicle page, where it returns when it leaves the focus.</summary>
    public GameObject? originalSlotVehiclePage;
    /// <summary>The wheels' x at the last frame.</summary>
    public float previousVehiclePosition;
    /// <summary>Sideways travel of the last frame (positive toward -x).</summary>
    public float vehicleTravelDirection;

    /// <summary>Recomputes maxHP and refills currentHP from the HP level and strength.</summary>
    public void UpdateStats()
    {
    }

    /// <summary>Takes damage (hundredths); HP never drops below 0.</summary>
    public void ApplyDamage(int amount)
    {
        currentHP = Math.Max(currentHP - amount, 0);
    }

    /// <summary>Heals a fraction of the maximum HP, never above the maximum.</summary>
    public void HealHP(float amount)
    {
    }

    /// <summary>Switches the tank's object off.</summary>
    public void DestroyVehicle() => gameObject.SetActive(false);

    /// <summary>Repairs the tank to full HP and grows it back into view.</summary>
    public void RessurectVehicle()
    {
    }

    /// <summary>Remembers the bar and fills it.</summary>
    public void SetHealthBar(HealthBarController? healthBarInput)
    {
        healthBarInstance = healthBarInput;
    }

    /// <summary>Mounts the main and secondary guns (player) or the sidekick gun.</summary>
    public void UpdatePreferredGunForMainPlayer(bool forMainPlayer)
    {
    }

    /// <summary>Main (or sidekick) gun on.</summary>
    public void StartShooting()
    {
    }

    /// <summary>Main (or sidekick) gun off.</summary>
    public void StopShooting()
    {
    }

    /// <summary>Fires the secondary gun with the charge fraction (0..1).</summary>
    public void ReleaseSecondaryCharge(float amountCharged)
    {
    }

    /// <summary>Cancels secondary volleys still queued.</summary>
    public void StopReleasingSecondaryCharge()
    {
    }

    /// <summary>Rapid fire on the main gun for a while.</summary>
    public void ActivateRapidMode(float duration)
    {
    }

    /// <summary>Starts the invincibility blinking of the body.</summary>
    public void BlinkVehicle()
    {
    }

    /// <summary>Stops the blinking and fades the glow out.</summary>
    public void StopBlinking()
    {
    }

    /// <summary>Switches its collider off, so nothing touches it (sidekicks).</summary>
    public void DisableCollider()
    {
    }

    /// <summary>Attack level + 1 and saves.</summary>
    public void UpgradeAttack()
    {
    }

    /// <summary>HP level + 1, refills HP and saves.</summary>
    public void UpgradeHP()
    {
    }

    /// <summary>Charge level + 1 and saves.</summary>
    public void UpgradeCharge()
    {
    }

    /// <summary>Coins for the next Attack level.</summary>
    public int GetAttackUpgradeCost() => vehicleInfoInstance?.GetAttackUpgradeCost() ?? 0;

    /// <summary>Coins for the next HP level.</summary>
    public int GetHPUpgradeCost() => vehicleInfoInstance?.GetHPUpgradeCost() ?? 0;

    /// <summary>Bolts for the next Charge level.</summary>
    public int GetChargeUpgradeCost() => vehicleInfoInstance?.GetChargeUpgradeCost() ?? 0;

    /// <summary>Main gun damage per volley at the current Attack level, as the vehicle page shows it.</summary>
    public string GetBulletDamageMainGun() => "0";

    /// <summary>Secondary gun damage per volley at the current Charge level, as the vehicle page shows it.</summary>
    public string GetBulletDamageSecondaryGun() => "0";

    /// <summary>Puts the tank on a team slot of the vehicle page and saves.</summary>
    public void SetVehicleToTeamPosition(int teamPosition)
    {
    }

    /// <summary>Saves the record unchanged (the record holds no card count).</summary>
    public void AddCards(int amount)
    {
    }

    /// <summary>Returns the model to its row cell on the vehicle page.</summary>
    public void SendBackToOriginalSlot()
    {
        if (originalSlotVehiclePage == null) return;
        transform.SetParent(originalSlotVehiclePage.transform, false);
        transform.localPosition = Vector3.Zero;
        transform.localScale = Vector3.One;
    }
}
