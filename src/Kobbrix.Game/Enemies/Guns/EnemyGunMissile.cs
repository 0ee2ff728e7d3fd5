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

    private readonly List<MissileFlight> flights = new();
    private readonly Vector3[] path = new Vector3[3];

    /// <summary>Marks a landing spot and sends a missile there after the delay; delay 0 aims at the tank.</summary>
    public void StartShootWithDelay(float delay)
    {
        if (bulletPrefab == null || missileTargetPrefab == null) throw new InvalidOperationException($"{name} has no missile or marker template.");
        var flight = FreeFlight();
        if (flight.marker == null || flight.marker.gameObject.IsDestroyed) flight.marker = MakeMarker(missileTargetPrefab);
        var marker = flight.marker;
        var target = new Vector3(world.Random.Range(-5, 5), 0f, world.Random.Range(1, 15));
        if (delay == 0f && GameManager.Player != null) target = GameManager.Player.transform.position;
        marker.transform.position = target;
        marker.AppearWithDelay(delay);

        var from = transform.position;
        path[0] = new Vector3(from.X + offsetXForFirstMissilePath, from.Y + 10f, from.Z);
        path[1] = new Vector3(target.X, from.Y + 10f, target.Z);
        path[2] = target;
        var missile = world.Instantiate(bulletPrefab.gameObject, from, Quaternion.Identity).GetComponent<BulletEnemy>()!;
        missile.SetDamageAmount(bulletDamage);
        flight.Launch(missile, target, from);
        missile.transform.TweenPath(path, FlightSeconds, PathType.Linear)
            .SetDelay(delay)
            .SetEase(Ease.InQuad)
            .SetLookAt(0.1f)
            .OnComplete(flight.landed);
    }

    // A flight and its marker serve again once their missile has landed, so a launcher keeps as many markers as
    // it has missiles in the air at once.
    private MissileFlight FreeFlight()
    {
        for (int i = 0; i < flights.Count; i++)
            if (!flights[i].flying) return flights[i];
        var flight = new MissileFlight(Landed);
        flights.Add(flight);
        return flight;
    }

    private EnemyMissileTargetController MakeMarker(EnemyMissileTargetController template)
    {
        var marker = world.Instantiate(template);
        var canvas = GameManager.WorldCanvas;
        if (canvas != null) marker.transform.SetParent(canvas.transform, false);
        return marker;
    }

    private void Landed(MissileFlight flight)
    {
        flight.flying = false;
        var target = flight.target;
        if (missileExplosionPrefab != null) world.Instantiate(missileExplosionPrefab, target, Quaternion.Identity);
        if (explodeSFX != null) SoundManager.PlaySFXInArray(explodeSFX, flight.from, 0.5f);
        var marker = flight.marker!;
        if (!marker.gameObject.IsDestroyed) marker.Disappear();
        var missile = flight.missile!;
        flight.missile = null;
        Destroy(missile.gameObject);
    }
}
