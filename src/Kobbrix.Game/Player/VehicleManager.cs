using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The roster of tanks: their saved records, copies on request, the main tank and the upgrade badges.</summary>
public class VehicleManager : Component
{
    /// <summary>The tank templates, in roster order.</summary>
    public Vehicle[] vehicleList = Array.Empty<Vehicle>();
    /// <summary>Template of a saved-record object.</summary>
    public VehicleInfo? vehicleInfoPrefab;
    /// <summary>The badges on the vehicle buttons.</summary>
    public GameObject?[] notificationBadge = new GameObject?[2];
    /// <summary>One record per roster entry, same order.</summary>
    public List<VehicleInfo> vehicleInfoList = new();
    /// <summary>Coin threshold of the badge.</summary>
    public int cheapestUpgradeCoinCost;
    /// <summary>Bolt threshold of the badge.</summary>
    public int cheapestUpgradeBoltCost;

    /// <summary>A new copy of the tank with that id joined to its record, or null when the roster lacks it.</summary>
    public Vehicle? GetVehicle(ID vehicleID) => null;

    /// <summary>A new copy of the tank with that id value, or null when the roster lacks it.</summary>
    public Vehicle? GetVehicle(int vehicleID) => GetVehicle((ID)vehicleID);

    /// <summary>A new copy of the chosen main tank.</summary>
    public Vehicle? GetMainVehicle() => GetVehicle((ID)GetMainVehicleID());

    /// <summary>The chosen main tank's id value.</summary>
    public int GetMainVehicleID() => 0;

    /// <summary>The chosen main tank's id value.</summary>
    public int GetPreferredVehicleIndex() => GetMainVehicleID();

    /// <summary>Chooses the main tank for the next runs.</summary>
    public void SetMainVehicle(ID vehicleID)
    {
    }

    /// <summary>Chooses the main tank by id value.</summary>
    public void SetMainVehicle(int vehicleID) => SetMainVehicle((ID)vehicleID);

    /// <summary>Upgrades bought over all tanks, owned or not.</summary>
    public int GetNumberOfVehicleUpgrades()
    {
        int n = 0;
        foreach (var info in vehicleInfoList) n += info.attackLevel + info.hpLevel + info.chargeLevel;
        return n;
    }

    /// <summary>Recomputes the badge thresholds from the owned tanks' prices.</summary>
    public void UpdateCheapestUpgradeCost()
    {
    }

    /// <summary>Shows the badges when the wallet reaches a threshold.</summary>
    public void UpdateNotificationBadge()
    {
    }

    /// <summary>Resets every record and makes the first tank the main one.</summary>
    public void PlayerPrestige()
    {
    }
}
