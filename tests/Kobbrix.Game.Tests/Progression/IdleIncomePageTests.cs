/*
 * Checks what the idle income page pays after an absence: once only, up to a cap, and doubled by a
 * video. AwayFor stores a quit time in the past while the scene is being arranged, then sends a
 * focus event that opens the page. The tests press its handlers directly and compare the coin
 * balance before and after.
 */
using System.Globalization;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class IdleIncomePageTests
{
    /// <summary>
    /// File time and TimeSpan ticks are both units of 100 ns, so the absence can be subtracted
    /// directly. The stamp is stored as culture-independent text.
    /// </summary>
    private static World AwayFor(TimeSpan away)
    {
        var world = GameWorld.CreateRestarted(arrange: s =>
            s.Preferences.SetString(CONSTANTS.QUIT_TIME_STAMP_FOR_IDLE_INCOME,
                (s.Clock.FileTimeUtc - away.Ticks).ToString(CultureInfo.InvariantCulture)));
        world.SendApplicationFocus(true);
        world.Advance(3f);
        return world;
    }

    private static IdleIncomeManager Page => GameManager.instance!.idleIncomeManagerInstance!;

    [Fact]
    public void Ok_pressed_twice_or_ok_then_back_pays_once_and_a_quick_return_opens_no_page()
    {
        var world = AwayFor(TimeSpan.FromHours(2));
        Assert.True(Page.gameObject.activeInHierarchy);
        int before = GameManager.Coin;
        int coins = Page.idleCoin;
        Assert.True(coins > 0);

        // Three presses come without any time passing, while the page may still be closing, and
        // the coins must be added once.
        Page.OnPressOkButton();
        Page.OnPressOkButton();
        Page.OnPressBackButtonAndroid();
        Assert.Equal(before + coins, GameManager.Coin);

        world.Advance(2.5f);
        Assert.False(Page.gameObject.activeInHierarchy);
        Assert.Equal(GameState.MenuState, GameManager.CurrentState);
        // An absence of 299 s, one second short of five minutes, is too short to open the page
        // again.
        world.Clock().Advance(TimeSpan.FromSeconds(299));
        world.SendApplicationFocus(true);
        Assert.False(Page.gameObject.activeInHierarchy);
    }

    [Fact]
    public void Exactly_the_cap_shows_max_in_capitals_after_the_time()
    {
        AwayFor(TimeSpan.FromHours(IdleIncomeContent.MaxAwayHours));
        Assert.True(Page.maxed);
        Assert.Equal("4:00:00 (MAX)", Page.awayTimeText!.text);
        // The cast drops any fraction of a coin, as the page does.
        Assert.Equal((int)(IdleIncomeContent.MaxAwayHours * 3600 * IdleIncomeContent.CoinsPerSecond), Page.idleCoin);
    }

    [Fact]
    public void A_video_doubles_both_amounts_and_the_bolt_line_gets_no_x2_when_it_is_zero()
    {
        AwayFor(TimeSpan.FromMinutes(6));
        int coins = Page.idleCoin;
        Assert.Equal(0, Page.idleBolt);
        // The balance is read before the video, so the 2 x coins below covers everything paid by
        // the two presses together.
        int before = GameManager.Coin;

        Page.OnPressWatchAdsToDouble();
        Page.OnPressOkButton();

        Assert.Equal(before + 2 * coins, GameManager.Coin);
        Assert.EndsWith(" x2", Page.earningText[0]!.text);
        Assert.DoesNotContain("x2", Page.earningText[1]!.text);
    }
}
