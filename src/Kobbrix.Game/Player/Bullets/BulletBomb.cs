using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A lobbed bomb: every time it is switched on it arcs 15 units up the field and lands.</summary>
public partial class BulletBomb : Bullet
{
    /// <summary>How far up the field the bomb lands.</summary>
    public const float JumpDistance = 15f;
    /// <summary>Height of the arc.</summary>
    public const float JumpHeight = 5f;
    /// <summary>Seconds in the air.</summary>
    public const float JumpDuration = 0.85f;

    /// <inheritdoc />
    public override void SetDamageAmount(int amount) => SetDamageAndText(amount);

    protected override void OnEnable()
    {
        var p = transform.position;
        transform.TweenJump(new Vector3(p.X, 0f, p.Z + JumpDistance), JumpHeight, 1, JumpDuration).OnComplete(DeactivateAction);
    }
}
