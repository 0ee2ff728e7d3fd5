using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A bullet that carries a group of child bullets; each child hits on its own and the group flies on.</summary>
public partial class BulletParent : Bullet
{
    /// <summary>The bullets grouped under it.</summary>
    public Bullet[] bulletChildren = Array.Empty<Bullet>();
    /// <summary>Optional trail.</summary>
    public TrailRenderer? trailRenderer;

    /// <inheritdoc />
    public override void SetDamageAmount(int amount)
    {
        SetDamageAndText(amount);
        foreach (var child in bulletChildren) child?.SetDamageAmount(amount);
    }

    protected override void OnEnable()
    {
        trailRenderer?.Clear();
        foreach (var child in bulletChildren)
        {
            if (child == null) continue;
            var box = child.gameObject.GetComponent<Collider>();
            if (box != null) box.enabled = true;
            child.gameObject.SetActive(true);
        }
    }

    /// <summary>Clears the trail, so a reused bullet does not draw a streak from where it last was.</summary>
    public void Disable() => trailRenderer?.Clear();

    protected override void OnDisable() => Disable();
}
