namespace Kobbrix.Game;

/// <summary>The gun classes a tank can mount, one per shot pattern.</summary>
public enum GunKind
{
    /// <summary>Straight bullets up the field (<see cref="GunController"/>).</summary>
    Straight,
    /// <summary>A fan of seven bullets (<see cref="GunWide"/>).</summary>
    Wide,
    /// <summary>Four bullets: two ahead, one to each side (<see cref="GunPlus"/>).</summary>
    Plus,
    /// <summary>Missiles that burst on a hit (<see cref="GunMissileStraight"/>).</summary>
    MissileStraight,
    /// <summary>Homing missiles with a radar (<see cref="GunHoming"/>).</summary>
    Homing,
    /// <summary>Lobbed bombs (<see cref="GunBomb"/>).</summary>
    Bomb,
    /// <summary>A scattering rapid gun (<see cref="GunMiniGun"/>).</summary>
    MiniGun,
    /// <summary>Orbs that pass through enemies, sized by the charge (<see cref="GunOrb"/>).</summary>
    Orb,
    /// <summary>Beams that hurt at a rate (<see cref="GunLaser"/>).</summary>
    Laser,
    /// <summary>A held flame (<see cref="GunThrower"/>).</summary>
    Thrower,
    /// <summary>A flame sweep that widens with the charge (<see cref="GunWideThrower"/>).</summary>
    WideThrower,
}
