namespace Kobbrix.Game;

/// <summary>The numbers of the moving, shooting and trap kinds (hit points and damage in hundredths, speeds in units per second).</summary>
public static class EnemyTuning
{
    /// <summary>Level-1 hit points.</summary>
    public const int AngryHP = 2000, BombHP = 1200, CheekyHP = 6000, DropHP = 800, JumpyHP = 1100, PortalHP = 1800,
        ShootHP = 1600, ShootTargetHP = 2200, SwayHP = 1200, SweepHP = 1300, GatePostHP = 2600;

    /// <summary>Score handed to the wave.</summary>
    public const int AngryScore = 30, BombScore = 20, CheekyScore = 60, DropScore = 12, JumpyScore = 15, PortalScore = 35,
        ShootScore = 30, ShootTargetScore = 40, SwayScore = 15, SweepScore = 20, GatePostScore = 40;

    /// <summary>Forward speeds.</summary>
    public const float AngrySpeed = 4f, BombSpeed = 5f, CheekySpeed = 0.6f, DropSpeed = 3f, JumpySpeed = 6f, PortalSpeed = 4.5f,
        ShootSpeed = 3.2f, ShootTargetSpeed = 2.6f, SwaySpeed = 5f, GateSpeed = 5f;

    /// <summary>Chance of a power-up instead of a coin.</summary>
    public const float CommonPowerUpChance = 0.03f, RarePowerUpChance = 0.08f;

    /// <summary>Damage of a bomb's blast to the enemies around it, before level scaling.</summary>
    public const int BombBlastDamage = 3000;
    /// <summary>Radius of a bomb's blast.</summary>
    public const float BombBlastRadius = 3.6f;

    /// <summary>Coins a cheeky enemy sheds per dodge and on destruction.</summary>
    public const int CheekyCoinsPerDodgeMin = 1, CheekyCoinsPerDodgeMax = 2, CheekyCoinsDestroyedMin = 4, CheekyCoinsDestroyedMax = 7;
    /// <summary>Seconds a cheeky enemy stays before it flies off.</summary>
    public const float CheekyStay = 7f;

    /// <summary>How far a swayer swings to either side.</summary>
    public const float SwayReach = 4.5f;

    /// <summary>Seconds between the shots of the straight gunner and of the aiming gunner.</summary>
    public const float ShootRate = 2.4f, ShootTargetRate = 1.6f;
    /// <summary>Level-1 damage of one gunner bullet and of a lasting gate beam touch.</summary>
    public const int GunBulletDamage = 800, GateBeamDamage = 1200;
    /// <summary>Seconds between repeated beam damage while the tank stays in a beam or grid bar.</summary>
    public const float BeamRate = 0.4f;
    /// <summary>Flight time of an aimed gunner shot.</summary>
    public const float AimedShotFlight = 3.2f;

    /// <summary>Level-1 damage of a laser grid and of a missile.</summary>
    public const int LaserGridDamage = 1000, MissileDamage = 1500;
}
