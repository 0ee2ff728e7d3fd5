using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The player's object: carries the tank, turns touches into shooting, steering and the charge release,
/// starts a run from the main screen, takes contacts and runs the timed player effects.
/// </summary>
public class PlayerController : Component
{
    /// <summary>Supplies the main tank.</summary>
    public VehicleManager? vehicleManagerInstance;
    /// <summary>Base damage of the shield; scaled by the strength multiplier when the player is created.</summary>
    public int shieldDamage = 100;
    /// <summary>Seconds between two damage ticks of the shield.</summary>
    public float shieldShootRate = 0.2f;
    /// <summary>The player's health bar.</summary>
    public HealthBarController? healthBarInstance;
    /// <summary>The shield bubble.</summary>
    public GameObject? shieldObject;
    /// <summary>The magnet's pull zone.</summary>
    public GameObject? magnetRadar;
    /// <summary>World units moved across per movementRange of finger travel.</summary>
    public float horizontalSpeed = 5f;
    /// <summary>World units moved up per movementRange of finger travel.</summary>
    public float verticalSpeed = 5f;
    /// <summary>Left bound of the player.</summary>
    public float minX = -8f;
    /// <summary>Right bound of the player.</summary>
    public float maxX = 8f;
    /// <summary>Lower bound of the player.</summary>
    public float minZ = -2f;
    /// <summary>Upper bound of the player.</summary>
    public float maxZ = 25f;

    internal Vehicle? vehicleInstance;
    internal float movementRange = 125f;
    internal Vector2 startJoystick;
    internal float initialPlayerXPos;
    internal float initialPlayerZPos;
    internal bool isJoystickStarted;
    internal bool isInvincible;
    internal bool playerArrived;
    internal bool shouldContinueInMagnetMode;
    internal float currentEnemyBulletShootRate;

    /// <summary>The magnet is on.</summary>
    public bool isMagnetMode { get; private set; }

    /// <summary>The tank being driven.</summary>
    public Vehicle? VehicleInstance => vehicleInstance;

    /// <summary>Rereads the steering sensitivity.</summary>
    public void UpdateSensitivity()
    {
    }

    /// <summary>Takes the main tank and mounts it.</summary>
    public void UpdateVehicle()
    {
    }

    /// <summary>Drives up to z = 0 over 1 s (next level from the result screen).</summary>
    public void PlayerEnter()
    {
    }

    /// <summary>Puts the tank back into play after a continue.</summary>
    public void PrepareToContinueGame()
    {
    }

    /// <summary>The next touch begins a new drag.</summary>
    public void ResetJoystickStarted() => isJoystickStarted = false;

    /// <summary>The health bar's shown fill, 0..1.</summary>
    public float GetHPPercentage() => healthBarInstance != null ? healthBarInstance.progress : 1f;

    /// <summary>Heals a fraction of the maximum HP.</summary>
    public void HealHP(float amount)
    {
    }

    /// <summary>Plays the experience pickup burst.</summary>
    public void PlayXPPickUp()
    {
    }

    /// <summary>Rapid fire for a while.</summary>
    public void ActivateRapidMode(float duration)
    {
    }

    /// <summary>Shield for a while: invincible, and the bubble hurts enemies it touches.</summary>
    public void ActivateShieldMode(float duration)
    {
    }

    /// <summary>Magnet for a while: coins are pulled to the tank.</summary>
    public void ActivateMagnetMode(float duration)
    {
    }

    /// <summary>Ends the magnet.</summary>
    public void DeactivateMagnetMode()
    {
    }

    /// <summary>Invincible and blinking for a while.</summary>
    public void SetInvincibleFor(float duration)
    {
    }

    /// <summary>Contacts hurt again.</summary>
    public void TurnOffInvincible() => isInvincible = false;

    /// <summary>Main gun off.</summary>
    public void StopShooting() => vehicleInstance?.StopShooting();

    /// <summary>Destroys the tank and ends the run.</summary>
    public void PlayerDie()
    {
    }
}
