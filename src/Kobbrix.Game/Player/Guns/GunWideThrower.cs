using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A flame sweep whose width and fan grow with the charge: an unseen wide flame plus up to five fan bullets.</summary>
public partial class GunWideThrower : GunController
{
    /// <summary>Template of the unseen wide flame.</summary>
    public BulletInvisibleWideThrower? invisibleBulletPrefab;
    /// <summary>The wide flames made so far.</summary>
    public List<BulletInvisibleWideThrower> invisibleBulletPool = new();
    private ObjectPool<BulletInvisibleWideThrower> flames = new();
    /// <summary>The wide flame of the last volley.</summary>
    public BulletInvisibleWideThrower? invisibleBullet;
    /// <summary>The charge of the last release.</summary>
    public float amountCharged;
    /// <summary>Flame roars; one is picked at random per volley.</summary>
    public List<AudioClip> gunThrowerSFX = new();

    /// <summary>Charge fractions at which the fan widens.</summary>
    public const float MiddleCharge = 0.33f, HighCharge = 0.66f;

    /// <inheritdoc />
    public override void Shoot()
    {
        if (gunThrowerSFX.Count > 0) GunAudio.PlayAt(gunThrowerSFX[world.Random.Range(0, gunThrowerSFX.Count)], transform.position, 0.5f);
        invisibleBullet = TakeInvisibleBullet();
        if (invisibleBullet != null)
        {
            var t = invisibleBullet.transform;
            var p = transform.position;
            t.position = new Vector3(p.X, p.Y + 1.2f, p.Z + 1f);
            invisibleBullet.SetDamageAmount((int)((amountCharged + 1f) * currentBulletDamage));
            invisibleBullet.shootRate = currentShootRate;
            t.localScale = new Vector3(FlameWidth(), 5f, 5f);
            invisibleBullet.ShootForward(BulletInvisibleWideThrower.TravelDistance, bulletTravelDuration);
        }
        RefreshTarget();
        FireFanBullet(GunWide.Fan[4].offset, GunWide.Fan[4].heading);
        if (amountCharged >= MiddleCharge || autoTarget)
        {
            FireFanBullet(GunWide.Fan[1].offset, GunWide.Fan[1].heading);
            FireFanBullet(GunWide.Fan[0].offset, GunWide.Fan[0].heading);
        }
        if (amountCharged >= HighCharge || autoTarget)
        {
            FireFanBullet(GunWide.Fan[3].offset, GunWide.Fan[3].heading);
            FireFanBullet(GunWide.Fan[2].offset, GunWide.Fan[2].heading);
        }
    }

    /// <summary>A release above the smallest charge fires one sweep as wide as the charge.</summary>
    public override void ReleaseSecondaryCharge(float amountCharged)
    {
        if (amountCharged <= 0.02f) return;
        this.amountCharged = amountCharged;
        Shoot();
    }

    /// <summary>Width of the unseen flame for the current charge.</summary>
    public float FlameWidth() =>
        autoTarget ? 8f : amountCharged < MiddleCharge ? 2f : amountCharged < HighCharge ? 5f : 8f;

    private BulletInvisibleWideThrower? TakeInvisibleBullet()
    {
        if (flames.Items != invisibleBulletPool) flames = new ObjectPool<BulletInvisibleWideThrower>(invisibleBulletPool);
        var flame = flames.Take(world, invisibleBulletPrefab);
        if (flame == null) return null;
        flame.transform.KillTweens();
        flame.gameObject.SetActive(true);
        return flame;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var b in invisibleBulletPool)
            if (b != null) Destroy(b.gameObject);
        invisibleBulletPool.Clear();
    }
}
