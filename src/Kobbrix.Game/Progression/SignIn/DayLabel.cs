/*
 * Fills the translated day pattern into the Text on its own object when enabled, and again on each
 * language change until disabled.
 */
using System.Globalization;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A sign-in cell's "DAY n" label in the current language.</summary>
public class DayLabel : Component
{
    /// <summary>The day of the cycle.</summary>
    public int day;

    private Action? refresh;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        refresh ??= Refresh;
        world.Services.Localization.LanguageChanged += refresh;
        // Catches up with a language change made while disabled, when the handler was not
        // subscribed.
        Refresh();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (refresh != null) world.Services.Localization.LanguageChanged -= refresh;
    }

    private void Refresh()
    {
        var text = gameObject.GetComponent<Text>();
        if (text == null) return;
        var format = world.Services.Localization.Translate(ProgressionTerms.Day);
        // With day 3, "DAY {0}" becomes "DAY 3"; a translation lacking {0} is shown unchanged.
        text.text = format.Replace("{0}", day.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }
}
