using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A missile flown straight (or at a target) by its gun; on a hit it bursts into a blast and its smoke fades.</summary>
public partial class BulletMissileStraight : Bullet
{
    /// <summary>How long a spent missile lingers so its exhaust can fade.</summary>
    public const float LingerAfterHit = 2f;

    /// <summary>The visible missile.</summary>
    public GameObject? rocket;
    /// <summary>The exhaust.</summary>
    public ParticleEmitter? rocketParticleFX;
    /// <summary>Template of the blast made on a hit.</summary>
    public BulletMissileExplode? explodeRadarPrefab;
    /// <summary>Its own collider.</summary>
    public Collider? myCollider;

    /// <inheritdoc />
    public override void SetDamageAmount(int amount)
    {
        CancelInvoke(nameof(DisableAll));
        SetDamageAndText(amount);
        rocket?.SetActive(true);
        rocketParticleFX?.Play();
        SetCollider(true);
    }

    /// <inheritdoc />
    public override void AfterHitEnemy()
    {
        PlayerSession.AddCharge(chargeValue);
        rocketParticleFX?.Stop();
        PlayImpactSound();
        if (explodeRadarPrefab != null)
        {
            explodeRadarPrefab.explosionDamage = damage;
            world.Instantiate(explodeRadarPrefab.gameObject, transform.position, explodeRadarPrefab.transform.rotation);
        }
        SetCollider(false);
        rocket?.SetActive(false);
        Invoke(nameof(DisableAll), LingerAfterHit);
    }

    /// <summary>Switches the spent missile off; it returns to its gun's pool.</summary>
    public void DisableAll() => gameObject.SetActive(false);

    protected override void Awake()
    {
        base.Awake();
        myCollider ??= gameObject.GetComponent<Collider>();
    }

    protected override void OnEnable() => SetCollider(true);

    private void SetCollider(bool on)
    {
        myCollider ??= gameObject.GetComponent<Collider>();
        if (myCollider != null) myCollider.enabled = on;
    }
}
