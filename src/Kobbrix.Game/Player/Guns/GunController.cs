using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// Base of the guns mounted on a tank: fires volleys of pooled bullets at its rate while shooting is on,
/// fires the charge shot when released, and runs rapid fire.
/// </summary>
public partial class GunController : Component
{
    /// <summary>Bullet templates; entry 0 is the one fired.</summary>
    public Bullet?[] bulletPrefabs = Array.Empty<Bullet?>();
    /// <summary>Played at the gun on every volley.</summary>
    public AudioClip? mainGunShootSFX;
    /// <summary>Seconds between volleys at gun level 0, 1 and 2.</summary>
    public float[] shootRate = { 0.2f, 0.15f, 0.1f };
    /// <summary>Damage per bullet at level 0 and strength 1, in hundredths.</summary>
    public int baseBulletDamage = 100;
    /// <summary>The gun picks an enemy target and faces it.</summary>
    public bool autoTarget;
    /// <summary>Volleys are fired while set.</summary>
    public bool activateShooting;
    /// <summary>Volleys of a full charge.</summary>
    public int secondaryMaxNumberOfBullets = 5;
    /// <summary>Forward flight of a straight bullet.</summary>
    public float bulletTravelDistance = 45f;
    /// <summary>Seconds of that flight.</summary>
    public float bulletTravelDuration = 1.5f;
    /// <summary>Seconds of a flight aimed at a target.</summary>
    public float bulletTravelDurationAutoShoot = 0.2f;

    /// <summary>Damage given to each bullet.</summary>
    public int currentBulletDamage;
    /// <summary>The level last given.</summary>
    public int currentAttackLevel;
    /// <summary>Seconds between volleys now.</summary>
    public float currentShootRate;
    /// <summary>Seconds since the last volley.</summary>
    public float currentShootCountUp;
    /// <summary>The bullet template fired.</summary>
    public Bullet? currentBulletPrefab;
    /// <summary>0..2, raised by rapid fire.</summary>
    public int gunLevel;
    /// <summary>Bullets made by this gun, reused when inactive.</summary>
    public List<Bullet> bulletPool = new();
    private ObjectPool<Bullet> bullets;
    /// <summary>Current enemy target.</summary>
    public GameObject? target;

    /// <summary>Where a straight bullet starts, from the gun.</summary>
    public static readonly Vector3 BulletOffset = new(0f, 1.2f, 1f);

    /// <summary>A gun whose pool runs over its visible list, as every copy's does.</summary>
    public GunController() => bullets = new ObjectPool<Bullet>(bulletPool);

    /// <summary>Fire on.</summary>
    public virtual void StartShooting() => activateShooting = true;

    /// <summary>Fire off.</summary>
    public virtual void StopShooting() => activateShooting = false;

    /// <summary>Sets the level the bullet damage follows (strength and 10% a level on the base damage).</summary>
    public virtual void SetAttackLevel(int attackLevel)
    {
        currentAttackLevel = attackLevel;
        currentBulletDamage = BulletDamageAt(attackLevel);
    }

    /// <summary>Damage of one bullet at a level; reading it leaves the gun as it is.</summary>
    public int BulletDamageAt(int attackLevel) =>
        (int)(GameManager.StrengthMultiplier * ((attackLevel * 0.1f + 1f) * baseBulletDamage));

    /// <summary>Fires the charge shot: one volley per shooting interval, as many as the charge buys.</summary>
    public virtual void ReleaseSecondaryCharge(float amountCharged)
    {
        currentBulletPrefab = FirstPrefab();
        QueueVolleys((int)MathF.Ceiling(secondaryMaxNumberOfBullets * amountCharged));
    }

    /// <summary>Damage per volley at a level, as the vehicle page shows it; the page reads templates, so this changes nothing.</summary>
    public virtual string GetBulletDamageWithAttackLevel(int attackLevel) =>
        CurrencyFormat.CurrencyToString(BulletDamageAt(attackLevel) / 100f);

    /// <summary>One volley: a bullet straight up the field.</summary>
    public virtual void Shoot()
    {
        var bullet = TakeBullet(BulletOffset);
        if (bullet == null) return;
        bullet.SetDamageAmount(currentBulletDamage);
        PlayShotSound();
        RefreshTarget();
        bullet.transform.TweenBlendableMoveBy(new Vector3(0f, 0f, bulletTravelDistance), bulletTravelDuration)
            .OnComplete(bullet.DeactivateAction);
    }

    /// <summary>Cancels charge volleys still queued.</summary>
    public void StopReleasingSecondaryCharge() => CancelInvoke(nameof(Shoot));

    /// <summary>Raises the gun level (at most 2) for a while; a later pickup restarts the time.</summary>
    public void ActivateRapidMode(float duration)
    {
        CancelInvoke();
        gunLevel = Math.Min(gunLevel + 1, 2);
        currentShootRate = RateAt(gunLevel);
        if (duration > 0f) Invoke(nameof(DeactivateRapidMode), duration);
    }

