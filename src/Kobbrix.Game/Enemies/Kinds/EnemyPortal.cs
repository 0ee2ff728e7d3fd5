using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The blinker: hit anywhere, it vanishes and pops up somewhere else on the field every few hits.</summary>
public partial class EnemyPortal : EnemyNormal
{
    /// <summary>Hits between teleports (the first comes one hit sooner).</summary>
    public int hitCountBeforeReact = 5;
    /// <summary>Hits counted, from 1, kept across lives.</summary>
    public int currentHitCount = 1;

    // Made once per copy and kept through its later lives, so a teleport makes no callback.
    [KeptByCopy] private Action? reappear;
    private Vector3 nextSpot;

    protected override void OnTriggerEnter(Collider other)
    {
        int layer = other.gameObject.layer;
        // The blinker must still leave the field at the bottom like every enemy, or it would drift away for good.
        if (layer == CONSTANTS.LAYER_ENEMY_TRIGGER_DISABLER)
        {
            OnTriggerEnemyTriggerDisabler();
            return;
        }
        if (layer != CONSTANTS.LAYER_BULLETS && layer != CONSTANTS.LAYER_SHIELD_BULLETS) return;
        ActionWhenHitByBullet(other.gameObject);
        currentHitCount++;
        if (!destroyed && currentHitCount % hitCountBeforeReact == 0) Teleport();
    }

    protected override void OnTriggerStay(Collider other) { }

    private void Teleport()
    {
        enemySpeed = 0f;
        nextSpot = new Vector3(world.Random.Range(-6, 6), 0f, world.Random.Range(10, 20));
        if (reappear?.Target != this) reappear = Reappear;
        transform.TweenScale(0f, 0.2f).OnComplete(reappear);
    }

    private void Reappear()
    {
        transform.position = nextSpot;
        transform.TweenScale(1f, 0.2f).SetEase(Ease.OutBack);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        transform.KillTweens();
        transform.localScale = Vector3.One;
    }
}
