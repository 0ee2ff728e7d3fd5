using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Keeps the power-up upgrade levels and their prices, and the menu badge saying an upgrade is affordable.</summary>
public partial class PowerUpManager : Component
{
    /// <summary>Highest upgrade level.</summary>
    public const int MaxLevel = 9;

    /// <summary>The level records of the upgradeable kinds.</summary>
    public List<PowerUpInfo> powerUpInfoList = new();
    /// <summary>The two menu badges.</summary>
    public GameObject?[] notificationBadge = new GameObject?[2];
    /// <summary>One template of each power-up kind, for the info texts.</summary>
    public List<PowerUp> powerUpPrefabs = new();
    /// <summary>Price of the cheapest upgrade still open.</summary>
    public int cheapestUpgradeCost;
    /// <summary>Every kind is at the highest level.</summary>
    public bool allUpgradeMaxed;

    /// <inheritdoc />
    protected override void Start()
    {
        UpdateCheapestUpgradeCost();
        UpdateNotificationBadge();
        EventManager.StartListening(EventNames.EVENT_COIN_CHANGES, UpdateNotificationBadge);
    }

    /// <inheritdoc />
    protected override void OnDestroy() => EventManager.StopListening(EventNames.EVENT_COIN_CHANGES, UpdateNotificationBadge);

    private PowerUpInfo? Find(PowerUpType type)
    {
        for (int i = 0; i < powerUpInfoList.Count; i++)
            if (powerUpInfoList[i] != null && powerUpInfoList[i].powerUpType == type) return powerUpInfoList[i];
        return null;
    }

    /// <summary>The bought level of a kind; 0 for a kind without a record.</summary>
    public int GetLevelForPowerUp(PowerUpType type) => Find(type)?.level ?? 0;

    /// <summary>Price of a kind's next level; 0 for a kind without a record.</summary>
    public int GetCurrentUpgradeCost(PowerUpType type) => Find(type)?.GetUpgradeCost() ?? 0;

    /// <summary>Raises a kind one level and saves it; the caller has checked and taken the coins.</summary>
    public void UpgradePowerUp(PowerUpType type)
    {
        for (int i = 0; i < powerUpInfoList.Count; i++)
        {
            var info = powerUpInfoList[i];
            if (info == null || info.powerUpType != type) continue;
            info.level++;
            info.SaveProgress();
        }
        UpdateCheapestUpgradeCost();
    }

    /// <summary>The info text of a kind at a level, from its template; empty when there is none.</summary>
    public string GetInfoForPowerUp(PowerUpType type, int level)
    {
        for (int i = powerUpPrefabs.Count - 1; i >= 0; i--)
        {
            var template = powerUpPrefabs[i];
            if (template != null && template.powerUpType == type) return template.GetPowerUpInfoForLevel(level);
        }
        return "";
    }

    /// <summary>Finds the cheapest open upgrade (the earlier kind wins a tie) and whether all are maxed.</summary>
    public void UpdateCheapestUpgradeCost()
    {
        cheapestUpgradeCost = 0;
        allUpgradeMaxed = true;
        bool found = false;
        for (int i = 0; i < powerUpInfoList.Count; i++)
        {
            var info = powerUpInfoList[i];
            if (info == null || info.level >= MaxLevel) continue;
            allUpgradeMaxed = false;
            int cost = info.GetUpgradeCost();
            if (!found || cost < cheapestUpgradeCost)
            {
                cheapestUpgradeCost = cost;
                found = true;
            }
        }
    }

    /// <summary>Shows both badges exactly when the coins cover the cheapest open upgrade; maxed kinds leave them be.</summary>
    public void UpdateNotificationBadge()
    {
        if (allUpgradeMaxed) return;
        bool show = GameManager.Coin >= cheapestUpgradeCost;
        for (int i = 0; i < notificationBadge.Length; i++) notificationBadge[i]?.SetActive(show);
    }

    /// <summary>Prestige: every level record is deleted, so the levels start at 0 next session.</summary>
    public void PlayerPrestige()
    {
        for (int i = 0; i < powerUpInfoList.Count; i++) powerUpInfoList[i]?.ResetProgress();
    }
}
