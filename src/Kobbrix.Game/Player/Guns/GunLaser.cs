using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Fires a long beam up the field that hurts at the gun's rate; a charge release makes it wider and stronger.</summary>
public partial class GunLaser : GunController
{
    /// <summary>How much wider a full charge makes the beam.</summary>
    public float sizeMultiplier = 4f;
    /// <summary>The beam's size before the charge widens it, unless set otherwise.</summary>
    public static readonly Vector3 StartScale = new(2f, 2f, 20f);
    /// <summary>The beam's size before the charge widens it.</summary>
    public Vector3 originalScale = StartScale;
    /// <summary>Share of extra damage from the last release.</summary>
    public float extraDamage;
    /// <summary>Share of extra width from the last release.</summary>
    public float extraSize;

    private static readonly Vector3 BeamOffset = new(0f, 1f, 1f);

    /// <inheritdoc />
    public override void Shoot()
    {
        if (autoTarget)
        {
            RefreshTarget();
            if (!HasTarget) return;
        }
        PlayShotSound();
        var beam = TakeBullet(BeamOffset);
        if (beam == null) return;
        var t = beam.transform;
        t.localScale = new Vector3(originalScale.X * (1f + extraSize), originalScale.Y, originalScale.Z);
        beam.SetDamageAmount((int)((1f + extraDamage) * currentBulletDamage));
        beam.shootRate = currentShootRate;
        t.TweenBlendableMoveBy(new Vector3(0f, 0f, bulletTravelDistance), bulletTravelDuration).OnComplete(beam.DeactivateAction);
    }

    /// <summary>One beam, stronger and wider by the charge.</summary>
    public override void ReleaseSecondaryCharge(float amountCharged)
    {
        extraDamage = amountCharged;
        extraSize = sizeMultiplier * amountCharged;
        Shoot();
    }
}
