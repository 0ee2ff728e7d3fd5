using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A bomb enemy's blast: it rides the player's bullet rules, so it hurts the enemies it meets, then goes.</summary>
public partial class BulletEnemyExplode : Bullet
{
    /// <summary>Damage dealt to each enemy in the blast before level scaling, in hundredths.</summary>
    public int explosionDamage = 100;
    /// <summary>Seconds after which a blast that met nothing is removed.</summary>
    public float selfDestructAfter = 0.3f;

    /// <summary>The blast's damage is fixed when it is made.</summary>
    public override void SetDamageAmount(int amount) { }

    /// <summary>Counts the bomb hit for its mission and removes the blast after this step.</summary>
    public override void AfterHitEnemy()
    {
        EventManager.TriggerEvent(EventNames.M_SHOOT_ENEMY_BOMB_TOTAL);
        Destroy(gameObject);
    }

    protected override void Awake()
    {
        base.Awake();
        damage = Enemy.ScaledByLevel(explosionDamage, GameManager.CurrentLevel);
        // A blast that touched nothing would otherwise sit on the field for good.
        if (selfDestructAfter > 0f) Destroy(gameObject, selfDestructAfter);
    }
}
