using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The settings page: music and sound switches, steering sensitivity, shadows, the comfort choices, the
/// tutorial replay, the language and credits pages, the maker's other game, a contact mail and the version.
/// </summary>
public partial class SettingManager : Component
{
    /// <summary>The credits page, opened over this one.</summary>
    public GameObject? creditPage;
    /// <summary>The language page, opened over this one.</summary>
    public GameObject? languagePage;
    /// <summary>Steering sensitivity, 0..1.</summary>
    public Slider? sensitivitySlider;
    /// <summary>The slider's holder.</summary>
    public GameObject? sensitivityObj;
    /// <summary>Shown while shadows are on.</summary>
    public Text? shadowIsOnText;
    /// <summary>Shown while shadows are off.</summary>
    public Text? shadowIsOffText;
    /// <summary>Shown while music is on.</summary>
    public GameObject? musicOnButton;
    /// <summary>Shown while music is off.</summary>
    public GameObject? musicOffButton;
    /// <summary>Shown while sound effects are on.</summary>
    public GameObject? sfxOnButton;
    /// <summary>Shown while sound effects are off.</summary>
    public GameObject? sfxOffButton;
    /// <summary>Shows the screen shake choice.</summary>
    public Text? screenShakeText;
    /// <summary>Shows the flashes choice.</summary>
    public Text? flashesText;
    /// <summary>Shows the damage numbers choice.</summary>
    public Text? damageNumbersText;
    /// <summary>Store page of the maker's other game.</summary>
    public string moreGamesAddress = "";
    /// <summary>Where support mails go.</summary>
    public string supportAddress = "";

    private Action? onBack;
    private Action? onListenAgain;
    private Action? onLanguage;

    /// <inheritdoc />
    protected override void Awake()
    {
        onBack = OnPressBackButton;
        onListenAgain = ListenToBackKey;
        onLanguage = UpdateComfortTexts;
        UpdateSensitivitySlider();
        UpdateShadowButton();
        UpdateAudioPref();
        UpdateComfortTexts();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        ListenToBackKey();
        EventManager.StartListening(EventNames.EVENT_SETTING_LISTEN_TO_ANDROID_BACK_BUTTON, onListenAgain!);
        // The comfort buttons show their values in words of the current language.
        world.Services.Localization.LanguageChanged += onLanguage;
        UpdateAudioPref();
        UpdateComfortTexts();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        EventManager.StopListening(EventNames.EVENT_ANDROID_BACK_BUTTON, onBack!);
        EventManager.StopListening(EventNames.EVENT_SETTING_LISTEN_TO_ANDROID_BACK_BUTTON, onListenAgain!);
        world.Services.Localization.LanguageChanged -= onLanguage;
    }

    // Raised each time a page on top closes; a listener already in place is not added twice.
    private void ListenToBackKey()
    {
        EventManager.StopListening(EventNames.EVENT_ANDROID_BACK_BUTTON, onBack!);
        EventManager.StartListening(EventNames.EVENT_ANDROID_BACK_BUTTON, onBack!);
    }

    /// <summary>Puts the slider at the stored sensitivity.</summary>
    public void UpdateSensitivitySlider() => sensitivitySlider?.SetValueWithoutNotify(SavedPreferences.JoystickSensitivity(world));

    /// <summary>Stores the slider's sensitivity; the tank reads it when the scene is next loaded.</summary>
    public void OnPressSensitivitySlider()
    {
        if (sensitivitySlider == null) return;
        PrefKeys.JoystickSensitivity.Write(GameStores.Prefs(world), sensitivitySlider.value);
    }

    /// <summary>Shows the text that matches the shadow setting.</summary>
    public void UpdateShadowButton()
    {
        bool on = GameSingleton.ShadowPreference;
        shadowIsOnText.SetShown(on);
        shadowIsOffText.SetShown(!on);
    }

    /// <summary>Flips shadows (and with them the quality level).</summary>
    public void OnPressShadowButton()
    {
        SoundManager.PlayTapSFX();
        GameSingleton.UpdateShadowPreference();
        UpdateShadowButton();
    }

    /// <summary>Shows the on or off button of each switch by the current preferences.</summary>
    public void UpdateAudioPref() => SoundSwitches.Show(musicOnButton, musicOffButton, sfxOnButton, sfxOffButton);

