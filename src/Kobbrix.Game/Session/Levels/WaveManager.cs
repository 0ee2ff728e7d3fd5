using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>One wave template: its spawn slots, its enemy count and what clearing it pays.</summary>
public abstract partial class WaveManager : Component
{
    /// <summary>The spawn slots among the wave's descendants, found when the wave is made.</summary>
    public EnemySpawnerLocation[] enemySpawnerLocation = Array.Empty<EnemySpawnerLocation>();
    /// <summary>Bonus score for clearing the wave.</summary>
    public int extraScoreWhenWaveCleared;
    /// <summary>Seconds until the next wave, returned by the spawn.</summary>
    public float delayNextWave;
    /// <summary>Enemies the wave placed and counts toward clearing.</summary>
    public int numberOfEnemy;
    /// <summary>Enemies of this wave destroyed so far.</summary>
    public int numberOfChildrenEnemyDestroyed;

    /// <summary>Places the wave's enemies from the pools; returns the seconds to wait before the next wave.</summary>
    public abstract float SpawnEnemy(MasterPoolManager masterPoolManager, bool shouldFlyDown);

    /// <summary>Counts a destroyed enemy, adds its score, and pays the clear bonus when the last one falls.</summary>
    public void EnemyGotDestroyed(int extraScore, Vector3 position)
    {
        numberOfChildrenEnemyDestroyed++;
        GameManager.ExtraScore(extraScore, position, "+");
        if (numberOfChildrenEnemyDestroyed != numberOfEnemy) return;
        EventManager.TriggerEvent(EventNames.M_WAVE_CLEARED);
        GameManager.ExtraScore(extraScoreWhenWaveCleared, position + new Vector3(0f, 2f, 0f), "wave cleared +");
        PlayerSession.AddCharge(10);
    }

    /// <summary>Lists the spawn slots among the wave's descendants, in tree order, in <see cref="enemySpawnerLocation"/>.</summary>
    public void FindSlots()
    {
        // A template that listed its slots hands each copy an array of the copy's own: a copy made again wakes with
        // it filled, and only a wave whose array is not its slots reads its tree into a new one.
        if (ListsOwnSlots()) return;
        var slots = new List<EnemySpawnerLocation>();
        gameObject.GetComponentsInChildren(slots, true);
        enemySpawnerLocation = slots.ToArray();
    }

    private bool ListsOwnSlots()
    {
        int listed = 0;
        return Listed(transform, ref listed) && listed == enemySpawnerLocation.Length;
    }

    private bool Listed(Transform node, ref int listed)
    {
        var slot = node.gameObject.GetComponent<EnemySpawnerLocation>();
        if (slot != null)
        {
            if (listed >= enemySpawnerLocation.Length || enemySpawnerLocation[listed] != slot) return false;
            listed++;
        }
        for (int i = 0; i < node.childCount; i++)
            if (!Listed(node.GetChild(i), ref listed)) return false;
        return true;
    }

    protected override void Awake() => FindSlots();

    // The wave's enemies join its own children, one in each slot: a copy made ahead has the room for them.
    protected override void MadeAhead() => transform.ReserveChildren(transform.childCount + enemySpawnerLocation.Length);
}
