using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The roster of tanks: their saved records, copies on request, the main tank and the upgrade badges.</summary>
public partial class VehicleManager : Component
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

    private Action? onWalletChanged;

    protected override void Awake()
    {
        LoadRoster();
        UpdateCheapestUpgradeCost();
        UpdateNotificationBadge();
        onWalletChanged = UpdateNotificationBadge;
        EventManager.StartListening(EventNames.EVENT_COIN_CHANGES, onWalletChanged);
        EventManager.StartListening(EventNames.EVENT_BOLT_CHANGES, onWalletChanged);
    }

    // The badges are wired by the menus, which are built after the roster; show them once the scene is whole.
    protected override void Start() => UpdateNotificationBadge();

    protected override void OnDestroy()
    {
        if (onWalletChanged == null) return;
        EventManager.StopListening(EventNames.EVENT_COIN_CHANGES, onWalletChanged);
        EventManager.StopListening(EventNames.EVENT_BOLT_CHANGES, onWalletChanged);
    }

    private void LoadRoster()
    {
        if (vehicleInfoList.Count > 0) return;
        foreach (var template in vehicleList)
        {
            VehicleInfo info = vehicleInfoPrefab != null
                ? world.Instantiate(vehicleInfoPrefab, transform)
                : CreateChildInfo();
            info.vehicleID = template.vehicleID;
            info.name = template.vehicleID.ToString();
            info.LoadProgress();
            vehicleInfoList.Add(info);
        }
    }

    private VehicleInfo CreateChildInfo() => gameObject.CreateChild("VehicleInfo").AddComponent<VehicleInfo>();

    /// <summary>A new copy of the tank with that id joined to its record, or null when the roster lacks it.</summary>
    public Vehicle? GetVehicle(ID vehicleID)
    {
        LoadRoster();
        for (int i = 0; i < vehicleList.Length; i++)
        {
            if (vehicleList[i].vehicleID != vehicleID) continue;
            var copy = world.Instantiate(vehicleList[i]);
            copy.vehicleInfoInstance = vehicleInfoList[i];
            copy.UpdateStats();
            return copy;
        }
        return null;
    }

    /// <summary>A new copy of the tank with that id value, or null when the roster lacks it.</summary>
    public Vehicle? GetVehicle(int vehicleID) => GetVehicle((ID)vehicleID);

    /// <summary>The record of a tank, or null when the roster lacks it.</summary>
    public VehicleInfo? GetVehicleInfo(ID vehicleID)
    {
        LoadRoster();
        for (int i = 0; i < vehicleList.Length; i++)
            if (vehicleList[i].vehicleID == vehicleID) return vehicleInfoList[i];
        return null;
    }

    /// <summary>A new copy of the chosen main tank.</summary>
    public Vehicle? GetMainVehicle() => GetVehicle((ID)GetMainVehicleID());

    /// <summary>The chosen main tank's id value.</summary>
    public int GetMainVehicleID() => PrefKeys.MainVehicle.Read(PlayerSession.Prefs(world));

    /// <summary>The chosen main tank's id value.</summary>
    public int GetPreferredVehicleIndex() => GetMainVehicleID();

    /// <summary>Chooses the main tank for the next runs.</summary>
    public void SetMainVehicle(ID vehicleID) => PrefKeys.MainVehicle.Write(PlayerSession.Prefs(world), (int)vehicleID);

    /// <summary>Chooses the main tank by id value.</summary>
    public void SetMainVehicle(int vehicleID) => SetMainVehicle((ID)vehicleID);

    /// <summary>Upgrades bought over all tanks, owned or not.</summary>
    public int GetNumberOfVehicleUpgrades()
    {
        LoadRoster();
        int n = 0;
        foreach (var info in vehicleInfoList) n += info.attackLevel + info.hpLevel + info.chargeLevel;
        return n;
    }

    /// <summary>
    /// Recomputes the badge thresholds: the highest coin price (Attack or HP) and the highest bolt price (Charge)
    /// among owned tanks. The bolt threshold starts from its previous value.
    /// </summary>
    public void UpdateCheapestUpgradeCost()
    {
        cheapestUpgradeCoinCost = 0;
        foreach (var info in vehicleInfoList)
        {
            if (!info.isUnlocked) continue;
            int attack = info.GetAttackUpgradeCost();
            if (cheapestUpgradeCoinCost < attack || cheapestUpgradeCoinCost == 0) cheapestUpgradeCoinCost = attack;
            int hp = info.GetHPUpgradeCost();
            if (cheapestUpgradeCoinCost < hp) cheapestUpgradeCoinCost = hp;
            int charge = info.GetChargeUpgradeCost();
            if (cheapestUpgradeBoltCost < charge || cheapestUpgradeBoltCost == 0) cheapestUpgradeBoltCost = charge;
        }
    }

    /// <summary>Shows the badges when the wallet reaches a threshold.</summary>
    public void UpdateNotificationBadge()
    {
        bool show = GameManager.instance != null
            && (GameManager.Coin >= cheapestUpgradeCoinCost || GameManager.Bolt >= cheapestUpgradeBoltCost);
        foreach (var badge in notificationBadge) badge?.SetActive(show);
    }

    /// <summary>Resets every record and makes the first tank the main one.</summary>
    public void PlayerPrestige()
    {
        foreach (var info in vehicleInfoList) info.ResetProgress();
        SetMainVehicle(ID.Tank01);
    }
}
