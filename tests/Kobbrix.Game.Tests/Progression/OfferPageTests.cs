/*
 * Tests the page of coin offers paid by watching videos, and the main menu badge that announces
 * it. Each test builds a fresh world, opens the page through GameManager and reads the outcome
 * from row buttons, the coin balance and the Taken count. WatchNext is the shared step that uses
 * up one offer and reloads the game, so the tests can walk through a day's five offers. Menu and
 * Coins look the live objects up on each use, which keeps them valid after such a reload.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class OfferPageTests
{
    private static MasterMenuManager Menu => GameManager.instance!.masterMenuManagerInstance!;
    private static GetCoinsManager Coins => Menu.getCoinPanel!.GetComponent<GetCoinsManager>()!;

    private static bool[] Enabled(OfferPage page) => page.Rows().Select(r => OfferPage.RowButton(r)!.interactable).ToArray();

    private static string[] Labels(OfferPage page) => page.Rows().Select(r => OfferPage.RowButton(r)!.gameObject.GetComponentInChildren<Text>(true)!.text).ToArray();

    // One video per menu visit: each paid offer is followed by a reload, as when the player plays a run in between.
    private static void WatchNext(World world)
    {
        GameManager.ShowGetCoinPage();
        world.Step(1f / 60);
        // Taken doubles as the index of the open row: after three videos it is 3, and only the
        // fourth button can be pressed.
        world.TapOn(OfferPage.RowButton(Coins.Rows()[Coins.Taken])!.gameObject);
        world.Step(1f / 60);
        GameManager.RestartGame();
        world.Step(1f / 60);
    }

    [Fact]
    public void On_a_new_day_only_the_first_offer_opens_and_after_three_videos_three_rows_read_claimed()
    {
        var world = GameWorld.CreateRestarted(arrange: s => s.Localization.SetLanguage("zh-CN"));
        GameManager.ShowGetCoinPage();
        world.Step(1f / 60);
        Assert.Equal(new[] { true, false, false, false, false }, Enabled(Coins));

        for (int i = 0; i < 3; i++) WatchNext(world);
        GameManager.ShowGetCoinPage();
        world.Step(1f / 60);

        Assert.Equal(300 + 400 + 500, GameManager.Coin);
        Assert.Equal(new[] { false, false, false, true, false }, Enabled(Coins));
        Assert.Equal(new[] { "已领取", "已领取", "已领取" }, Labels(Coins).Take(3));
    }

    [Fact]
    public void Only_one_video_is_asked_for_per_menu_visit()
    {
        var world = GameWorld.CreateRestarted();
        GameManager.ShowGetCoinPage();
        world.Step(1f / 60);
        // Calling WatchAd directly bypasses the button state, so the page itself has to refuse the
        // second request: 300 coins and not 700.
        Coins.WatchAd(0);
        Coins.WatchAd(1);
        Assert.Equal((300, 1), (GameManager.Coin, Coins.Taken));
    }

    [Fact]
    public void The_badge_stays_until_five_offers_are_taken_and_a_later_day_starts_over()
    {
        var world = GameWorld.CreateRestarted();
        static GameObject Badge() => GameManager.instance!.canvasInstance!.mainMenuInstance!.noti1!;
        for (int i = 0; i < 5; i++)
        {
            Assert.True(Badge().activeSelf, $"badge after {i} offers");
            WatchNext(world);
        }
        Assert.False(Badge().activeSelf);
        Assert.Equal(5, GameStores.Prefs(world).GetInt(CONSTANTS.GET_COIN, 0));

        // The restart after the clock moves makes the game load on the later day, where Taken has
        // to read 0 again.
        world.Clock().Advance(TimeSpan.FromDays(1));
        GameManager.RestartGame();
        world.Step(1f / 60);
        GameManager.ShowGetCoinPage();
        world.Step(1f / 60);
        Assert.Equal(0, Coins.Taken);
        Assert.Equal(new[] { true, false, false, false, false }, Enabled(Coins));
    }
}
