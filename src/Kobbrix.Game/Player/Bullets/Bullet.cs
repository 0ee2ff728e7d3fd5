using System.Runtime.CompilerServices;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Base of every player bullet: its damage, hit text and lasting-contact rate, and what it does after a hit.</summary>
public abstract partial class Bullet : Component
{
    /// <summary>Damage per hit, in hundredths.</summary>
    public int damage { get; protected set; }
    /// <summary>The hit text.</summary>
    public string damageValue
    {
        // The text is kept as the amount it shows and written out at each hit, so no string is made for it.
        get => madeText ??= damageValueStringUpdated ? CurrencyFormat.CurrencyToString(shownAmount) : "";
        protected set => madeText = value;
    }
    /// <summary>Seconds between repeated hits while the bullet stays inside an enemy.</summary>
    public float shootRate;
    /// <summary>Charge points added per hit by bullets that charge.</summary>
    public int chargeValue = 1;
    /// <summary>Hit sounds; one is chosen at random per hit.</summary>
    public List<AudioClip> impactArraySFX = new();
    /// <summary>Hit effect template (an object carrying a particle emitter).</summary>
    public GameObject? bulletImpactParticleFX;
    /// <summary>Where the hit effect is shown.</summary>
    public GameObject? bulletImpactSlot;
    /// <summary>The hit effect made on the first hit and reused.</summary>
    public ParticleEmitter? bulletImpactFX;
    /// <summary>Number of hit sounds, counted when the bullet is created.</summary>
    public int impactSFXLength;
    /// <summary>The hit text has been made.</summary>
    public bool damageValueStringUpdated;

    private string? madeText;
    private float shownAmount;
    // The ends of a flight, made once for all the bullet's lives: a copy made again takes its template's fields,
    // so ends kept in fields of its own would be made anew at each life.
    private static readonly ConditionalWeakTable<Bullet, FlightEnds> Ends = new();

    /// <summary>Switches the bullet off; made once per bullet so tween completions do not allocate per shot.</summary>
    public Action DeactivateAction => EndsOf(this).deactivate;

    /// <summary>Destroys the bullet's object (bullets made for one shot); made once like the deactivation.</summary>
    public Action DestroyAction => EndsOf(this).destroy;

    /// <summary>Sets the damage per hit.</summary>
    public abstract void SetDamageAmount(int amount);

    /// <summary>What the bullet does after it hit an enemy; the plain bullet charges the bar and vanishes.</summary>
    public virtual void AfterHitEnemy()
    {
        PlayImpactSound();
        PlayerSession.AddCharge(chargeValue);
        ShowImpactEffect();
        gameObject.SetActive(false);
    }

    /// <summary>Makes the hit text from the damage, once per bullet object.</summary>
    public void UpdateDamageValue()
    {
        if (damageValueStringUpdated) return;
        shownAmount = damage / 100f;
        madeText = null;
        damageValueStringUpdated = true;
    }

    /// <summary>Writes the hit text into chars that hold at least <see cref="CurrencyFormat.MaxLength"/>; returns how many it wrote.</summary>
    public int WriteDamageValue(Span<char> into)
    {
        if (madeText != null)
        {
            madeText.CopyTo(into);
            return madeText.Length;
        }
        return damageValueStringUpdated ? CurrencyFormat.Write(shownAmount, into) : 0;
    }

    /// <summary>Stores the damage and makes the hit text if it is not made yet.</summary>
    protected void SetDamageAndText(int amount)
    {
        damage = amount;
        UpdateDamageValue();
    }

    /// <summary>Plays one of the hit sounds, picked at random, at the bullet.</summary>
    protected void PlayImpactSound()
    {
        if (impactSFXLength <= 0 || impactArraySFX.Count == 0) return;
        int i = world.Random.Range(0, Math.Min(impactSFXLength, impactArraySFX.Count));
        GunAudio.PlayAt(impactArraySFX[i], transform.position, 0.5f);
    }

    /// <summary>
    /// Shows the hit effect at the slot: a pooled copy per hit when the scene pools effects (so bursts of a bullet
    /// that hits again overlap as before); otherwise made on the first hit, moved and replayed after.
    /// </summary>
    protected void ShowImpactEffect()
    {
        if (bulletImpactParticleFX == null || bulletImpactSlot == null) return;
        var at = bulletImpactSlot.transform.position;
        var pooled = EffectPool.Play(bulletImpactParticleFX, at);
        if (pooled != null)
        {
            bulletImpactFX = pooled.GetComponent<ParticleEmitter>();
            return;
        }
        if (bulletImpactFX == null || bulletImpactFX.gameObject.IsDestroyed)
        {
            var fx = world.Instantiate(bulletImpactParticleFX, at, bulletImpactParticleFX.transform.rotation);
            bulletImpactFX = fx.GetComponentInChildren<ParticleEmitter>(true);
        }
        else bulletImpactFX.transform.position = at;
        bulletImpactFX?.Play();
    }

    private static FlightEnds EndsOf(Bullet b) => Ends.GetValue(b, static b => new FlightEnds(b));

    private void Deactivate() => gameObject.SetActive(false);

    private void DestroySelf() => Destroy(gameObject);

    private sealed class FlightEnds
    {
        public readonly Action deactivate;
        public readonly Action destroy;

        public FlightEnds(Bullet b)
        {
            deactivate = b.Deactivate;
            destroy = b.DestroySelf;
        }
    }

    protected override void Awake() => impactSFXLength = impactArraySFX.Count;

    /// <summary>Makes the flight's ends with the copy, so its first shot in play takes them as its later ones do.</summary>
    protected override void MadeAhead() => EndsOf(this);

    protected override void OnCopied(Component original)
    {
        // A copy makes its own hit effect; sharing the original's would drag one effect between bullets.
        if (bulletImpactFX != null && !bulletImpactFX.gameObject.transform.IsChildOf(transform)) bulletImpactFX = null;
    }
}
