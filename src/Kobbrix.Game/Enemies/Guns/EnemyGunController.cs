using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// An enemy's gun: fires its bullet at a fixed rate while switched on, straight down the screen or, with a
/// target from its sensor, at the target. Its bullets are its own and reused.
/// </summary>
public partial class EnemyGunController : Component
{
    /// <summary>What it fires.</summary>
    public BulletEnemy? bulletPrefab;
    /// <summary>Seconds between shots.</summary>
    public float shootRate = 6f;
    /// <summary>Damage before level scaling.</summary>
    public int bulletDamage = 100;
    /// <summary>Whether the gun turns to face its target.</summary>
    public bool autoTargetPlayer;
    /// <summary>Firing switch.</summary>
    public bool activateShooting;
    /// <summary>Set by the gun's sensor.</summary>
    public GameObject? target;
    /// <summary>Flight time of an untargeted shot.</summary>
    public float bulletTravelDuration = 4f;
    /// <summary>Distance along z of an untargeted shot.</summary>
    public float bulletTravelDistance = -60f;
    /// <summary>Flight time of a targeted shot.</summary>
    public float bulletTravelDurationAutoShoot = 2f;

    private float shotTimer;
    private float currentRate;
    private BulletEnemy? currentTemplate;
    private ObjectPool<BulletEnemy> bullets = new();

    /// <summary>Switches firing on; the first shot goes off at once when a full interval has passed.</summary>
    public virtual void StartShooting() => activateShooting = true;

    /// <summary>Switches firing off.</summary>
    public virtual void StopShooting() => activateShooting = false;

    /// <summary>Aims at an object.</summary>
    public void LockInTarget(GameObject newTarget) => target = newTarget;

    /// <summary>Drops the target: shots go straight down again.</summary>
    public void RemoveTarget() => target = null;

    /// <summary>Fires one bullet from the gun's muzzle.</summary>
    public virtual void Shoot()
    {
        var bullet = TakeBullet();
        if (bullet == null) return;
        var t = bullet.transform;
        var from = transform.position;
        t.position = from;
        bullet.gameObject.SetActive(true);
        t.KillTweens();
        bullet.SetDamageAmount(bulletDamage);
        if (target == null || target.IsDestroyed)
        {
            t.rotation = MathX.Euler(0f, 180f, 0f);
            t.TweenMove(from + new Vector3(0f, 0f, bulletTravelDistance), bulletTravelDuration).OnComplete(bullet.DeactivateAction);
            return;
        }
        var d = MathX.Normalized(target.transform.position - from);
        var p = 80f * d;
        t.LookAt(p);
        t.TweenMove(from + p, bulletTravelDurationAutoShoot).SetEase(Ease.Linear).OnComplete(bullet.DeactivateAction);
    }

    private BulletEnemy? TakeBullet()
    {
        var free = bullets.TakeFree();
        if (free != null) return free;
        if (currentTemplate == null) throw new InvalidOperationException($"{name} has no bullet template.");
        return bullets.Grow(world, currentTemplate, madeInactive: true);
    }

    protected override void Awake()
    {
        shotTimer = currentRate = shootRate;
        currentTemplate = bulletPrefab;
    }

    protected override void Update()
    {
        shotTimer += world.Time.deltaTime;
        if (!activateShooting) return;
        if (shotTimer >= currentRate)
        {
            shotTimer = 0f;
            Shoot();
        }
        if (autoTargetPlayer && target != null && !target.IsDestroyed) transform.LookAt(target.transform.position);
    }

    // A copy's pool is its own, copied empty from its template's (a copy made again keeps its list's room); a gun
    // copied from one in play starts with none of that gun's bullets.
    protected override void OnCopied(Component original)
    {
        bullets.Items.Clear();
        MakeRoom();
    }

    /// <summary>Makes room in the pool's list for every copy of the bullet the scene makes ahead, out of play.</summary>
    protected override void MadeAhead() => MakeRoom();

    private void MakeRoom()
    {
        var items = bullets.Items;
        int room = bulletPrefab?.gameObject.warmCopies ?? 0;
        if (items.Capacity < room) items.Capacity = room;
    }
}
