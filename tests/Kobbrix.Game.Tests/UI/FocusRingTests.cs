/*
 * Drives the menus by keyboard and checks which control the focus ring sits on, when it shows and
 * what Enter does. Press sends a key for one frame, Walk chains presses with the control expected
 * after each, and Names lists the ring's candidates in order. The tests cover the main screen, the
 * continue panel, the settings with their language page, and the pause screen. Controls are
 * identified by the names of their game objects, so renaming or reordering them in the scene
 * changes the expected strings. Ring looks the navigator up on each call, because each restart
 * brings a new scene.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class FocusRingTests
{
    private static FocusNavigator Ring(World world) =>
        world.FindObjectOfType<FocusNavigator>() ?? throw new InvalidOperationException("no focus ring in the scene");

    private static MasterMenuManager Menu => GameManager.instance!.masterMenuManagerInstance!;
    private static SettingManager Settings => Menu.pages[(int)Page.SettingPage]!.GetComponent<SettingManager>()!;

    /// <summary>
    /// One frame down and one frame up make a complete press, so the same key can be sent twice in
    /// a row and count twice.
    /// </summary>
    private static void Press(World world, Key key)
    {
        world.Input.Keyboard.SetKey(key, true);
        world.Step(1f / 60);
        world.Input.Keyboard.SetKey(key, false);
        world.Step(1f / 60);
    }

    // Each key, then the name of the control the ring is on after it.
    private static void Walk(World world, params (Key key, string focused)[] steps)
    {
        foreach (var (key, expected) in steps)
        {
            Press(world, key);
            Assert.Equal(expected, Ring(world).Focused?.gameObject.name);
        }
    }

    /// <summary>
    /// Keeps the order of Candidates, so comparing the string also checks the order and not just
    /// the set.
    /// </summary>
    private static string Names(World world) => string.Join(", ", Ring(world).Candidates().Select(s => s.gameObject.name));

    [Fact]
    public void On_the_main_screen_the_ring_waits_for_an_arrow_then_walks_the_buttons_and_Enter_presses_one()
    {
        var world = GameWorld.CreateRestarted();
        world.Advance(1.2f);
        Assert.False(Ring(world).RingShown);
        Assert.Equal("Get Coins, Daily Gift, Get Bolts, Privacy Button, Age Button, Vehicles, Power-Ups", Names(world));

        // The first arrow only brings the ring up on the first candidate. The next Down goes from
        // Get Coins to Get Bolts, past Daily Gift, so moves do not simply follow the list order.
        Walk(world, (Key.Down, "Get Coins"), (Key.Down, "Get Bolts"), (Key.Down, "Age Button"), (Key.Down, "Power-Ups"),
            (Key.Left, "Vehicles"), (Key.Up, "Privacy Button"), (Key.Up, "Daily Gift"), (Key.Right, "Get Coins"));
        world.Step(1f / 60);
        Assert.True(Ring(world).ringEdges.All(e => e!.gameObject.activeSelf), "the ring is not drawn");

        Press(world, Key.Enter);
        world.Advance(0.2f);
        Assert.Equal(GameState.UpgradeScreenState, GameManager.CurrentState);
        Assert.True(Menu.getCoinPanel!.activeSelf);
    }

    [Fact]
    public void Enter_with_no_ring_on_the_main_screen_starts_a_run_and_the_mouse_hides_the_ring()
    {
        var world = GameWorld.CreateRestarted();
        world.Advance(1.2f);
        Press(world, Key.Down);
        Assert.True(Ring(world).RingShown);
        // The pointer is moved but not pressed, so movement alone must hide the ring.
        world.Input.SetPointer(false, new System.Numerics.Vector2(10f, 10f));
        world.Step(1f / 60);
        Assert.False(Ring(world).RingShown);

        // The key is held until play begins and not tapped with Press, since starting a run may
        // take many frames.
        world.Input.Keyboard.SetKey(Key.Enter, true);
        Assert.True(world.RunUntil(() => GameManager.CurrentState == GameState.PlayState, 120), "Enter did not start a run");
        world.Input.Keyboard.SetKey(Key.Enter, false);
    }

    [Fact]
    public void The_continue_panel_rings_its_first_offer_and_Enter_on_no_thanks_declines()
    {
        var world = GameWorld.CreateRestarted();
        world.Advance(1.2f);
        world.Input.Keyboard.SetKey(Key.Space, true);
        Assert.True(world.RunUntil(() => GameManager.CurrentState == GameState.PlayState, 120));
        world.Input.Keyboard.SetKey(Key.Space, false);
        world.Advance(1f);
        GameManager.instance!.playerInstance!.PlayerDie();
        world.Advance(2.5f);
        Assert.Equal(GameState.GameOverState, GameManager.CurrentState);
        Assert.Equal("Pay, Watch, Decline", Names(world));
        // No arrow has been pressed on this panel, yet the ring already has a focus; the main
        // screen, by contrast, waits for one.
        Assert.Equal("Pay", Ring(world).Focused?.gameObject.name);

        Walk(world, (Key.Right, "Watch"), (Key.Down, "Decline"), (Key.Up, "Pay"), (Key.Down, "Decline"));
        Press(world, Key.Enter);
        world.Advance(0.5f);
        // Fails only if the panel is still active and Decline is still a candidate, so either one
        // going away counts as closed.
        Assert.False(GameManager.instance.canvasInstance!.continueMenuInstance!.gameObject.activeSelf && Names(world).Contains("Decline"),
            "no thanks did not close the continue panel");
    }

    [Fact]
    public void The_settings_page_rings_music_first_moves_the_slider_with_left_and_right_and_the_language_page_covers_it()
    {
        var world = GameWorld.CreateRestarted();
        world.Advance(1.2f);
        GameManager.ShowSettingMenu();
        world.Advance(0.1f);
        // Only the beginning is compared, which leaves room for candidates after Restore
        // Purchases.
        Assert.StartsWith("Close, Music On, Sound On, Slider, Shadows, Tutorial, Screen Shake, Flashes, Damage Numbers, Language, Credits, More Games, Contact Us, Leaderboard, Restore Purchases", Names(world));

        // The first Down lands on Music On although Close leads the candidate list, so the page
        // has its own starting control.
        Walk(world, (Key.Down, "Music On"), (Key.Down, "Slider"));
        // On the slider, Right and Left change the value and keep the focus. One step is 0.05:
        // Right stores 0.85, and the Left in the next walk brings it back to 0.8.
        Press(world, Key.Right);
        Assert.Equal(0.85f, world.Services.Preferences.GetFloat(CONSTANTS.PLAYER_PREFS_JOYSTICK_SENSITIVITY), 3);
        Walk(world, (Key.Left, "Slider"), (Key.Up, "Music On"));
        Assert.Equal(0.8f, world.Services.Preferences.GetFloat(CONSTANTS.PLAYER_PREFS_JOYSTICK_SENSITIVITY), 3);

        Press(world, Key.Enter);
        world.Advance(0.1f);
        Assert.False(SoundManager.IsMusicOn);
        // Pressing Music On replaces it with Music Off, and the ring has to follow to the
        // replacement and not lose its place.
        Assert.Equal("Music Off", Ring(world).Focused?.gameObject.name);

        Walk(world, (Key.Down, "Slider"), (Key.Down, "Shadows"), (Key.Down, "Screen Shake"), (Key.Down, "Damage Numbers"), (Key.Right, "Language"));
        Press(world, Key.Enter);
        world.Advance(0.1f);
        Assert.True(Settings.languagePage!.activeSelf);
        Assert.Equal("English", Ring(world).Focused?.gameObject.name);
        // The settings behind the open language page must drop out of the candidates, or an arrow
        // could reach a covered control.
        Assert.DoesNotContain("Music Off", Names(world));
        Walk(world, (Key.Right, "Français"), (Key.Down, "Español"));
        Press(world, Key.Enter);
        world.Advance(0.1f);
        Assert.Equal("Spanish", world.Services.Localization.CurrentLanguage);
        // The text belongs to the settings page underneath, so choosing a language must also
        // retranslate what is already on screen.
        Assert.Equal("SÍ", Settings.damageNumbersText!.text);

        // Back closes only the language page, and the ring returns to the Language button that
        // opened it.
        world.PressBack();
        world.Advance(0.1f);
        Assert.False(Settings.languagePage.activeSelf);
        Assert.Equal("Language", Ring(world).Focused?.gameObject.name);
    }

    [Fact]
    public void A_pause_from_the_keys_rings_resume_and_Enter_resumes()
    {
        var world = GameWorld.CreateRestarted();
        world.Advance(1.2f);
        world.Input.Keyboard.SetKey(Key.Enter, true);
        Assert.True(world.RunUntil(() => GameManager.CurrentState == GameState.PlayState, 120));
        world.Input.Keyboard.SetKey(Key.Enter, false);
        world.Advance(0.5f);

        Press(world, Key.P);
        world.Advance(0.1f);
        Assert.Equal(GameState.PauseState, GameManager.CurrentState);
        Assert.Equal("Resume, Restart, Tutorial, Slider, Music On, Sound On", Names(world));
        Assert.Equal("Resume", Ring(world).Focused?.gameObject.name);

        Press(world, Key.Enter);
        world.Advance(0.5f);
        // Resume starts a countdown during which the state is still PauseState. The ring must
        // already be gone by then, and the Down press below must not bring it back.
        Assert.Equal(GameState.PauseState, GameManager.CurrentState);
        Assert.False(Ring(world).RingShown, "the ring sits on the HUD during the countdown");
        Press(world, Key.Down);
        Assert.False(Ring(world).RingShown, "an arrow brings the ring onto the HUD during the countdown");
        Assert.True(world.RunUntil(() => GameManager.CurrentState == GameState.PlayState, 300), "Enter on resume did not resume");
        // One more frame after play returns shows that the end of the countdown does not bring the
        // ring back either.
        world.Step(1f / 60);
        Assert.False(Ring(world).RingShown);
    }
}
