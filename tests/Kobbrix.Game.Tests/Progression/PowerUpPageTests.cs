/*
 * Tests the power-up page: the level and price on each row, buying an upgrade, the wording in
 * other languages and the percentage text of the heal power-up. The page tests arrange levels or
 * coins on the live managers, open the page, and compare the labels with the state in
 * PowerUpManager. A row names the level the next upgrade leads to, so its number is one above the
 * stored level.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class PowerUpPageTests
{
    private static PowerUpPageController Page => GameManager.instance!.masterMenuManagerInstance!.pages[1]!.GetComponent<PowerUpPageController>()!;
    private static PowerUpManager Manager => GameManager.instance!.powerUpManagerInstance!;

    [Fact]
    public void At_level_8_a_row_shows_level_9_with_its_price_and_one_more_upgrade_shows_max_level_without_a_button()
    {
        var world = GameWorld.CreateRestarted();
        int magnet = Manager.powerUpInfoList.FindIndex(i => i.powerUpType == PowerUpType.Magnet);
        var info = Manager.powerUpInfoList[magnet];
        // The level is written straight into the info, so it has to be set before the page opens
        // and fills its rows.
        info.level = 8;
        // Ten coins above the price, so the balance after the purchase shows that exactly the
        // price was taken.
        GameManager.ExtraCoin(info.GetUpgradeCost() + 10);
        GameManager.ShowPowerUpPage();
        world.Step(1f / 60);

        Assert.Equal("LEVEL 9", Page.levelText[magnet]!.text);
        Assert.Equal(GameManager.CurrencyToString(info.GetUpgradeCost()), Page.costText[magnet]!.text);
        Assert.True(Page.buttonList[magnet]!.activeSelf);

        world.TapOn(Page.buttonList[magnet]!);

        // Level 9 is the top: with no next level to name, the row drops its price button.
        Assert.Equal(9, info.level);
        Assert.Equal("MAX LEVEL", Page.levelText[magnet]!.text);
        Assert.False(Page.buttonList[magnet]!.activeSelf);
        Assert.Equal(10, GameManager.Coin);
        Assert.Equal(1, SessionReport.For(world).upgradesBought);
    }

    [Fact]
    public void A_press_without_enough_coins_changes_nothing_on_the_page()
    {
        var world = GameWorld.CreateRestarted();
        GameManager.ShowPowerUpPage();
        world.Step(1f / 60);
        var before = Page.levelText.Select(t => t!.text).ToArray();
        // The new world has no coins, so this press can't pay for anything.
        world.TapOn(Page.buttonList[0]!);
        Assert.Equal(before, Page.levelText.Select(t => t!.text));
        Assert.Equal(0, Manager.powerUpInfoList[0].level);
        Assert.Equal("LEVEL 1", before[0]);
    }

    /// <summary>
    /// The Chinese rows expect different words for an upgrade level and a lane level, so they fail
    /// if both labels share a translation. Japanese uses one word for both.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", "等级 1", "关卡 1")]
    [InlineData("zh-TW", "等級 1", "關卡 1")]
    [InlineData("ja", "レベル 1", "レベル 1")]
    public void A_power_up_row_names_an_upgrade_level_while_the_main_screen_names_the_lanes_level(string code, string row, string mainScreen)
    {
        var world = GameWorld.CreateRestarted(arrange: hub => hub.Localization.SetLanguage(code));
        world.Step(1f / 60);
        Assert.Equal(mainScreen, GameManager.instance!.canvasInstance!.mainMenuInstance!.levelText!.text);
        GameManager.ShowPowerUpPage();
        world.Step(1f / 60);
        Assert.Equal(row, Page.levelText[0]!.text);
    }

    /// <summary>
    /// The value 0.125 catches rounding to whole percents, and the others check that no needless
    /// decimals appear.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "12.5%")]
    [InlineData(0.15f, "15%")]
    [InlineData(0.55f, "55%")]
    [InlineData(1f, "100%")]
    public void The_heal_info_is_the_fraction_times_a_hundred_unrounded(float fraction, string text) =>
        Assert.Equal(text, PowerUpHPHeal.PercentText(fraction));
}
