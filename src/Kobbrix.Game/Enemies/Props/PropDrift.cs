using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Carries props down the screen with the ground and removes them once they are past the tank.</summary>
public partial class PropDrift : Component
{
    /// <summary>Units per second, the ground's scrolling speed.</summary>
    public float speed = 6f;
    /// <summary>Below this z the props are gone for good.</summary>
    public float removeBelowZ = -30f;

    protected override void Update()
    {
        var p = transform.position;
        p.Z -= speed * world.Time.deltaTime;
        transform.position = p;
        if (p.Z < removeBelowZ) Destroy(gameObject);
    }
}
