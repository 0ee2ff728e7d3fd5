using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Fires a missile straight up the field, or straight at its target when it aims by itself.</summary>
public partial class GunMissileStraight : GunController
{
    /// <summary>Smoke puffed at the gun on each launch.</summary>
    public ParticleEmitter? smokeParticle;

    private static readonly Vector3 MissileOffset = new(0f, 0f, 1f);

    /// <inheritdoc />
    public override void Shoot()
    {
        var missile = TakeBullet(MissileOffset);
        if (missile == null) return;
        missile.SetDamageAmount(currentBulletDamage);
        smokeParticle?.Play();
        PlayShotSound();
        RefreshTarget();
        var t = missile.transform;
        if (HasTarget)
        {
            var at = target!.transform.position;
            var d = at - t.position;
            if (d.LengthSquared() > 1e-6f) t.rotation = MathX.LookRotation(d);
            t.TweenMove(at, bulletTravelDurationAutoShoot).SetEase(Ease.Linear).OnComplete(missile.DeactivateAction);
        }
        else
        {
            t.rotation = Quaternion.Identity;
            t.TweenBlendableMoveBy(new Vector3(0f, 0f, bulletTravelDistance), bulletTravelDuration)
                .SetEase(Ease.InQuad).OnComplete(missile.DeactivateAction);
        }
    }
}
