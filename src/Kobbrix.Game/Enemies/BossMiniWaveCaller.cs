using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Has its boss call in its mini-waves in turn, at a steady beat, for as long as the boss lives.</summary>
public class BossMiniWaveCaller : Component
{
    /// <summary>Seconds from the boss's arrival to its first mini-wave.</summary>
    public float firstDelay = 4f;
    /// <summary>Seconds between mini-waves.</summary>
    public float interval = 9f;

    private EnemyBoss? boss;

    /// <summary>Calls in the boss's next mini-wave.</summary>
    public void CallMiniWave() => boss?.SpawnEnemyWaves();

    protected override void Awake() => boss = gameObject.GetComponent<EnemyBoss>();

    protected override void OnEnable() => InvokeRepeating(nameof(CallMiniWave), firstDelay, interval);

    protected override void OnDisable() => CancelInvoke();
}
