using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Flies a pattern bullet in a straight line and puts it away when its time is up.</summary>
public class PatternBulletMover : Component
{
    /// <summary>World units per second.</summary>
    public Vector3 velocity;
    /// <summary>Seconds left before the bullet is put away.</summary>
    public float lifeLeft;

    protected override void Update()
    {
        float dt = world.Time.deltaTime;
        transform.position += velocity * dt;
        lifeLeft -= dt;
        if (lifeLeft <= 0f) gameObject.SetActive(false);
    }
}
