/*
 * Exercises the settings page and its sub-pages, the pause menu's sensitivity slider and the
 * comfort choices, checking what is shown against what is stored. WithSettingsOpen restarts the
 * game, advances it and opens the settings. Menu, Settings and Player are looked up through the
 * current GameManager on each use, so they also work after a reload. ComfortEffectTests covers the
 * other end: it stores the comfort choices before the start and checks what they do to the effects
 * in a run.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class SettingsTests
{
    private static MasterMenuManager Menu => GameManager.instance!.masterMenuManagerInstance!;
    private static SettingManager Settings => Menu.pages[(int)Page.SettingPage]!.GetComponent<SettingManager>()!;
    private static PlayerController Player => GameManager.instance!.playerInstance!;

    /// <summary>
    /// The optional arrange callback changes the services, such as the device's version, before the
    /// settings page is opened.
    /// </summary>
    private static World WithSettingsOpen(Action<ServiceHub>? arrange = null)
    {
        var world = GameWorld.CreateRestarted(arrange: arrange);
        world.Advance(1.2f);
        GameManager.ShowSettingMenu();
        world.Step(1f / 60);
        return world;
    }

    [Fact]
    public void Sensitivity_from_the_pause_menu_steers_at_once_but_from_the_settings_page_only_after_a_reload()
    {
        var world = GameWorld.CreateRestarted();
        world.StartRun();
        GameManager.PauseGame();
        var pause = GameManager.instance!.canvasInstance!.pauseMenuInstance!;
        Assert.Equal(0.8f, pause.sensitivitySlider!.value, 3);
        // Sensitivity and movement range are inversely proportional: 0.8 gives 125, 0.5 gives 200
        // and 0.25 gives 400, always a product of 100.
        Assert.Equal(125f, Player.movementRange, 3);

        pause.sensitivitySlider.value = 0.5f;
        Assert.Equal(200f, Player.movementRange, 3);

        GameManager.RestartGame();
        world.Advance(1.2f);
        GameManager.ShowSettingMenu();
        world.Step(1f / 60);
        Settings.sensitivitySlider!.value = 0.25f;
        // The settings page stores the new value at once, but the player in the scene keeps its
        // range of 200 until the restart below.
        Assert.Equal(0.25f, world.Services.Preferences.GetFloat(CONSTANTS.PLAYER_PREFS_JOYSTICK_SENSITIVITY), 3);
        Assert.Equal(200f, Player.movementRange, 3);

        GameManager.RestartGame();
        world.Step(1f / 60);
        Assert.Equal(400f, Player.movementRange, 3);
    }

    [Theory]
    [InlineData(10, "Chinese (Traditional)", "語言")]
    [InlineData(11, "Chinese (Simplified)", "语言")]
    [InlineData(12, "French", "LANGUE")]
    [InlineData(7, "Malaysia", "BAHASA")]
    public void A_language_button_picks_its_language_and_any_other_value_keeps_the_current_one(int value, string language, string title)
    {
        var world = WithSettingsOpen();
        Settings.OnPressLanguageButton();
        var page = Settings.languagePage!.GetComponent<LanguageManager>()!;
        page.SetDefaultLanguage((int)Language.French);
        // The stale title shows that the next call writes the label itself, even where French is
        // expected and already current.
        page.title!.text = "stale";

        page.SetDefaultLanguage(value);

        Assert.Equal(language, world.Services.Localization.CurrentLanguage);
        Assert.Equal(title, page.title.text);
    }

    [Fact]
    public void The_version_label_follows_the_language_even_after_the_page_was_closed_and_opened_again()
    {
        var world = WithSettingsOpen(hub => ((FixedDeviceInfo)hub.Device).AppVersion = "1.1");
        // The label is fetched once, before the page is closed, so the later language change has
        // to reach this same Text object.
        var version = Menu.pages[(int)Page.SettingPage]!.GetComponent<SettingManager>()!.Find("Version").GetComponent<Text>()!;
        Assert.Equal("Kobbrix v1.1", version.text);
        GameManager.HideSettingMenu();
        GameManager.ShowSettingMenu();

        // No frame is stepped before the check, so the label must be updated within this call.
        world.Services.Localization.SetLanguage("zh-CN");

        Assert.Equal("科布里克斯 v1.1", version.text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_back_key_closes_the_page_on_top_first_and_then_the_settings_page(bool language)
    {
        var world = WithSettingsOpen();
        var top = language ? Settings.languagePage! : Settings.creditPage!;
        if (language) Settings.OnPressLanguageButton();
        else Settings.OnPressCreditButton();
        Assert.True(top.activeInHierarchy);

        // The first press takes away only the upper page. The state stays on the upgrade screen
        // until the second press closes the whole menu.
        world.PressBack();
        Assert.False(top.activeSelf);
        Assert.True(Settings.gameObject.activeInHierarchy);
        Assert.Equal(GameState.UpgradeScreenState, GameManager.CurrentState);

        world.PressBack();
        Assert.False(Menu.gameObject.activeSelf);
        Assert.Equal(GameState.MenuState, GameManager.CurrentState);
        Assert.False(KobbrixGame.IsQuitRequested(world));
    }

    [Fact]
    public void Shadows_toggled_twice_come_back_to_the_quality_level_they_started_from()
    {
        var world = WithSettingsOpen();
        int start = world.Screen.qualityLevel;
        Assert.Equal(CONSTANTS.FASTEST_QUALITY, start);
        Assert.True(Settings.shadowIsOffText!.gameObject.activeSelf);

        // One press changes the quality level, the on and off labels and the stored preference
        // together. The second press must undo all of them.
        Settings.OnPressShadowButton();
        Assert.Equal(CONSTANTS.GOOD_QUALITY, world.Screen.qualityLevel);
        Assert.True(Settings.shadowIsOnText!.gameObject.activeSelf);
        Assert.False(Settings.shadowIsOffText.gameObject.activeSelf);
        Assert.Equal(1, world.Services.Preferences.GetInt(CONSTANTS.SHADOW_PREFERENCE));

        Settings.OnPressShadowButton();
        Assert.Equal(start, world.Screen.qualityLevel);
        Assert.True(Settings.shadowIsOffText.gameObject.activeSelf);
        Assert.Equal(0, world.Services.Preferences.GetInt(CONSTANTS.SHADOW_PREFERENCE));
    }

    [Fact]
    public void The_contact_mail_carries_the_version_and_device_with_spaces_escaped_as_percent_twenty()
    {
        var world = WithSettingsOpen(hub =>
        {
            var device = (FixedDeviceInfo)hub.Device;
            device.AppVersion = "1.1";
            // The plus sign and the space test the escaping: in a mail address a space must become
            // %20 and a real plus %2B.
            device.DeviceModel = "Pixel 7+ Pro";
        });

        Settings.OnPressContactUsButton();

        // The recording opener keeps the address in a list, and Single also checks that one press
        // opens just one.
        var opened = Assert.Single(((RecordingUrlOpener)world.Services.Urls).Opened);
        Assert.Equal("mailto:" + SettingsContent.SupportAddress
            + "?subject=Kobbrix%20-%20v1.1%20Pixel%207%2B%20Pro&body=Dear%20Developer%2C%0D%0A", opened);
    }

    [Fact]
    public void Comfort_choices_cycle_on_their_buttons_and_are_kept_in_the_preferences()
    {
        var world = WithSettingsOpen();
        Assert.Equal("FULL", Settings.screenShakeText!.text);
        // Screen shake has three steps: two presses lead from full to off, and the third returns
        // to full.
        Settings.OnPressScreenShakeButton();
        Settings.OnPressScreenShakeButton();
        Assert.Equal(ComfortLevel.Off, ComfortSettings.ScreenShake(world));
        Assert.Equal("OFF", Settings.screenShakeText.text);
        Settings.OnPressScreenShakeButton();
        Assert.Equal(ComfortLevel.Full, ComfortSettings.ScreenShake(world));

        Settings.OnPressFlashesButton();
        Settings.OnPressDamageNumbersButton();
        Assert.Equal(1, world.Services.Preferences.GetInt(ComfortSettings.FLASHES));
        // The fallback of 1 differs from the expected 0, so the check passes only if the choice
        // was really stored.
        Assert.Equal(0, world.Services.Preferences.GetInt(ComfortSettings.DAMAGE_NUMBERS, 1));
        Assert.Equal(("REDUCED", "OFF"), (Settings.flashesText!.text, Settings.damageNumbersText!.text));
    }
}

[Collection("GameScene")]
public class ComfortEffectTests
{
    [Fact]
    public void Comfort_choices_tone_down_the_hurt_flash_and_leave_out_damage_numbers_and_the_shake()
    {
        var world = GameWorld.CreateRestarted(arrange: hub =>
        {
            hub.Preferences.SetInt(ComfortSettings.SCREEN_SHAKE, (int)ComfortLevel.Off);
            hub.Preferences.SetInt(ComfortSettings.FLASHES, (int)ComfortLevel.Reduced);
            hub.Preferences.SetInt(ComfortSettings.DAMAGE_NUMBERS, 0);
        });
        world.StartRun();
        var gm = GameManager.instance!;
        var camera = gm.mainCamera!.transform;
        var hurt = gm.canvasInstance!.hudMenuInstance!.hurtImage!;

        float peak = 0f;
        // A shake would show as movement of the camera's first child, so its resting position is
        // noted before the hit.
        var before = camera.Children.Count > 0 ? camera.Children[0].localPosition : System.Numerics.Vector3.Zero;
        GameManager.HurtEffects();
        GameManager.ShowValue("12", System.Numerics.Vector3.Zero, ScoreType.Damage);
        for (int i = 0; i < 20; i++)
        {
            world.Step(1f / 60);
            // The flash changes over the frames, so the highest alpha of all 20 is kept instead of
            // a single sample.
            peak = MathF.Max(peak, hurt.color.a);
            if (camera.Children.Count > 0) Assert.Equal(before, camera.Children[0].localPosition);
        }

        // The lower bound proves that a reduced flash is still visible. The upper one is half of
        // ReducedFlash, with 0.01 to spare.
        Assert.InRange(peak, 0.1f, 0.5f * ComfortSettings.ReducedFlash + 0.01f);
        Assert.DoesNotContain(world.FindObjectsOfType<ExtraScoreController>(), p => p.gameObject.activeInHierarchy);
        // Only damage numbers are switched off: a coin number must still appear, and as the only
        // active one.
        GameManager.ShowValue("5", System.Numerics.Vector3.Zero, ScoreType.Coin);
        Assert.Single(world.FindObjectsOfType<ExtraScoreController>(), p => p.gameObject.activeInHierarchy);
    }
}
