/*
 * Checks how menu pages, pausing, quitting and reloading move the game between states and what
 * they leave in storage. Page tests call GameManager's static show and hide methods and look at
 * the state, the camera object and the menu object. Lifecycle tests send the world pause, focus or
 * quit signals, moving its clock by hand where time away matters. GameManager and GameSingleton
 * are reached through static members, so the shared collection keeps scene tests from overlapping.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class PagesAndLifecycleTests
{
    /// <summary>
    /// Camera and menu are created only if the scene has none. The menu starts switched off, so
    /// finding it on later means that a page opened it.
    /// </summary>
    private static (World world, GameManager gm) WithCameraAndMenu()
    {
        var world = GameWorld.CreateRestarted();
        var gm = GameManager.instance!;
        gm.mainCamera ??= world.CreateObject("camera").AddComponent<CameraController>();
        gm.masterMenuManagerInstance ??= world.CreateObject("menu").AddComponent<MasterMenuManager>();
        gm.masterMenuManagerInstance.gameObject.SetActive(false);
        return (world, gm);
    }

    /// <summary>
    /// These are only references to the methods; nothing runs until the test has set up its world
    /// and calls them. The name serves as the failure message.
    /// </summary>
    public static TheoryData<string, Action, Action> PagePairs => new()
    {
        { "vehicle", GameManager.ShowVehiclePage, GameManager.HideVehiclePage },
        { "settings", GameManager.ShowSettingMenu, GameManager.HideSettingMenu },
        { "sign-in", GameManager.ShowSigninPage, GameManager.HideSignPage },
        { "get coins", GameManager.ShowGetCoinPage, GameManager.HideGetCoinPage },
        { "get bolts", GameManager.ShowGetBoltPage, GameManager.HideGetBoltPage },
        { "idle income", GameManager.ShowIdleIncomePage, GameManager.HideIdleIncomePage },
    };

    [Theory]
    [MemberData(nameof(PagePairs))]
    public void A_page_from_the_main_screen_hides_the_play_view_and_its_close_brings_it_back(string page, Action show, Action hide)
    {
        var (_, gm) = WithCameraAndMenu();

        show();
        Assert.Equal(GameState.UpgradeScreenState, GameManager.CurrentState);
        Assert.False(gm.mainCamera!.gameObject.activeSelf, page);
        Assert.True(gm.masterMenuManagerInstance!.gameObject.activeSelf, page);

        hide();
        Assert.Equal(GameState.MenuState, GameManager.CurrentState);
        Assert.True(gm.mainCamera.gameObject.activeSelf, page);
        Assert.False(gm.masterMenuManagerInstance.gameObject.activeSelf, page);
    }

    /// <summary>
    /// Closing a page must not go to MenuState by itself: a page opened at game over returns to
    /// game over.
    /// </summary>
    [Fact]
    public void Pages_opened_outside_the_main_screen_leave_the_state_alone()
    {
        WithCameraAndMenu();
        GameManager.CurrentState = GameState.GameOverState;

        GameManager.ShowSettingMenu();
        Assert.Equal(GameState.GameOverState, GameManager.CurrentState);
        GameManager.HideSettingMenu();
        Assert.Equal(GameState.GameOverState, GameManager.CurrentState);
    }

    /// <summary>
    /// The limit of 300 seconds is inclusive. 86,520 is a day and two minutes, so a count that
    /// dropped whole days would see 120 seconds and open nothing. In the last row the page opens
    /// during play as well, but the state stays PlayState.
    /// </summary>
    [Theory]
    [InlineData(299, GameState.MenuState, GameState.MenuState)]
    [InlineData(300, GameState.MenuState, GameState.UpgradeScreenState)]
    [InlineData(86_520, GameState.MenuState, GameState.UpgradeScreenState)]
    [InlineData(300, GameState.PlayState, GameState.PlayState)]
    public void Coming_back_after_five_minutes_opens_the_idle_income_page(int secondsAway, GameState before, GameState after)
    {
        var (world, gm) = WithCameraAndMenu();
        GameManager.CurrentState = before;

        // The pause writes the time stamp and the return of focus compares it with the clock, so
        // the clock has to move between the two.
        world.SendApplicationPause(true);
        world.Clock().Advance(TimeSpan.FromSeconds(secondsAway));
        world.SendApplicationFocus(true);

        Assert.Equal(secondsAway, TimeStamps.SecondsSince(world, PrefKeys.QuitTimeStamp));
        Assert.Equal(after, GameManager.CurrentState);
        Assert.Equal(secondsAway >= 300, gm.masterMenuManagerInstance!.gameObject.activeSelf);
    }

    /// <summary>
    /// No pause comes first, so there is no stamp to measure from, and even three days away open
    /// nothing.
    /// </summary>
    [Fact]
    public void Without_a_stamp_no_idle_income_page_opens()
    {
        var (world, _) = WithCameraAndMenu();
        world.Clock().Advance(TimeSpan.FromDays(3));
        world.SendApplicationFocus(true);
        Assert.Equal(GameState.MenuState, GameManager.CurrentState);
    }

    [Fact]
    public void Quitting_adds_the_session_time_to_the_play_time_and_stamps_the_quit()
    {
        var world = GameWorld.CreateRestarted(arrange: s => s.Preferences.SetFloat(CONSTANTS.PLAY_TIME_IN_SECONDS, 100f));
        world.Advance(2f);

        world.SendApplicationQuit();

        float played = world.Services.Preferences.GetFloat(CONSTANTS.PLAY_TIME_IN_SECONDS);
        // 100 stored seconds plus 2 played make 102; the small margin allows for extra frames and
        // float rounding.
        Assert.InRange(played, 102f, 102.1f);
        Assert.NotNull(TimeStamps.Read(world, PrefKeys.QuitTimeStamp));
    }

    /// <summary>
    /// Text that is not a time reads as null, so gaining focus neither throws nor opens the page.
    /// </summary>
    [Fact]
    public void An_unreadable_stamp_counts_as_none()
    {
        var world = GameWorld.CreateRestarted(arrange: s => s.Preferences.SetString(CONSTANTS.QUIT_TIME_STAMP_FOR_IDLE_INCOME, "yesterday"));
        world.SendApplicationFocus(true);
        Assert.Null(TimeStamps.SecondsSince(world, PrefKeys.QuitTimeStamp));
        Assert.Equal(GameState.MenuState, GameManager.CurrentState);
    }

    /// <summary>
    /// The restart flag is static, so creating a world has to clear what the earlier one left set
    /// and point the instance at the new world.
    /// </summary>
    [Fact]
    public void A_new_world_launches_fresh_with_its_splash_even_after_another_world_restarted()
    {
        GameWorld.CreateRestarted();
        var world = GameWorld.Create();
        Assert.False(GameSingleton.IsRestarted);
        Assert.Same(world, GameSingleton.instance!.world);
    }

    [Fact]
    public void The_companion_is_kept_across_reloads_and_knows_a_restart()
    {
        // Installed without the restart helper, because this test needs to see the flag false
        // before its own restart.
        var world = GameWorld.Install();
        world.Step(1f / 60);
        var first = GameSingleton.instance;
        Assert.False(GameSingleton.IsRestarted);

        GameManager.RestartGame();
        world.Step(1f / 60);

        Assert.Same(first, GameSingleton.instance);
        Assert.True(GameSingleton.IsRestarted);
        Assert.Equal(1, GameSingleton.NumberOfGame);
        // The reloaded scene must not leave a second companion beside the one that was kept.
        Assert.Single(world.FindObjectsOfType<GameSingleton>());
        Assert.Equal(GameState.MenuState, GameManager.CurrentState);
    }

    /// <summary>
    /// 1080 / 2340 is about 0.46, below one half; 1080 / 1920 is about 0.56.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, true)]
    [InlineData(1080, 1920, false)]
    public void A_screen_narrower_than_half_its_height_counts_as_tall(int width, int height, bool tall)
    {
        var world = new World(1, ServiceHub.ForTests());
        // The size is set before Install because the flag is read right after it, with no frame in
        // between.
        world.Screen.width = width;
        world.Screen.height = height;
        KobbrixGame.Install(world);
        Assert.Equal(tall, GameSingleton.IsiPhoneX);
    }

    /// <summary>
    /// The call is a toggle: from a fresh store the first one turns shadows on and picks the good
    /// quality, and the second goes back to the fastest.
    /// </summary>
    [Fact]
    public void The_shadow_choice_is_stored_and_sets_the_quality_level()
    {
        var world = GameWorld.CreateRestarted();
        GameSingleton.UpdateShadowPreference();
        Assert.True(world.Services.Preferences.GetBool(CONSTANTS.SHADOW_PREFERENCE));
        Assert.Equal(CONSTANTS.GOOD_QUALITY, world.Screen.qualityLevel);
        GameSingleton.UpdateShadowPreference();
        Assert.Equal(CONSTANTS.FASTEST_QUALITY, world.Screen.qualityLevel);
    }
}
