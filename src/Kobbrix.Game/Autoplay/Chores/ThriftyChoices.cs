namespace Kobbrix.Game;

/// <summary>What a thrifty player would buy next: the unlock in reach, and the cheapest useful upgrade.</summary>
internal static class ThriftyChoices
{
    /// <summary>Levels above the requirement before the bot takes a prestige.</summary>
    public const int PrestigeMargin = 6;

    /// <summary>The upgrades the bot buys from.</summary>
    public enum Kind
    {
        Attack,
        Hp,
        Charge,
        PowerUp,
    }

    /// <summary>The first locked tank the player's level reaches, or null.</summary>
    public static VehicleInfo? NextUnlock(VehicleManager manager, int level)
    {
        for (int i = 0; i < manager.vehicleList.Length && i < manager.vehicleInfoList.Count; i++)
        {
            var info = manager.vehicleInfoList[i];
            if (!info.isUnlocked && manager.vehicleList[i].requiredLevelToUnlock <= level) return info;
        }
        return null;
    }

    /// <summary>Levels ahead the bot looks when it saves bolts for the next tank before buying Charge.</summary>
    public const int SavingLookAhead = 5;

    /// <summary>Bolts the bot keeps back for a tank its level reaches, or will reach within some levels.</summary>
    public static int BoltReserve(VehicleManager? manager, int levelsAhead = 0)
    {
        if (manager == null) return 0;
        var next = NextUnlock(manager, GameManager.CurrentLevel + levelsAhead);
        return next == null ? 0 : UnlockPrice(manager, next.vehicleID);
    }

    /// <summary>The price of a locked tank.</summary>
    public static int UnlockPrice(VehicleManager manager, ID id)
    {
        foreach (var v in manager.vehicleList)
            if (v.vehicleID == id) return v.boltCostToUnlock;
        return int.MaxValue;
    }

    /// <summary>
    /// The cheapest upgrade the wallet covers: the main tank's Attack or HP with coins, a power-up below the top
    /// level with coins, or Charge with bolts left over after the reserve for the next tank.
    /// </summary>
    public static (Kind kind, PowerUpType type, int price)? Cheapest(VehicleManager vehicles, PowerUpManager powerUps, int coins, int bolts)
    {
        (Kind, PowerUpType, int)? best = null;
        void Offer(Kind kind, PowerUpType type, int price, int wallet)
        {
            if (price <= 0 || price > wallet) return;
            if (best == null || price < best.Value.Item3) best = (kind, type, price);
        }
        var main = vehicles.GetVehicleInfo((ID)vehicles.GetMainVehicleID());
        if (main != null && main.isUnlocked)
        {
            Offer(Kind.Attack, default, main.GetAttackUpgradeCost(), coins);
            Offer(Kind.Hp, default, main.GetHPUpgradeCost(), coins);
        }
        foreach (var info in powerUps.powerUpInfoList)
            if (info != null && info.level < PowerUpManager.MaxLevel) Offer(Kind.PowerUp, info.powerUpType, info.GetUpgradeCost(), coins);
        if (best == null && main != null && main.isUnlocked)
            Offer(Kind.Charge, default, main.GetChargeUpgradeCost(), bolts - BoltReserve(vehicles, SavingLookAhead));
        return best;
    }
}
