using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// Restarts a boss's bullet patterns whenever the boss comes back from its pool for a later fight; the
/// patterns start by themselves only in the boss's first life.
/// </summary>
public partial class BossVolleyRestarter : Component
{
    private EnemyBoss? boss;
    private int lives;

    protected override void Awake() => boss = gameObject.GetComponent<EnemyBoss>();

    protected override void OnEnable()
    {
        lives++;
        if (lives == 1 || boss == null) return;
        var controllers = boss.uniBulletShotControllerList;
        for (int i = 0; i < controllers.Count; i++) controllers[i].StartShotRoutine();
    }
}
