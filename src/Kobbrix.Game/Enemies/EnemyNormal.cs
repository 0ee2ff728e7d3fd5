using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The plain enemy: drifts down the screen, takes hits, drops on destruction; base of the normal kinds.</summary>
public partial class EnemyNormal : Enemy
{
    /// <summary>Sets the local position, or drops the enemy in from height 20 when asked to fly down.</summary>
    public override void SetInitialPosition(Vector3 localPos, bool shouldFlyDown)
    {
        if (!shouldFlyDown)
        {
            transform.localPosition = localPos;
            return;
        }
        transform.localPosition = new Vector3(localPos.X, 20f, localPos.Z);
        transform.TweenLocalMoveY(0f, 0.75f).SetEase(Ease.OutQuart);
    }

    public override void ExtraFunctionOnEnable() { }

    public override void SpecialEffectOnFirstHit() { }

    public override void OnEnemyDestroyed() { }

    public override void OnStartFunction() { }

    public override void OnAwakeFunction()
    {
        myRenderer = gameObject.GetComponentInChildren<MeshRenderer>(true);
        gameObject.GetComponentInChildren<Animator>(true)?.Play("Idle_Baddy");
        SetupHealthBar();
    }
}
