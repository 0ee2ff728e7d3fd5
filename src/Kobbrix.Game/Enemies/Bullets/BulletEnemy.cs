using System.Runtime.CompilerServices;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>An enemy bullet: level-scaled damage the tank takes, put away by the bullet disabler volume.</summary>
public partial class BulletEnemy : Component
{
    /// <summary>Designer damage at level 1.</summary>
    public int baseDamage = 100;
    /// <summary>The damage the tank takes.</summary>
    public int damage;
    /// <summary>Seconds between repeated damage while the bullet keeps touching the tank.</summary>
    public float shootRate = 0.5f;

    // Made once for all the bullet's lives: a copy made again takes its template's fields, so a step kept in a
    // field of its own would be made anew at each life.
    private static readonly ConditionalWeakTable<BulletEnemy, Action> Deactivations = new();

    /// <summary>Switches the bullet off; made once per bullet so flight completions allocate nothing per shot.</summary>
    public Action DeactivateAction => Deactivations.GetValue(this, static b => b.Deactivate);

    /// <summary>Sets the damage from a level-1 amount, scaled by the current level.</summary>
    public virtual void SetDamageAmount(int amount) => damage = Enemy.ScaledByLevel(amount, GameManager.CurrentLevel);

    /// <summary>The tank took the hit: the bullet vanishes.</summary>
    public virtual void AfterHitPlayer() => gameObject.SetActive(false);

    /// <summary>Whether taking the field counts as a shot fired; beams that are switched on and off do not.</summary>
    protected virtual bool CountsAsShot => true;

    protected override void OnEnable()
    {
        damage = Enemy.ScaledByLevel(baseDamage, GameManager.CurrentLevel);
        if (CountsAsShot) SessionReport.For(world).CountEnemyBullet();
    }

    private void Deactivate() => gameObject.SetActive(false);

    /// <summary>Makes the bullet's deactivation with the copy, so its first shot in play takes it as its later ones do.</summary>
    protected override void MadeAhead() => _ = DeactivateAction;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.layer == CONSTANTS.LAYER_ENEMY_BULLET_DISABLER) gameObject.SetActive(false);
    }
}
