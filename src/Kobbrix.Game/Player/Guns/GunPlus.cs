using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Fires four bullets at once: two up the field and one to each side; they are made and destroyed per shot.</summary>
public partial class GunPlus : GunController
{
    /// <summary>Seconds of each bullet's flight.</summary>
    public const float FlightDuration = 1.5f;

    private static readonly (Vector3 offset, float heading, Vector3 by)[] Shots =
    {
        (new Vector3(-0.5f, 1f, 1f), 0f, new Vector3(0f, 0f, 50f)),
        (new Vector3(0.5f, 1f, 1f), 0f, new Vector3(0f, 0f, 50f)),
        (new Vector3(0f, 1f, 0f), -90f, new Vector3(-50f, 0f, 0f)),
        (new Vector3(0.5f, 1f, 0f), 90f, new Vector3(50f, 0f, 0f)),
    };

    /// <inheritdoc />
    public override void Shoot()
    {
        var prefab = currentBulletPrefab;
        if (prefab == null) return;
        var origin = transform.position;
        foreach (var (offset, heading, by) in Shots)
        {
            var bullet = world.Instantiate(prefab);
            bullet.name = "Bullets";
            var t = bullet.transform;
            t.position = origin + offset;
            t.rotation = MathX.Euler(0f, heading, 0f);
            bullet.gameObject.SetActive(true);
            bullet.SetDamageAmount(currentBulletDamage);
            t.TweenMove(t.position + by, FlightDuration).OnComplete(bullet.DestroyAction);
        }
        PlayShotSound();
    }
}
