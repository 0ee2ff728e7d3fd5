using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A label that shows a term in the current language and follows language changes.</summary>
public partial class LocalizedText : Component
{
    /// <summary>The term shown.</summary>
    public string term = "";
    /// <summary>Shown in capitals.</summary>
    public bool upperCase;
    /// <summary>Put in place of "{0}" in the translated term (a sign-in cell's day, say); empty for none.</summary>
    public string argument = "";

    private Action? refresh;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        refresh ??= Refresh;
        world.Services.Localization.LanguageChanged += refresh;
        Refresh();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (refresh != null) world.Services.Localization.LanguageChanged -= refresh;
    }

    /// <summary>Shows the term again in the current language.</summary>
    public void Refresh()
    {
        var text = gameObject.GetComponent<Text>();
        if (text == null) return;
        var shown = world.Services.Localization.Translate(term);
        if (argument.Length > 0) shown = shown.Replace("{0}", argument, StringComparison.Ordinal);
        text.text = upperCase ? shown.ToUpperInvariant() : shown;
    }
}
