using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The saved progress of one tank: its upgrade levels, team slot and whether it is owned.</summary>
public partial class VehicleInfo : Component
{
    /// <summary>Record version.</summary>
    public float fileVersion = 1f;
    /// <summary>1 + the number of upgrades bought for this tank.</summary>
    public int vehicleLevel = 1;
    /// <summary>Kept in the record; nothing in the game reads it.</summary>
    public int remainingLife = 3;
    /// <summary>Main gun level.</summary>
    public int attackLevel;
    /// <summary>Secondary gun level.</summary>
    public int chargeLevel;
    /// <summary>HP level.</summary>
    public int hpLevel;
    /// <summary>Slot on the vehicle page's team row; -1 for none.</summary>
    public int teamPosition = -1;
    /// <summary>Owned.</summary>
    public bool isUnlocked;
    /// <summary>Which tank this record belongs to.</summary>
    public ID vehicleID;
    /// <summary>Tag of the save record: the name of the tank's id.</summary>
    public string savedFileName = "";

    /// <summary>The stored fields, in their stored order.</summary>
    public static readonly string[] StoredFields =
    {
        nameof(fileVersion), nameof(vehicleLevel), nameof(remainingLife), nameof(attackLevel),
        nameof(chargeLevel), nameof(hpLevel), nameof(teamPosition), nameof(isUnlocked),
    };

    /// <summary>Reads the record from the save-file store, or creates it with its defaults.</summary>
    public void LoadProgress()
    {
        savedFileName = vehicleID.ToString();
        var store = PlayerSession.Saves(world);
        if (store.Exists(savedFileName) && store.Load(savedFileName, this))
        {
            KeepLevelsInRange();
            return;
        }
        SetDefaults();
        SaveProgress();
    }

    // Levels have no ceiling, but none is below where a new tank starts: a damaged or edited record must not
    // read as a negative level.
    private void KeepLevelsInRange()
    {
        vehicleLevel = Math.Max(1, vehicleLevel);
        attackLevel = Math.Max(0, attackLevel);
        chargeLevel = Math.Max(0, chargeLevel);
        hpLevel = Math.Max(0, hpLevel);
    }

    private void SetDefaults()
    {
        fileVersion = 1f;
        vehicleLevel = 1;
        remainingLife = 3;
        attackLevel = chargeLevel = hpLevel = 0;
        teamPosition = -1;
        isUnlocked = vehicleID == ID.Tank01;
    }

    /// <summary>Writes the record.</summary>
    public void SaveProgress()
    {
        if (savedFileName.Length == 0) savedFileName = vehicleID.ToString();
        PlayerSession.Saves(world).Save(savedFileName, this, StoredFields);
    }

    /// <summary>Deletes the record; the next session recreates it with defaults.</summary>
    public void ResetProgress()
    {
        if (savedFileName.Length == 0) savedFileName = vehicleID.ToString();
        var store = PlayerSession.Saves(world);
        if (store.Exists(savedFileName)) store.Delete(savedFileName);
    }

    /// <summary>The second day's sign-in reward: owns the tank and flags it for the vehicle page.</summary>
    public void Sign()
    {
        isUnlocked = true;
        PlayerSession.Saves(world).Save(nameof(ID.Tank02), this, StoredFields);
        PrefKeys.Tank02.Write(PlayerSession.Prefs(world), 1);
    }

    /// <summary>Owns the tank with all three levels set to the given level, and saves.</summary>
    public void UnlockVehicleAtLevel(int inputLevel)
    {
        attackLevel = hpLevel = chargeLevel = inputLevel;
        isUnlocked = true;
        SaveProgress();
    }

    /// <summary>Coins for the next Attack level.</summary>
    public int GetAttackUpgradeCost() => Price(1.15f, attackLevel, 200f);

    /// <summary>Coins for the next HP level.</summary>
    public int GetHPUpgradeCost() => Price(1.2f, hpLevel, 600f);

    /// <summary>Bolts for the next Charge level.</summary>
    public int GetChargeUpgradeCost() => Price(1.11f, chargeLevel, 5f);

    // Levels have no ceiling, so a price that outgrows an int saturates instead of wrapping negative.
    private static int Price(float growth, int level, float basePrice) => VehicleMath.FloorToInt(MathF.Pow(growth, level) * basePrice);
}
