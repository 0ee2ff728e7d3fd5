/*
 * Covers the tanks a player owns: the records of a fresh install, saving and prestige, upgrades,
 * healing, damage and the badge that announces an affordable upgrade. The tests go through the
 * roster in the vehicle manager and through Tank, the vehicle now being driven. Both hang off the
 * static GameManager, so after a restart they must be fetched again to see the reloaded state.
 */
using Kobbrix.Engine;
using Kobbrix.Game;
using static Kobbrix.Game.Tests.PlayerFixture;

namespace Kobbrix.Game.Tests;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters because these tests share
/// the static GameManager.
/// </summary>
[Collection("GameScene")]
public class VehicleTests
{
    [Fact]
    public void A_fresh_install_owns_only_the_first_tank_and_drives_it_at_full_hp()
    {
        var world = GameWorld.CreateRestarted();
        var roster = GameManager.instance!.vehicleManagerInstance!;

        Assert.Equal(10, roster.vehicleInfoList.Count);
        foreach (var info in roster.vehicleInfoList)
        {
            Assert.Equal(info.vehicleID == ID.Tank01, info.isUnlocked);
            // In order: vehicle level 1, no attack, HP or charge upgrades, and -1 as the team
            // position.
            Assert.Equal((1, 0, 0, 0, -1), (info.vehicleLevel, info.attackLevel, info.hpLevel, info.chargeLevel, info.teamPosition));
            Assert.True(GameStores.Saves(world).Exists(info.vehicleID.ToString()), "a missing record is created at once");
        }
        Assert.Equal(0, roster.GetMainVehicleID());
        Assert.Equal(ID.Tank01, Tank.vehicleID);
        Assert.Equal(Tank.maxHP, Tank.currentHP);
        Assert.True(Tank.maxHP > 0);
    }

    [Fact]
    public void Records_survive_a_reload_and_prestige_deletes_them()
    {
        var world = GameWorld.CreateRestarted();
        var roster = GameManager.instance!.vehicleManagerInstance!;
        var second = roster.GetVehicleInfo(ID.Tank02)!;
        second.UnlockVehicleAtLevel(4);
        roster.SetMainVehicle(ID.Tank02);

        // The restart builds the roster again from the saved records. Roster and record are looked
        // up anew so that the asserts read loaded data and not the objects changed above.
        GameManager.RestartGame();
        world.Step(1f / 60);
        roster = GameManager.instance!.vehicleManagerInstance!;
        second = roster.GetVehicleInfo(ID.Tank02)!;
        Assert.True(second.isUnlocked);
        Assert.Equal(4, second.attackLevel);
        Assert.Equal(ID.Tank02, Tank.vehicleID);

        // Prestige is followed by another restart to show that the reset reaches the saved records
        // and the choice of main tank, not just the objects in memory.
        roster.PlayerPrestige();
        GameManager.RestartGame();
        world.Step(1f / 60);
        roster = GameManager.instance!.vehicleManagerInstance!;
        Assert.False(roster.GetVehicleInfo(ID.Tank02)!.isUnlocked);
        Assert.Equal(0, roster.GetVehicleInfo(ID.Tank02)!.attackLevel);
        Assert.Equal(ID.Tank01, Tank.vehicleID);
    }

    [Fact]
    public void An_upgrade_raises_its_level_and_the_tank_level_and_an_hp_upgrade_refills_to_the_new_maximum()
    {
        GameWorld.CreateRestarted();
        var tank = Tank;
        var info = tank.vehicleInfoInstance!;
        info.attackLevel = 3;
        Assert.Equal(304, tank.GetAttackUpgradeCost());

        tank.UpgradeAttack();
        // The vehicle level starts at 1 and rises by one with any upgrade, so the attack upgrade
        // makes it 2 and the HP upgrade below makes it 3.
        Assert.Equal((4, 2), (info.attackLevel, info.vehicleLevel));

        int before = tank.maxHP;
        // The tank is damaged first so that a refill can be told from HP that was full all along.
        // Going from HP level 0 to 1 doubles the maximum, because each level adds one base amount.
        tank.ApplyDamage(before / 2);
        tank.UpgradeHP();
        Assert.Equal(before * 2, tank.maxHP);
        Assert.Equal(tank.maxHP, tank.currentHP);
        Assert.Equal(3, info.vehicleLevel);
    }

    /// <summary>
    /// The fraction is taken of the maximum, not of the current HP: 10000 + 0.25 × 45000 = 21250.
    /// In the first row 40000 + 11250 would be 51250, so the result stops at 45000.
    /// </summary>
    [Theory]
    [InlineData(45000, 40000, 0.25f, 45000)]
    [InlineData(45000, 10000, 0.25f, 21250)]
    [InlineData(45000, 0, 1f, 45000)]
    public void Healing_adds_a_fraction_of_the_maximum_and_never_passes_it(int max, int current, float amount, int expected)
    {
        GameWorld.CreateRestarted();
        Tank.maxHP = max;
        Tank.currentHP = current;
        Tank.HealHP(amount);
        Assert.Equal(expected, Tank.currentHP);
    }

    [Fact]
    public void Damage_never_takes_hp_below_zero()
    {
        GameWorld.CreateRestarted();
        Tank.ApplyDamage(Tank.maxHP * 3);
        Assert.Equal(0, Tank.currentHP);
    }

    [Fact]
    public void The_badge_thresholds_take_the_highest_prices_of_owned_tanks()
    {
        // The coins are stored before the game is created so that it starts with them; 1000 is
        // just short of the 1036 expected below.
        GameWorld.CreateRestarted(arrange: s => s.Preferences.SetInt(CONSTANTS.COIN_COLLECTED, 1000));
        var roster = GameManager.instance!.vehicleManagerInstance!;
        var second = roster.GetVehicleInfo(ID.Tank02)!;
        second.isUnlocked = true;
        // The first tank asks 200 and 600 coins at level 0, the second 304 and 1036 at level 3, so
        // 1036 is the highest. Charge stays at level 0 on both, which gives 5 bolts.
        second.attackLevel = second.hpLevel = 3;
        var badge = GameManager.instance.world.CreateObject("Badge");
        roster.notificationBadge = new GameObject?[] { badge };

        // The thresholds have to be refreshed first, since the badge is judged against them.
        roster.UpdateCheapestUpgradeCost();
        roster.UpdateNotificationBadge();

        Assert.Equal(1036, roster.cheapestUpgradeCoinCost);
        Assert.Equal(5, roster.cheapestUpgradeBoltCost);
        Assert.False(badge.activeSelf, "1,000 coins and no bolts reach neither threshold");
    }
}