    /// <summary>Music off.</summary>
    public void OnPressMusicOnButton() => Switch(music: true, on: false);
    /// <summary>Music on.</summary>
    public void OnPressMusicOffButton() => Switch(music: true, on: true);
    /// <summary>Sound effects off.</summary>
    public void OnPressSFXOnButton() => Switch(music: false, on: false);
    /// <summary>Sound effects on.</summary>
    public void OnPressSFXOffButton() => Switch(music: false, on: true);

    private void Switch(bool music, bool on)
    {
        SoundSwitches.Set(music, on);
        UpdateAudioPref();
    }

    /// <summary>Steps screen shake through full, reduced and off.</summary>
    public void OnPressScreenShakeButton() => Comfort(static w => ComfortSettings.SetScreenShake(w, ComfortSettings.Next(ComfortSettings.ScreenShake(w))));

    /// <summary>Switches flashes between full and reduced.</summary>
    public void OnPressFlashesButton() => Comfort(static w => ComfortSettings.SetFlashes(w, ComfortSettings.Flashes(w) == ComfortLevel.Full ? ComfortLevel.Reduced : ComfortLevel.Full));

    /// <summary>Switches floating damage numbers on and off.</summary>
    public void OnPressDamageNumbersButton() => Comfort(static w => ComfortSettings.SetDamageNumbers(w, !ComfortSettings.DamageNumbers(w)));

    private void Comfort(Action<World> change)
    {
        SoundManager.PlayTapSFX();
        change(world);
        UpdateComfortTexts();
    }

    /// <summary>Shows the current comfort choices on their buttons.</summary>
    public void UpdateComfortTexts()
    {
        var words = world.Services.Localization;
        if (screenShakeText != null) screenShakeText.text = words.Translate(SettingsTerms.Level(ComfortSettings.ScreenShake(world)));
        if (flashesText != null) flashesText.text = words.Translate(SettingsTerms.Level(ComfortSettings.Flashes(world)));
        if (damageNumbersText != null) damageNumbersText.text = words.Translate(ComfortSettings.DamageNumbers(world) ? UiTerms.On : UiTerms.Off);
    }

    /// <summary>Replays the charge tutorial from a fresh scene.</summary>
    public void OnPressTutorialButton()
    {
        SoundManager.PlayTapSFX();
        GameManager.StartTutorialMode();
    }

    /// <summary>Opens the language page over this one; it takes the back key until it closes.</summary>
    public void OnPressLanguageButton() => OpenOnTop(languagePage);

    /// <summary>Opens the credits page over this one; it takes the back key until it closes.</summary>
    public void OnPressCreditButton() => OpenOnTop(creditPage);

    private void OpenOnTop(GameObject? page)
    {
        SoundManager.PlayTapSFX();
        page.SetShown(true);
        EventManager.StopListening(EventNames.EVENT_ANDROID_BACK_BUTTON, onBack!);
    }

    /// <summary>Closes the page and hands the back key to the result screen when it is underneath.</summary>
    public void OnPressBackButton()
    {
        SoundManager.PlayCancelSFX();
        GameManager.HideSettingMenu();
        EventManager.TriggerEvent(EventNames.EVENT_RESULT_LISTEN_TO_ANDROID_BACK_BUTTON);
    }

    /// <summary>Opens the store page of the maker's other game.</summary>
    public void OnPressMoreGames()
    {
        SoundManager.PlayTapSFX();
        world.Services.Urls.Open(moreGamesAddress);
    }

    /// <summary>Opens a support mail with the version and device filled in.</summary>
    public void OnPressContactUsButton()
    {
        SoundManager.PlayTapSFX();
        var device = world.Services.Device;
        world.Services.Urls.Open(ContactMail.Address(supportAddress, device.AppVersion, device.DeviceModel));
    }

    /// <summary>There is no leaderboard service on this platform: the button only answers with its sound.</summary>
    public void OnPressLeaderboardButton() => SoundManager.PlayTapSFX();

    /// <summary>Purchases are kept by the store itself here: the button only answers with its sound.</summary>
    public void OnPressRestorePurchases() => SoundManager.PlayTapSFX();
}
