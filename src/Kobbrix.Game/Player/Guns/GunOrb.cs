using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Fires an energy orb that passes through enemies; a charge release grows the orb with the charge.</summary>
public partial class GunOrb : GunController
{
    /// <summary>Size the next orb grows to (set by the charge).</summary>
    public int orbSize;

    /// <summary>Distance an aimed orb travels toward its target.</summary>
    public const float AimedDistance = 50f;

    private static readonly Vector3 OrbOffset = new(0f, 1f, 1f);

    /// <inheritdoc />
    public override void Shoot()
    {
        var orb = TakeBullet(OrbOffset);
        if (orb == null) return;
        var t = orb.transform;
        t.localScale = Vector3.Zero;
        t.TweenScale(orbSize, 0.1f);
        orb.SetDamageAmount(currentBulletDamage);
        PlayShotSound();
        RefreshTarget();
        if (HasTarget)
        {
            var d = MathX.Normalized(target!.transform.position - transform.position);
            if (d != Vector3.Zero) t.rotation = MathX.LookRotation(d);
            t.TweenBlendableMoveBy(d * AimedDistance, bulletTravelDurationAutoShoot).OnComplete(orb.DeactivateAction);
        }
        else
        {
            t.TweenBlendableMoveBy(new Vector3(0f, 0f, bulletTravelDistance), bulletTravelDuration).OnComplete(orb.DeactivateAction);
        }
    }

    /// <summary>The orb's size is the number of whole charge steps; then one orb is fired.</summary>
    public override void ReleaseSecondaryCharge(float amountCharged)
    {
        orbSize = (int)MathF.Floor(secondaryMaxNumberOfBullets * amountCharged);
        Shoot();
    }
}
