using System.Numerics;

namespace Kobbrix.Game;

/// <summary>Launches homing missiles; they find their own way (an aiming gun holds fire with no enemy in view).</summary>
public partial class GunHoming : GunController
{
    private static readonly Vector3 MissileOffset = new(0f, 1f, 1f);

    /// <inheritdoc />
    public override void Shoot()
    {
        PlayShotSound();
        RefreshTarget();
        if (autoTarget && !HasTarget) return;
        TakeBullet(MissileOffset)?.SetDamageAmount(currentBulletDamage);
    }
}
