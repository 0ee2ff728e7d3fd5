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

    private Action? deactivate;

    /// <summary>Switches the bullet off; cached so flight completions allocate nothing per shot.</summary>
    public Action DeactivateAction => deactivate ??= () => gameObject.SetActive(false);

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

    protected override void OnCopied(Component original) => deactivate = null;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.layer == CONSTANTS.LAYER_ENEMY_BULLET_DISABLER) gameObject.SetActive(false);
    }
}
