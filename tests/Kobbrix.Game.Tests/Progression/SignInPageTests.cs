/*
 * Tests the daily sign-in page: its opening by itself, one claim per calendar day, the seven-day
 * cycle and a device clock that is set back. Time comes from a manual clock, which the tests move
 * by hand. FreshInstallAt starts a game at a chosen local time with a claim due, and Reopen closes
 * the page, changes the time and shows it again. Rewards are read from the balances, and the
 * cycle's progress from the marks on the day cells.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class SignInPageTests
{
    private static SignInManager Sign => SignInManager.sign!;

    private static World FreshInstallAt(DateTime local)
    {
        var services = ServiceHub.ForTests();
        ((ManualClock)services.Clock).SetUtc(local.ToUniversalTime());
        // The page opens over the main screen by itself, so the scene starts on it rather than on the main screen.
        var world = GameWorld.Install(services: services, signInDue: true);
        GameManager.RestartGame();
        world.Step(1f / 60);
        Assert.Equal(GameState.UpgradeScreenState, GameManager.CurrentState);
        return world;
    }

    private static void Reopen(World world, DateTime local)
    {
        // The page is hidden before the clock moves and shown after it, so that it works out the
        // new day when it opens.
        GameManager.HideSignPage();
        world.Clock().SetUtc(local.ToUniversalTime());
        GameManager.ShowSigninPage();
        world.Step(1f / 60);
    }

    private static bool[] Marks()
    {
        var marks = new List<bool>();
        // The fourth child of a cell is its claimed mark, and the cells come in day order.
        foreach (var cell in Sign.sginInBox!.transform.Children) marks.Add(cell.GetChild(3).gameObject.activeSelf);
        return marks.ToArray();
    }

    [Fact]
    public void A_fresh_install_opens_the_page_by_itself_and_one_claim_a_day_is_all()
    {
        // One minute before local midnight, so the countdown to the next claim reads 00:01:00.
        var monday = new DateTime(2027, 1, 4, 23, 59, 0, DateTimeKind.Local);
        var world = FreshInstallAt(monday);
        Assert.True(Sign.gameObject.activeInHierarchy);
        Assert.True(Sign.reviceButton!.interactable);

        Sign.OnSignClick();
        // The second press on the same day pays nothing, which leaves 1000 coins.
        Sign.OnSignClick();
        Assert.Equal(1000, GameManager.Coin);
        Assert.False(Sign.reviceButton.interactable);
        world.Advance(0.1f);
        Assert.Equal("00:01:00", Sign.reviceText!.text);

        // Two minutes later it is 00:01 on Tuesday. A new calendar day is enough, and no 24 hours
        // have to pass.
        Reopen(world, monday.AddMinutes(2));
        Assert.True(Sign.reviceButton.interactable);
        Sign.OnSignClick();
        Assert.Equal(2, world.Services.Preferences.GetInt(CONSTANTS.SIGN_NUM, 0));
        // True for two dates ages apart, so IsOneDay doesn't ask whether both fall on the same
        // day.
        Assert.True(SignInDates.IsOneDay(DateTime.MinValue, monday));
    }

    [Fact]
    public void After_the_seventh_day_the_next_claim_pays_day_one_again_with_the_marks_cleared()
    {
        var start = new DateTime(2027, 1, 4, 9, 0, 0, DateTimeKind.Local);
        var world = FreshInstallAt(start);
        for (int day = 0; day < 7; day++)
        {
            // The first day needs no reopening, because the page is already up after the install.
            if (day > 0) Reopen(world, start.AddDays(day));
            Sign.OnSignClick();
        }
        Assert.All(Marks(), Assert.True);
        Assert.Equal(1000 + 1500 + 2000 + 1500, GameManager.Coin);
        Assert.Equal(30 + 50 + 50, GameManager.Bolt);
        Assert.Equal(1, world.Services.Preferences.GetInt(CONSTANTS.TANK02, 0));

        // A missed day does not reset the cycle; the day after the seventh starts it over.
        Reopen(world, start.AddDays(9));
        Assert.All(Marks(), Assert.False);
        int coins = GameManager.Coin;
        Sign.OnSignClick();
        Assert.Equal(coins + 1000, GameManager.Coin);
        Assert.Equal(new[] { true, false, false, false, false, false, false }, Marks());
    }

    [Fact]
    public void A_device_clock_set_back_before_the_last_claim_offers_nothing()
    {
        var start = new DateTime(2027, 1, 4, 9, 0, 0, DateTimeKind.Local);
        var world = FreshInstallAt(start);
        Sign.OnSignClick();
        GameManager.HideSignPage();
        // The last claim now lies two days in the future. Both the button and the static
        // IsClaimAvailable check have to refuse.
        world.Clock().SetDeviceClock(start.AddDays(-2));
        GameManager.ShowSigninPage();
        world.Step(1f / 60);
        Assert.False(Sign.reviceButton!.interactable);
        Assert.False(SignInManager.IsClaimAvailable(world));
    }

    [Fact]
    public void Each_cell_names_its_day_in_the_current_language()
    {
        var world = FreshInstallAt(new DateTime(2027, 1, 4, 9, 0, 0, DateTimeKind.Local));
        string Day(int day) => Sign.sginInBox!.transform.Children[day - 1].gameObject.GetComponentInChildren<Text>()!.text;
        Assert.Equal("DAY 3", Day(3));

        // The page stays open while the language changes, and the label is read at once without a
        // step in between.
        world.Services.Localization.SetLanguage("ja");
        Assert.Equal("7日目", Day(7));
    }
}
