using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The unseen body of a wide flame: it sweeps up the field, hurting what it touches at its rate.</summary>
public partial class BulletInvisibleWideThrower : Bullet
{
    /// <summary>The flame always travels this far.</summary>
    public const float TravelDistance = 30f;

    /// <inheritdoc />
    public override void SetDamageAmount(int amount) => SetDamageAndText(amount);

    /// <inheritdoc />
    public override void AfterHitEnemy() => PlayImpactSound();

    /// <summary>Starts the flight up the field; the distance is always 30 whatever is asked.</summary>
    public void ShootForward(float byZAmount, float duration) =>
        transform.TweenBlendableMoveBy(new Vector3(0f, 0f, TravelDistance), duration).OnComplete(DeactivateAction);
}
