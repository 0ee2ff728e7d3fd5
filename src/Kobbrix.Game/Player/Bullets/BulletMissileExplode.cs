using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A missile's blast: a short-lived volume that hurts every enemy it meets in its first step, then goes.</summary>
public partial class BulletMissileExplode : Bullet
{
    /// <summary>Damage dealt to each enemy in the blast, in hundredths.</summary>
    public int explosionDamage = 100;
    /// <summary>The visible blast, played where the blast happens (an effect that ends itself).</summary>
    public GameObject? blastEffect;
    /// <summary>Played when the blast goes off.</summary>
    public AudioClip? blastSFX;
    /// <summary>Seconds after which a blast that met nothing is removed.</summary>
    public float selfDestructAfter = 0.25f;

    /// <summary>The blast's damage is fixed when it is made.</summary>
    public override void SetDamageAmount(int amount) { }

    /// <summary>The blast is spent after the step of its first hit.</summary>
    public override void AfterHitEnemy() => Destroy(gameObject);

    protected override void Awake()
    {
        base.Awake();
        damage = explosionDamage;
        damageValue = CurrencyFormat.CurrencyToString(explosionDamage / 100f);
        damageValueStringUpdated = true;
        var at = transform.position;
        if (blastEffect != null && EffectPool.Play(blastEffect, at) == null)
            world.Instantiate(blastEffect, at, blastEffect.transform.rotation);
        if (blastSFX != null) GunAudio.PlayAt(blastSFX, at, 0.5f);
        if (selfDestructAfter > 0f) Destroy(gameObject, selfDestructAfter);
    }
}
