namespace Kobbrix.Game;

/// <summary>Normal enemy kinds; the value indexes the enemy pools and the wave templates.</summary>
public enum NormalType
{
    /// <summary>Normal enemy kind 0.</summary>
    Enemy01 = 0,
    /// <summary>Normal enemy kind 1.</summary>
    Enemy02 = 1,
    /// <summary>Normal enemy kind 2.</summary>
    Enemy03 = 2,
    /// <summary>Normal enemy kind 3.</summary>
    Enemy04 = 3,
    /// <summary>Normal enemy kind 4.</summary>
    EnemyAngry = 4,
    /// <summary>Normal enemy kind 5.</summary>
    EnemyBomb = 5,
    /// <summary>Normal enemy kind 6.</summary>
    EnemyCheeky = 6,
    /// <summary>Normal enemy kind 7.</summary>
    EnemyDrop = 7,
    /// <summary>Normal enemy kind 8.</summary>
    EnemyGalaga = 8,
    /// <summary>Normal enemy kind 9.</summary>
    EnemyJumpy = 9,
    /// <summary>Normal enemy kind 10.</summary>
    EnemyPortal = 10,
    /// <summary>Normal enemy kind 11.</summary>
    EnemyShoot = 11,
    /// <summary>Normal enemy kind 12.</summary>
    EnemySway = 12,
    /// <summary>Normal enemy kind 13.</summary>
    EnemySweep = 13,
    /// <summary>Normal enemy kind 14.</summary>
    EnemySweepRound = 14,
    /// <summary>Normal enemy kind 15.</summary>
    EnemyGalagaBonus = 15,
    /// <summary>Normal enemy kind 16.</summary>
    EnemyLazerGateLong = 16,
    /// <summary>Normal enemy kind 17.</summary>
    EnemyLazerGateShort = 17,
    /// <summary>Normal enemy kind 18.</summary>
    EnemyLazerGateShortRight = 18,
    /// <summary>A placeholder that only occupies a spawn slot.</summary>
    EnemyEmpty = 19,
    /// <summary>Normal enemy kind 20.</summary>
    EnemyShootTarget = 20,
}
