using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A rattling gun that scatters its bullets across its muzzle; its charge shot is a long burst.</summary>
public partial class GunMiniGun : GunController
{
    /// <summary>Leftmost start of a bullet across the muzzle.</summary>
    public float minX = -1f;
    /// <summary>Rightmost start of a bullet.</summary>
    public float maxX = 1f;
    /// <summary>Volleys per charge step of the burst.</summary>
    public int chargeMultiplication = 30;

    /// <inheritdoc />
    public override void Shoot()
    {
        var r = world.Random;
        var offset = new Vector3(r.Range(minX, maxX), r.Range(1.2f, 1.3f), r.Range(1.2f, 1.8f));
        var bullet = TakeBullet(offset);
        if (bullet == null) return;
        bullet.SetDamageAmount(currentBulletDamage);
        PlayShotSound();
        RefreshTarget();
        bullet.transform.TweenBlendableMoveBy(new Vector3(0f, 0f, bulletTravelDistance), bulletTravelDuration)
            .OnComplete(bullet.DeactivateAction);
    }

    /// <summary>A burst of chargeMultiplication volleys per whole step of the charge.</summary>
    public override void ReleaseSecondaryCharge(float amountCharged)
    {
        currentBulletPrefab = bulletPrefabs.Length > 0 ? bulletPrefabs[0] : null;
        QueueVolleys(chargeMultiplication * (int)MathF.Floor(secondaryMaxNumberOfBullets * amountCharged));
    }
}
