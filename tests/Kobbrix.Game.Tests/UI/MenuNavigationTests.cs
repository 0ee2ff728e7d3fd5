/*
 * Drives the menus with simulated taps and back-key presses and checks which state, page and tab
 * each one leads to. Tests that begin on the main screen go through OnMainScreen, which restarts
 * the game and advances it 1.2 seconds. Canvas and Menu read GameManager.instance on each use, so
 * after a reload they lead to the new manager's objects. A reload needs a step of the world before
 * its outcome is checked.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class MenuNavigationTests
{
    private static CanvasManager Canvas => GameManager.instance!.canvasInstance!;
    private static MasterMenuManager Menu => GameManager.instance!.masterMenuManagerInstance!;

    private static World OnMainScreen()
    {
        var world = GameWorld.CreateRestarted();
        world.Advance(1.2f);
        return world;
    }

    [Theory]
    [InlineData("Get Coins", UiTerms.GetCoins)]
    [InlineData("Get Bolts", UiTerms.GetBolts)]
    [InlineData("Daily Gift", UiTerms.DailyGift)]
    public void Closing_a_panel_makes_only_the_next_tap_on_the_field_harmless(string button, string panel)
    {
        var world = OnMainScreen();
        // Each button sits in a holder named after it, so "Get Coins" is reached through Buttons,
        // Get Coins Holder, Get Coins.
        world.TapOn(Canvas.mainMenuInstance!.Find("Buttons", button + " Holder", button));
        Assert.Equal(GameState.UpgradeScreenState, GameManager.CurrentState);
        world.TapOn(Menu.Find(panel, "Header", "Close"));
        Assert.Equal(GameState.MenuState, GameManager.CurrentState);

        // The first tap after the close must not start a run: a full second later the state is
        // still the menu.
        world.TapField();
        world.Advance(1f);
        Assert.Equal(GameState.MenuState, GameManager.CurrentState);

        world.StartRun();
    }

    [Fact]
    public void The_back_key_closes_the_open_page_and_the_main_screen_returns()
    {
        var world = OnMainScreen();
        world.TapOn(Canvas.mainMenuInstance!.Find("Buttons", "Vehicles Holder", "Vehicles"));
        Assert.True(Menu.pages[0]!.activeSelf);
        // Kept to recognise the reload, which puts a different GameManager into instance.
        var before = GameManager.instance;

        // The vehicle page is left by a reload, which puts the chosen tank on the field.
        world.PressBack();
        world.Step(1f / 60);

        Assert.NotSame(before, GameManager.instance);
        Assert.Equal(GameState.MenuState, GameManager.CurrentState);
        Assert.False(Menu.gameObject.activeSelf);
        // Leaving a page with the back key must not also count as a request to quit.
        Assert.False(KobbrixGame.IsQuitRequested(world));
    }

    [Fact]
    public void The_idle_income_page_stands_alone_and_the_next_page_brings_the_tabs_back()
    {
        OnMainScreen();
        GameManager.ShowIdleIncomePage();
        Assert.True(Menu.pages[5]!.activeSelf);
        Assert.False(Menu.toggleObj!.activeSelf);
        Assert.All(Menu.toggles, t => Assert.False(t!.isOn));

        Menu.ShowPage(Page.VehiclePage);
        Assert.True(Menu.toggleObj.activeSelf);
        Assert.True(Menu.toggles[0]!.isOn);
        Assert.True(Menu.pages[0]!.activeSelf);
        Assert.False(Menu.pages[5]!.activeSelf);
    }

    [Fact]
    public void On_the_result_screen_the_back_key_reloads_even_after_the_settings_were_opened_and_closed()
    {
        var world = GameWorld.CreateRestarted();
        GameManager.StartGame();
        // Sets the state and opens the result directly, so no run has to be played to its end.
        GameManager.CurrentState = GameState.GameOverState;
        GameManager.ShowResult(false);
        world.Advance(2f);
        var result = Canvas.resultManagerInstance!;

        result.OnPressSettingButton();
        // The first press closes only the settings and leaves the result standing. The second
        // press, below, is the one that reloads.
        world.PressBack();
        Assert.False(Menu.gameObject.activeSelf);
        Assert.True(result.gameObject.activeSelf, "the settings closed over the result");

        var before = GameManager.instance;
        world.PressBack();
        world.Step(1f / 60);
        Assert.NotSame(before, GameManager.instance);
    }

    [Fact]
    public void Back_to_the_game_by_the_play_tab_skips_the_sign_in_pop_once_and_the_next_reload_pops_it_again()
    {
        // With the last sign-in day deleted before the start, a sign-in is due and the pop-up has
        // a reason to open.
        var world = GameWorld.Install(arrange: s => s.Preferences.DeleteKey(CONSTANTS.SIGN_LAST_DAY));
        GameManager.RestartGame();
        world.Step(1f / 60);
        Assert.True(Menu.Sign!.activeSelf, "an open sign-in pops on the main screen");
        world.TapOn(Menu.Find(UiTerms.DailyGift, "Header", "Close"));
        GameManager.ShowPowerUpPage();
        world.Step(1f / 60);

        // Index 4 is the play tab. Going back through it leaves the sign-in closed although it was
        // never claimed, and the plain restart further down brings it up again.
        world.TapOn(Menu.toggles[4]!.gameObject);
        world.Step(1f / 60);
        Assert.Equal(GameState.MenuState, GameManager.CurrentState);
        Assert.False(Menu.Sign!.activeSelf);

        GameManager.RestartGame();
        world.Step(1f / 60);
        Assert.True(Menu.Sign!.activeSelf);
    }

    [Theory]
    [InlineData("zh-CN", 1)]
    [InlineData("zh-TW", 1)]
    [InlineData("en", 0)]
    [InlineData("ja", 0)]
    public void The_title_follows_the_language(string code, int shown)
    {
        var world = GameWorld.CreateRestarted(arrange: hub => hub.Localization.SetLanguage(code));
        var menu = Canvas.mainMenuInstance!;
        Assert.Equal(shown, menu.ShownTitle);
        Assert.True(menu.mainTitleObj[shown]!.activeSelf);
        // There are two titles, so 1 - shown is the index of the other one: when title 1 is shown,
        // title 0 must be hidden.
        Assert.False(menu.mainTitleObj[1 - shown]!.activeSelf);
        _ = world;
    }
}
