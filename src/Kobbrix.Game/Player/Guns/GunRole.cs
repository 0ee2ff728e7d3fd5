namespace Kobbrix.Game;

/// <summary>Where a gun is mounted: it decides the tuning, the bullet layer and whether the gun aims by itself.</summary>
public enum GunRole
{
    /// <summary>The tank's main gun, firing while a finger is down.</summary>
    Main,
    /// <summary>The tank's secondary gun, firing the released charge.</summary>
    Secondary,
    /// <summary>The gun of a tank serving as a sidekick; it aims by itself.</summary>
    Sidekick,
}
