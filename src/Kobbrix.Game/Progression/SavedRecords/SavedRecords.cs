using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The records kept in the save-file store: tanks, power-ups and missions. Each is written field by field in a
/// fixed order and read back in place into the live object; an absent record is created with its defaults.
/// </summary>
public static class SavedRecords
{
    /// <summary>Version written into every new record.</summary>
    public const float FileVersion = 1f;

    /// <summary>Stored fields of a tank record, in order.</summary>
    public static readonly string[] VehicleInfoFields =
        { "fileVersion", "vehicleLevel", "remainingLife", "attackLevel", "chargeLevel", "hpLevel", "teamPosition", "isUnlocked" };
    /// <summary>Stored fields of a power-up record, in order.</summary>
    public static readonly string[] PowerUpInfoFields = { "level", "fileVersion" };
    /// <summary>Stored fields of most mission records, in order.</summary>
    public static readonly string[] MissionFields = { "isCompleted", "fileVersion", "successAmount", "progressAmount" };
    /// <summary>Stored fields of the magnet-coin mission record: progress before target.</summary>
    public static readonly string[] MissionCoinMagnetFields = { "isCompleted", "fileVersion", "progressAmount", "successAmount" };
    /// <summary>Stored fields of the power-up mission record, in order.</summary>
    public static readonly string[] MissionCollectPowerUpFields = { "isCompleted", "fileVersion", "powerUpType", "successAmount", "progressAmount" };

    /// <summary>Identifier of a tank's record.</summary>
    public static string VehicleId(ID vehicleID) => vehicleID.ToString();
    /// <summary>Identifier of a power-up's record.</summary>
    public static string PowerUpId(PowerUpType type) => type.ToString();

    /// <summary>Whether a record is stored under id.</summary>
    public static bool Exists(World world, string id) => GameStores.Saves(world).Exists(id);

    /// <summary>Writes the listed fields of a live object under id, replacing the record.</summary>
    public static void Save(World world, string id, object record, string[] fields) => GameStores.Saves(world).Save(id, record, fields);

    /// <summary>Deletes the record under id, if any.</summary>
    public static void Delete(World world, string id)
    {
        var saves = GameStores.Saves(world);
        if (saves.Exists(id)) saves.Delete(id);
    }

    /// <summary>Loads the record into the live object; when none is stored, applies the defaults and saves at once. True when loaded.</summary>
    public static bool LoadOrCreate(World world, string id, object record, string[] fields, Action setDefaults)
    {
        var saves = GameStores.Saves(world);
        if (saves.Load(id, record))
        {
            // Loaded records are saved again in play (a mission at every step): how is found now, at the load.
            saves.Prepare(record.GetType(), fields);
            return true;
        }
        setDefaults();
        saves.Save(id, record, fields);
        return false;
    }

    /// <summary>Loads or creates a tank's record; a new one is unlocked only for the first tank.</summary>
    public static bool LoadOrCreateVehicle(World world, VehicleInfo info)
    {
        info.savedFileName = VehicleId(info.vehicleID);
        return LoadOrCreate(world, info.savedFileName, info, VehicleInfoFields, () => ApplyVehicleDefaults(info));
    }

    /// <summary>The values of a tank record that was never saved.</summary>
    public static void ApplyVehicleDefaults(VehicleInfo info)
    {
        info.fileVersion = FileVersion;
        info.vehicleLevel = 1;
        info.remainingLife = 3;
        info.attackLevel = 0;
        info.chargeLevel = 0;
        info.hpLevel = 0;
        info.teamPosition = -1;
        info.isUnlocked = info.vehicleID == ID.Tank01;
    }

    /// <summary>Writes a tank's record under its identifier.</summary>
    public static void SaveVehicle(World world, VehicleInfo info) =>
        Save(world, info.savedFileName.Length > 0 ? info.savedFileName : VehicleId(info.vehicleID), info, VehicleInfoFields);

    /// <summary>
    /// What prestige clears: coins, the level reached, the chosen tank and every tank and power-up record.
    /// Bolts, missions, sign-in, offers, idle stamps, settings and purchases stay.
    /// </summary>
    public static void ClearForPrestige(World world)
    {
        PrefKeys.ResetForPrestige(GameStores.Prefs(world));
        foreach (var id in Enum.GetValues<ID>()) Delete(world, VehicleId(id));
        foreach (var type in Enum.GetValues<PowerUpType>()) Delete(world, PowerUpId(type));
    }
}
