using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The bought upgrade level of one power-up kind, kept in a saved record, and its price table.</summary>
public partial class PowerUpInfo : Component
{
    /// <summary>The bought upgrade level, 0..9 (saved).</summary>
    public int level;
    /// <summary>Version of the record (saved).</summary>
    public float fileVersion = SavedRecords.FileVersion;
    /// <summary>The kind this belongs to.</summary>
    public PowerUpType powerUpType;
    /// <summary>Entry L is the coin price of going from level L to L + 1.</summary>
    public List<int> powerUpUpgradeCost = new();

    /// <inheritdoc />
    protected override void Awake() => LoadProgress();

    /// <summary>Reads the saved level (kept within the price table), or starts a new record at level 0.</summary>
    public void LoadProgress()
    {
        bool loaded = SavedRecords.LoadOrCreate(world, SavedRecords.PowerUpId(powerUpType), this, SavedRecords.PowerUpInfoFields, () =>
        {
            level = 0;
            fileVersion = SavedRecords.FileVersion;
        });
        // A damaged or edited record must not read as a level no purchase can reach.
        if (loaded) level = Math.Clamp(level, 0, PowerUpManager.MaxLevel);
    }

    /// <summary>Writes the record.</summary>
    public void SaveProgress() =>
        SavedRecords.Save(world, SavedRecords.PowerUpId(powerUpType), this, SavedRecords.PowerUpInfoFields);

    /// <summary>Deletes the record, if any.</summary>
    public void ResetProgress() => SavedRecords.Delete(world, SavedRecords.PowerUpId(powerUpType));

    /// <summary>Price of the next level; 0 when the table has no entry for it.</summary>
    public int GetUpgradeCost() => level >= 0 && level < powerUpUpgradeCost.Count ? powerUpUpgradeCost[level] : 0;
}
