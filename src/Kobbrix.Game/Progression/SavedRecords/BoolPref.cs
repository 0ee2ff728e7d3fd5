using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A boolean preference, stored as the integer 1 or 0; a stored value other than 1 reads false.</summary>
public sealed class BoolPref : PrefKey
{
    /// <summary>A boolean key with the value it reads as when absent.</summary>
    public BoolPref(string name, bool defaultValue, bool resetByPrestige = false) : base(name, resetByPrestige) => Default = defaultValue;

    /// <summary>The value an absent key reads as.</summary>
    public bool Default { get; }

    /// <inheritdoc />
    public override string DefaultText => Default ? "true" : "false";

    /// <summary>The stored flag, or the default when absent.</summary>
    public bool Read(PreferenceStore prefs) => prefs.GetBool(Name, Default);

    /// <summary>Stores 1 for true and 0 for false.</summary>
    public void Write(PreferenceStore prefs, bool value) => prefs.SetBool(Name, value);

    /// <inheritdoc />
    public override void WriteDefault(PreferenceStore prefs) => Write(prefs, Default);
}
