using System.Collections;
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A bullet pattern configured on a boss: which bullet, how many, how fast; fired by a shot controller.</summary>
public abstract class BulletShotPattern : Component
{
    /// <summary>The enemy bullet template (carries <see cref="BulletEnemy"/> on the enemy bullet layer).</summary>
    public GameObject? bulletPrefab;
    /// <summary>Bullets per volley.</summary>
    public int bulletNum = 5;
    /// <summary>Bullet speed in world units per second.</summary>
    public float bulletSpeed = 10f;
    /// <summary>Damage of one bullet at level 1.</summary>
    public int bulletDamage = 100;
    /// <summary>Where the bullets leave, relative to the firing object.</summary>
    public Vector3 muzzleOffset = new(0f, 1f, -2f);
    /// <summary>Seconds a bullet lives before it is put away.</summary>
    public float bulletLifetime = 6f;

    private ObjectPool<GameObject> bullets = new();

    /// <summary>Fires the pattern from the given origin; the sequence ends when the pattern is done.</summary>
    public abstract IEnumerator Fire(Transform origin);

    /// <summary>Sends one bullet from the origin's muzzle along a ground-plane direction.</summary>
    protected void Emit(Transform origin, Vector3 direction)
    {
        if (bulletPrefab == null) return;
        var bullet = TakeBullet();
        var start = origin.position + muzzleOffset;
        bullet.transform.position = new Vector3(start.X, MathF.Max(start.Y, 0.5f), start.Z);
        bullet.transform.rotation = MathX.LookRotation(direction);
        var mover = bullet.GetComponent<PatternBulletMover>() ?? bullet.AddComponent<PatternBulletMover>();
        mover.velocity = MathX.Normalized(direction) * bulletSpeed;
        mover.lifeLeft = bulletLifetime;
        bullet.SetActive(true);
        bullet.GetComponent<BulletEnemy>()?.SetDamageAmount(bulletDamage);
    }

    /// <summary>The ground-plane direction from the origin toward the tank, or straight down the screen.</summary>
    protected static Vector3 TowardPlayer(Transform origin)
    {
        var player = GameManager.Player;
        if (player == null) return -Vector3.UnitZ;
        var d = player.transform.position - origin.position;
        d.Y = 0f;
        return d.LengthSquared() < 1e-6f ? -Vector3.UnitZ : MathX.Normalized(d);
    }

    private GameObject TakeBullet()
    {
        return bullets.Take(world, bulletPrefab, madeInactive: true)!;
    }
}
