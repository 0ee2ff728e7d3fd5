using System.Numerics;

namespace Kobbrix.Game;

/// <summary>Lobs bombs up the field; each bomb makes its own arc.</summary>
public partial class GunBomb : GunController
{
    private static readonly Vector3 BombOffset = new(0f, 1f, 1f);

    /// <inheritdoc />
    public override void Shoot()
    {
        TakeBullet(BombOffset)?.SetDamageAmount(currentBulletDamage);
        PlayShotSound();
    }
}
