using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A flame thrower: one flame held in front of the gun, lit while shooting and put out when it stops.</summary>
public partial class GunThrower : GunController
{
    /// <summary>The gun's one flame.</summary>
    public BulletThrower? bullet;

    private static readonly Vector3 FlameOffset = new(0f, 1.2f, 0f);

    /// <summary>Lights the flame at once (the base timer plays no part).</summary>
    public override void StartShooting() => Shoot();

    /// <summary>Puts the flame out, if it was ever lit.</summary>
    public override void StopShooting()
    {
        activateShooting = false;
        bullet?.StopThrowing();
    }

    /// <inheritdoc />
    public override void Shoot()
    {
        PlayShotSound();
        bullet ??= GetPooledBullets() as BulletThrower;
        if (bullet == null) return;
        var t = bullet.transform;
        t.KillTweens();
        if (t.parent != transform) t.SetParent(transform, false);
        t.localPosition = FlameOffset;
        t.localRotation = Quaternion.Identity;
        bullet.gameObject.SetActive(true);
        bullet.SetDamageAmount(currentBulletDamage);
        bullet.shootRate = RateAt(0);
        RefreshTarget();
        bullet.StartThrowing();
    }

    /// <summary>One volley: the flame lights.</summary>
    public override void ReleaseSecondaryCharge(float amountCharged) => Shoot();
}
