using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The language page over the settings page: one button per language, and back to the settings.</summary>
public partial class LanguageManager : Component
{
    /// <summary>The page title, shown in capitals in the chosen language.</summary>
    public Text? title;

    /// <summary>The term of the page title.</summary>
    public const string TitleTerm = "LANGUAGE";

    private Action? onBack;

    /// <inheritdoc />
    protected override void Awake() => onBack = OnPressBackButton;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        EventManager.StartListening(EventNames.EVENT_ANDROID_BACK_BUTTON, onBack!);
        RefreshTitle();
    }

    /// <inheritdoc />
    protected override void OnDisable() => EventManager.StopListening(EventNames.EVENT_ANDROID_BACK_BUTTON, onBack!);

    /// <summary>Switches the game to a language by its value on the page; values outside the page change nothing.</summary>
    public void SetDefaultLanguage(int language)
    {
        SoundManager.PlayTapSFX();
        var name = LanguageName(language);
        if (name != null) world.Services.Localization.SetLanguage(name);
        RefreshTitle();
    }

    /// <summary>The localization name a language value selects, or null for a value outside the page.</summary>
    public static string? LanguageName(int language) => language switch
    {
        >= 0 and <= 9 => ((Language)language).ToString(),
        (int)Language.ChineseTraditional => "Chinese (Traditional)",
        (int)Language.ChineseSimplified => "Chinese (Simplified)",
        _ => null,
    };

    /// <summary>Closes the page and hands the back key to the settings page again.</summary>
    public void OnPressBackButton()
    {
        SoundManager.PlayCancelSFX();
        gameObject.SetActive(false);
        EventManager.TriggerEvent(EventNames.EVENT_SETTING_LISTEN_TO_ANDROID_BACK_BUTTON);
    }

    private void RefreshTitle()
    {
        if (title != null) title.text = world.Services.Localization.Translate(TitleTerm).ToUpperInvariant();
    }
}
