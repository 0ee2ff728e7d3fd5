/*
 * Checks on a freshly created world that the main menu's level text matches the current level and
 * is visible, and that coin and bolt counters are found under the menu object.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class MainMenuBalancesTests
{
    [Fact]
    public void The_main_menu_shows_the_coin_and_bolt_balances_and_the_level()
    {
        var world = GameWorld.Create();
        var menu = world.FindObjectOfType<MainMenuController>()!;
        Assert.Equal("LEVEL " + GameManager.CurrentLevel, menu.levelText!.text);
        Assert.True(menu.levelText.gameObject.activeInHierarchy);
        Assert.NotNull(menu.gameObject.GetComponentInChildren<CoinHUDController>());
        Assert.NotNull(menu.gameObject.GetComponentInChildren<BoltHUDController>());
    }
}
