using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A missile launcher: marks the landing spot on the ground, lobs a missile high over the field onto it and blasts there.</summary>
public partial class EnemyGunMissile : Component
{
    /// <summary>Seconds a missile flies.</summary>
    public const float FlightSeconds = 3f;

    /// <summary>The missile template.</summary>
    public BulletEnemy? bulletPrefab;
    /// <summary>The ground marker template.</summary>
    public EnemyMissileTargetController? missileTargetPrefab;
    /// <summary>Damage before level scaling.</summary>
    public int bulletDamage = 100;
    /// <summary>The blast template.</summary>
    public GameObject? missileExplosionPrefab;
    /// <summary>Sideways offset of the first path point.</summary>
    public float offsetXForFirstMissilePath;
    /// <summary>Played when a missile lands.</summary>
    public AudioClip? explodeSFX;

    /// <summary>Marks a landing spot and sends a missile there after the delay; delay 0 aims at the tank.</summary>
    public void StartShootWithDelay(float delay)
    {
        if (bulletPrefab == null || missileTargetPrefab == null) throw new InvalidOperationException($"{name} has no missile or marker template.");
        var marker = world.Instantiate(missileTargetPrefab);
        var canvas = GameManager.WorldCanvas;
        if (canvas != null) marker.transform.SetParent(canvas.transform, false);
        var target = new Vector3(world.Random.Range(-5, 5), 0f, world.Random.Range(1, 15));
        if (delay == 0f && GameManager.Player != null) target = GameManager.Player.transform.position;
        marker.transform.position = target;
        marker.AppearWithDelay(delay);

        var from = transform.position;
        var path = new[]
        {
            new Vector3(from.X + offsetXForFirstMissilePath, from.Y + 10f, from.Z),
            new Vector3(target.X, from.Y + 10f, target.Z),
            target,
        };
        var missile = world.Instantiate(bulletPrefab.gameObject, from, Quaternion.Identity).GetComponent<BulletEnemy>()!;
        missile.SetDamageAmount(bulletDamage);
        missile.transform.TweenPath(path, FlightSeconds, PathType.Linear)
            .SetDelay(delay)
            .SetEase(Ease.InQuad)
            .SetLookAt(0.1f)
            .OnComplete(() => Landed(missile, marker, target, from));
    }

    private void Landed(BulletEnemy missile, EnemyMissileTargetController marker, Vector3 target, Vector3 launchedFrom)
    {
        if (missileExplosionPrefab != null) world.Instantiate(missileExplosionPrefab, target, Quaternion.Identity);
        if (explodeSFX != null) SoundManager.PlaySFXInArray(explodeSFX, launchedFrom, 0.5f);
        if (!marker.gameObject.IsDestroyed) marker.Disappear();
        Destroy(missile.gameObject);
    }
}
