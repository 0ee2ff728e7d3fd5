using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A text preference: time stamps and dates, whose readers decide what an absent or unreadable text means.</summary>
public sealed class TextPref : PrefKey
{
    /// <summary>A text key; absent reads as the empty text.</summary>
    public TextPref(string name, bool resetByPrestige = false) : base(name, resetByPrestige)
    {
    }

    /// <inheritdoc />
    public override string DefaultText => "";

    /// <summary>The stored text, or the empty text when absent.</summary>
    public string Read(PreferenceStore prefs) => prefs.GetString(Name, "");

    /// <summary>Stores a text.</summary>
    public void Write(PreferenceStore prefs, string value) => prefs.SetString(Name, value);

    /// <inheritdoc />
    public override void WriteDefault(PreferenceStore prefs) => Delete(prefs);
}
