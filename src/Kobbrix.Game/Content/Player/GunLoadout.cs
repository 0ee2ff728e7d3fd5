namespace Kobbrix.Game;

/// <summary>Which gun class each tank mounts as main, secondary and sidekick gun, and how hard its guns hit.</summary>
public static class GunLoadout
{
    /// <summary>The guns of a tank and the factor on their damage (later tanks hit harder).</summary>
    public static (GunKind main, GunKind secondary, GunKind sidekick, float damageScale) For(ID tank) => tank switch
    {
        ID.Tank01 => (GunKind.Straight, GunKind.Wide, GunKind.Straight, 1f),
        ID.Tank02 => (GunKind.Wide, GunKind.MissileStraight, GunKind.Wide, 1.15f),
        ID.Tank03 => (GunKind.MiniGun, GunKind.MiniGun, GunKind.MiniGun, 1.3f),
        ID.Tank04 => (GunKind.Plus, GunKind.Bomb, GunKind.Plus, 1.45f),
        ID.Tank05 => (GunKind.MissileStraight, GunKind.Homing, GunKind.MissileStraight, 1.6f),
        ID.Tank06 => (GunKind.Thrower, GunKind.WideThrower, GunKind.Wide, 1.75f),
        ID.Tank07 => (GunKind.Laser, GunKind.Laser, GunKind.Laser, 1.9f),
        ID.Tank08 => (GunKind.Homing, GunKind.Orb, GunKind.Homing, 2.05f),
        ID.Tank09 => (GunKind.Bomb, GunKind.Orb, GunKind.Bomb, 2.2f),
        _ => (GunKind.Laser, GunKind.WideThrower, GunKind.MissileStraight, 2.4f),
    };
}
