/*
 * Covers power-ups from drop to effect: magnet duration by level, info texts, upgrade badges,
 * saved upgrades and drops that are missed. Tests overwrite levels, costs, durations or drop odds
 * on the live manager and templates, so that expected values do not depend on the game's own
 * tuning. The order matters: values are set before the pickup, event or query that reads them. The
 * badge test also needs UpdateCheapestUpgradeCost to run before the coin event, because the badges
 * are judged against that stored cost.
 */
using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class PowerUpTests
{
    /// <summary>
    /// Returns the manager's own record, not a copy, so setting its level takes effect in the game.
    /// </summary>
    private static PowerUpInfo Info(PowerUpType type) =>
        GameManager.instance!.powerUpManagerInstance!.powerUpInfoList.Find(i => i.powerUpType == type)!;

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(4, 5f)]
    [InlineData(9, 10f)]
    public void A_magnet_taken_by_the_tank_lasts_the_time_of_its_upgrade_level(int level, float seconds)
    {
        var world = PickupRig.InPlay();
        var gm = GameManager.instance!;
        Info(PowerUpType.Magnet).level = level;
        var magnet = PickupRig.Free(gm.powerUpList1);
        // Entry n lasts n + 1 seconds, so level 4 gives 5 s and the level used can be read from
        // the time.
        magnet.GetComponent<PowerUpMagnet>()!.durationAmount = new[] { 1f, 2f, 3f, 4f, 5f, 6f, 7f, 8f, 9f, 10f };
        var collected = new List<PowerUpType>();
        EventManager.StartListeningEventPowerUp(EventNames.M_COLLECT_POWER_UP, collected.Add);

        PickupRig.Place(magnet, PickupRig.Tank);
        Assert.True(world.RunUntil(() => GameManager.Player!.isMagnetMode, 5));
        Assert.False(magnet.activeSelf);
        Assert.Equal(new[] { PowerUpType.Magnet }, collected);

        // The magnet must still be on 0.1 s before its end and be off 0.1 s after it.
        world.Advance(seconds - 0.1f);
        Assert.True(GameManager.Player!.isMagnetMode);
        world.Advance(0.2f);
        Assert.False(GameManager.Player!.isMagnetMode);
    }

    /// <summary>
    /// The level indexes the amounts set below: rapid fire at level 2 reads 7.5, and heal at level
    /// 2 turns 0.25 into 25%. The sidekick and XP kinds give an empty text.
    /// </summary>
    [Theory]
    [InlineData(PowerUpType.RapidFire, 2, "en", "7.5s")]
    [InlineData(PowerUpType.Shield, 0, "ja", "4秒")]
    [InlineData(PowerUpType.Heal, 2, "en", "25%")]
    [InlineData(PowerUpType.Sidekick, 3, "en", "")]
    [InlineData(PowerUpType.XPIncrease, 3, "en", "")]
    public void Info_texts_show_the_level_entry_of_each_kind(PowerUpType type, int level, string language, string expected)
    {
        var world = GameWorld.CreateRestarted();
        world.Services.Localization.SetLanguage(language);
        var manager = GameManager.instance!.powerUpManagerInstance!;
        foreach (var template in manager.powerUpPrefabs)
        {
            switch (template)
            {
                case PowerUpRapidFire r: r.durationAmount = new[] { 5f, 6f, 7.5f }; break;
                case PowerUpShield s: s.durationAmount = new[] { 4f }; break;
                case PowerUpHPHeal h: h.healAmount = new[] { 0.15f, 0.2f, 0.25f }; break;
            }
        }

        Assert.Equal(expected, manager.GetInfoForPowerUp(type, level));
    }

    [Fact]
    public void The_badges_follow_the_cheapest_open_upgrade_on_every_coin_change()
    {
        GameWorld.CreateRestarted();
        var manager = GameManager.instance!.powerUpManagerInstance!;
        var badges = new[] { Badge("a"), Badge("b") };
        manager.notificationBadge = badges;
        Configure(PowerUpType.RapidFire, 2, 100);
        Configure(PowerUpType.Magnet, 0, 80);
        // Heal has the lowest price, 10, but at level 9 it is no longer open to upgrade, so
        // Magnet's 80 is the expected minimum.
        Configure(PowerUpType.Heal, 9, 10);
        Configure(PowerUpType.Shield, 3, 500);
        // Adds the difference to 90, so the balance is 90 whatever it was before. That affords the
        // 80 upgrade.
        GameManager.ExtraCoinExcludeThisGameCoin(90 - GameManager.Coin);

        manager.UpdateCheapestUpgradeCost();
        EventManager.TriggerEvent(EventNames.EVENT_COIN_CHANGES);
        Assert.Equal(80, manager.cheapestUpgradeCost);
        Assert.All(badges, b => Assert.True(b.activeSelf));

        // Leaves 70 coins, below 80, so the badges must go out.
        GameManager.ReduceCoinByShouldOfferShop(20, false);
        EventManager.TriggerEvent(EventNames.EVENT_COIN_CHANGES);
        Assert.All(badges, b => Assert.False(b.activeSelf));

        // With everything at MaxLevel the badges stay off even though 1000 coins are added, so
        // wealth alone does not light them.
        foreach (var info in manager.powerUpInfoList) info.level = PowerUpManager.MaxLevel;
        manager.UpdateCheapestUpgradeCost();
        GameManager.ExtraCoinExcludeThisGameCoin(1000);
        EventManager.TriggerEvent(EventNames.EVENT_COIN_CHANGES);
        Assert.True(manager.allUpgradeMaxed);
        Assert.All(badges, b => Assert.False(b.activeSelf));
    }

    private static GameObject Badge(string name) => GameObject.Create(GameManager.instance!.world, name);

    private static void Configure(PowerUpType type, int level, int cost)
    {
        var info = Info(type);
        info.level = level;
        // Nine equal entries give the same price at levels 0 to 8.
        info.powerUpUpgradeCost = Enumerable.Repeat(cost, 9).ToList();
    }

    [Fact]
    public void Upgrades_are_kept_across_runs_until_a_prestige_clears_them()
    {
        var world = GameWorld.CreateRestarted();
        GameManager.instance!.powerUpManagerInstance!.UpgradePowerUp(PowerUpType.Shield);
        GameManager.instance!.powerUpManagerInstance!.UpgradePowerUp(PowerUpType.Shield);

        GameManager.RestartGame();
        world.Step(1f / 60);
        // The manager is fetched again after the restart, so the levels are read from the manager
        // now in use.
        var manager = GameManager.instance!.powerUpManagerInstance!;
        Assert.Equal(2, manager.GetLevelForPowerUp(PowerUpType.Shield));
        Assert.Equal(0, manager.GetLevelForPowerUp(PowerUpType.Magnet));
        Assert.Equal(0, manager.GetLevelForPowerUp(PowerUpType.TwinBee));

        // The prestige result is checked after another restart, which shows that the saved levels
        // were cleared too.
        manager.PlayerPrestige();
        GameManager.RestartGame();
        world.Step(1f / 60);
        Assert.Equal(0, GameManager.instance!.powerUpManagerInstance!.GetLevelForPowerUp(PowerUpType.Shield));
    }

    [Fact]
    public void A_power_up_nobody_takes_falls_below_the_tank_and_is_lost()
    {
        var world = GameWorld.CreateRestarted(seed: 4);
        var gm = GameManager.instance!;
        // With odds of 1 throughout, the drop comes from powerUpList0, where the next line looks
        // for it.
        gm.powerUpDropProbability = new[] { 1f, 1f, 1f, 1f };
        GameManager.SpawnPowerUp(new Vector3(0f, 0.4f, 15f));
        var p = gm.powerUpList0.Find(o => o.activeSelf)!;

        // Allows four seconds of frames for the fall, which must end at Z -10.
        Assert.True(world.RunUntil(() => !p.activeSelf, 4 * 60));
        Assert.Equal(-10f, p.transform.position.Z, 3);
    }
}