    /// <summary>Back to the normal rate.</summary>
    public void DeactivateRapidMode()
    {
        gunLevel = 0;
        currentShootRate = RateAt(0);
        currentBulletPrefab = FirstPrefab();
    }

    /// <summary>The first free bullet of the pool, or a new one added to it.</summary>
    public Bullet? GetPooledBullets()
    {
        // The list is the gun's visible contents; a gun handed a new list pools over that one.
        if (bullets.Items != bulletPool) bullets = new ObjectPool<Bullet>(bulletPool);
        return bullets.Take(world, currentBulletPrefab ?? FirstPrefab());
    }

    /// <summary>Queues n volleys of Shoot, the i-th after i shooting intervals.</summary>
    protected void QueueVolleys(int n)
    {
        for (int i = 0; i < n; i++) Invoke(nameof(Shoot), currentShootRate * i);
    }

    /// <summary>Takes a bullet from the pool and readies it at an offset from the gun.</summary>
    protected Bullet? TakeBullet(Vector3 offset)
    {
        var bullet = GetPooledBullets();
        if (bullet == null) return null;
        Ready(bullet, transform.position + offset);
        return bullet;
    }

    /// <summary>Places a bullet, stops what it was doing and switches it on.</summary>
    protected static void Ready(Bullet bullet, Vector3 position)
    {
        var t = bullet.transform;
        // Tweens stop before the bullet wakes, so motions it starts itself on waking (the bomb's arc) survive.
        t.KillTweens();
        t.position = position;
        bullet.gameObject.SetActive(true);
    }

    /// <summary>One bullet of a fan: turned to its heading (degrees about y, 0 = up the field) and sent 30 units along it.</summary>
    protected void FireFanBullet(Vector3 offset, float heading)
    {
        var bullet = TakeBullet(offset);
        if (bullet == null) return;
        bullet.SetDamageAmount(currentBulletDamage);
        var t = bullet.transform;
        t.rotation = MathX.Euler(0f, heading, 0f);
        float rad = heading * MathX.Deg2Rad;
        var p = t.position;
        t.TweenMove(new Vector3(p.X + 30f * MathF.Sin(rad), p.Y, p.Z + 30f * MathF.Cos(rad)), bulletTravelDuration)
            .OnComplete(bullet.DeactivateAction);
    }

    /// <summary>Plays the shot sound at the gun.</summary>
    protected void PlayShotSound() => GunAudio.PlayAt(mainGunShootSFX, transform.position, 0.5f);

    /// <summary>An aiming gun picks a new target when it has none or its target is gone.</summary>
    protected void RefreshTarget()
    {
        if (!autoTarget) return;
        if (target == null || target.IsDestroyed || !target.activeInHierarchy) target = EnemyManager.GetEnemy();
    }

    /// <summary>True when an aiming gun has a live target.</summary>
    protected bool HasTarget => target != null && !target.IsDestroyed && target.activeInHierarchy;

    /// <summary>The rate at a gun level; guns authored with fewer rates use their last one.</summary>
    protected float RateAt(int level) =>
        shootRate.Length == 0 ? 0.2f : shootRate[Math.Clamp(level, 0, shootRate.Length - 1)];

    private Bullet? FirstPrefab() => bulletPrefabs.Length > 0 ? bulletPrefabs[0] : null;

    protected override void Awake()
    {
        currentShootRate = RateAt(0);
        currentShootCountUp = currentShootRate;
        currentBulletPrefab = FirstPrefab();
        // A copy's pool is its own, copied empty from its template's, and a copy made again keeps the room its
        // list had; a gun copied from one in play starts with none of that gun's bullets.
        bulletPool.Clear();
        if (bullets.Items != bulletPool) bullets = new ObjectPool<Bullet>(bulletPool);
        MakeRoom();
    }

    // Room for every copy of the bullet the scene makes ahead, made out of play: when the gun wakes with its tank in
    // the menu, or with a copy made ahead.
    protected override void MadeAhead() => MakeRoom();

    private void MakeRoom()
    {
        int room = FirstPrefab()?.gameObject.warmCopies ?? 0;
        if (bulletPool.Capacity < room) bulletPool.Capacity = room;
    }

    protected override void Update()
    {
        currentShootCountUp += world.Time.deltaTime;
        if (!activateShooting) return;
        if (currentShootCountUp >= currentShootRate)
        {
            currentShootCountUp = 0f;
            Shoot();
        }
        if (autoTarget && HasTarget) FaceTarget();
    }

    private void FaceTarget()
    {
        var d = target!.transform.position - transform.position;
        d.Y = 0f;
        if (d.LengthSquared() > 1e-6f) transform.rotation = MathX.LookRotation(d);
    }

    protected override void OnDestroy()
    {
        // Bullets live at the scene root; they go with the gun that made them (a sidekick leaving).
        foreach (var b in bulletPool)
            if (b != null) Destroy(b.gameObject);
        bulletPool.Clear();
    }
}
