using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A label with the game's name in the current language and the app's version.</summary>
public partial class Version : Component
{
    /// <summary>The term of the game's name.</summary>
    public const string NameTerm = "Kobbrix";

    private Action? refresh;

    /// <inheritdoc />
    protected override void Awake() => refresh = Refresh;

    // Following the language from each activation (not only from creation) keeps the label right after the
    // settings page was closed and opened again.
    /// <inheritdoc />
    protected override void OnEnable()
    {
        world.Services.Localization.LanguageChanged += refresh;
        Refresh();
    }

    /// <inheritdoc />
    protected override void OnDisable() => world.Services.Localization.LanguageChanged -= refresh;

    /// <inheritdoc />
    protected override void OnDestroy() => world.Services.Localization.LanguageChanged -= refresh;

    /// <summary>Writes the name and version on the label.</summary>
    public void Refresh()
    {
        var text = gameObject.GetComponent<Text>();
        if (text == null) return;
        text.text = world.Services.Localization.Translate(NameTerm) + " v" + world.Services.Device.AppVersion;
    }
}
