namespace Kobbrix.Game;

/// <summary>
/// Rates and damage of every gun class in each mounting. Damage is per bullet in hundredths at level 0;
/// rates are seconds between volleys at gun levels 0, 1 and 2 (for a secondary gun, between charge volleys).
/// </summary>
public static class GunTuning
{
    /// <summary>Seconds between two hits of a lasting bullet (orb) that stays inside an enemy.</summary>
    public const float OrbHitRate = 0.2f;

    /// <summary>Damage of a missile blast relative to its missile.</summary>
    public const float BlastShare = 1f;

    /// <summary>Volleys of a full charge for the guns that take the default.</summary>
    public const int FullChargeVolleys = 5;

    /// <summary>Rates and base damage of a gun class in a mounting.</summary>
    public static (float[] rates, int damage) For(GunKind kind, GunRole role) => role switch
    {
        GunRole.Main => kind switch
        {
            GunKind.Straight => (new[] { 0.15f, 0.11f, 0.075f }, 350),
            GunKind.Wide => (new[] { 0.3f, 0.22f, 0.15f }, 260),
            GunKind.Plus => (new[] { 0.2f, 0.15f, 0.1f }, 480),
            GunKind.MissileStraight => (new[] { 0.4f, 0.3f, 0.2f }, 1000),
            GunKind.Homing => (new[] { 0.45f, 0.33f, 0.22f }, 1500),
            GunKind.Bomb => (new[] { 0.45f, 0.33f, 0.22f }, 1700),
            GunKind.MiniGun => (new[] { 0.06f, 0.045f, 0.03f }, 240),
            GunKind.Orb => (new[] { 0.35f, 0.26f, 0.18f }, 900),
            GunKind.Laser => (new[] { 0.3f, 0.22f, 0.15f }, 450),
            GunKind.Thrower => (new[] { 0.12f, 0.09f, 0.06f }, 420),
            _ => (new[] { 0.35f, 0.26f, 0.18f }, 600),
        },
        GunRole.Secondary => kind switch
        {
            GunKind.Straight => (Even(0.12f), 1800),
            GunKind.Wide => (Even(0.15f), 900),
            GunKind.Plus => (Even(0.15f), 1500),
            GunKind.MissileStraight => (Even(0.15f), 2600),
            GunKind.Homing => (Even(0.12f), 2200),
            GunKind.Bomb => (Even(0.15f), 3000),
            GunKind.MiniGun => (Even(0.03f), 420),
            GunKind.Orb => (Even(0.2f), 3500),
            GunKind.Laser => (Even(0.1f), 1600),
            GunKind.Thrower => (Even(0.1f), 900),
            _ => (Even(0.15f), 2400),
        },
        _ => kind switch
        {
            GunKind.Straight => (new[] { 0.2f, 0.15f, 0.1f }, 300),
            GunKind.Wide => (new[] { 0.4f, 0.3f, 0.2f }, 180),
            GunKind.Plus => (new[] { 0.3f, 0.22f, 0.15f }, 300),
            GunKind.MissileStraight => (new[] { 0.5f, 0.38f, 0.25f }, 700),
            GunKind.Homing => (new[] { 0.6f, 0.45f, 0.3f }, 900),
            GunKind.Bomb => (new[] { 0.6f, 0.45f, 0.3f }, 1000),
            GunKind.MiniGun => (new[] { 0.09f, 0.07f, 0.05f }, 160),
            GunKind.Orb => (new[] { 0.45f, 0.34f, 0.22f }, 600),
            GunKind.Laser => (new[] { 0.4f, 0.3f, 0.2f }, 300),
            GunKind.Thrower => (new[] { 0.15f, 0.11f, 0.08f }, 260),
            _ => (new[] { 0.45f, 0.34f, 0.22f }, 400),
        },
    };

    private static float[] Even(float rate) => new[] { rate, rate, rate };
}
