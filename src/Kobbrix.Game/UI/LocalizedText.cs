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

    // The label listens from its first activation to its end rather than from each activation to the next
    // deactivation: joining and leaving the change notice makes garbage, and labels of the boss warning and the
    // pop-ups come and go all through play.
    private Action? refresh;
    private bool listening;
    // The last text made and what it was made from, so showing the same again makes no new string.
    private string? madeFrom;
    private string? madeWith;
    private bool madeUpper;
    private string? made;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (!listening)
        {
            refresh ??= RefreshWhileShown;
            world.Services.Localization.LanguageChanged += refresh;
            listening = true;
        }
        Refresh();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (listening) world.Services.Localization.LanguageChanged -= refresh;
        listening = false;
    }

    /// <inheritdoc />
    protected override void OnCopied(Component original)
    {
        refresh = null;
        listening = false;
    }

    /// <summary>Shows the term again in the current language.</summary>
    public void Refresh()
    {
        var text = gameObject.GetComponent<Text>();
        if (text == null) return;
        var translated = world.Services.Localization.Translate(term);
        if (!ReferenceEquals(translated, madeFrom) || !ReferenceEquals(argument, madeWith) || upperCase != madeUpper)
        {
            var shown = argument.Length > 0 ? translated.Replace("{0}", argument, StringComparison.Ordinal) : translated;
            made = upperCase ? shown.ToUpperInvariant() : shown;
            madeFrom = translated;
            madeWith = argument;
            madeUpper = upperCase;
        }
        text.text = made!;
    }

    private void RefreshWhileShown()
    {
        if (enabled && gameObject.activeInHierarchy) Refresh();
    }
}
