using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Booleans in the preference store, kept as the integers 1 and 0; only 1 reads as true.</summary>
public static class PlayerPrefsX
{
    /// <summary>Stores 1 for true and 0 for false.</summary>
    public static void SetBool(this PreferenceStore prefs, string name, bool value) => prefs.SetInt(name, value ? 1 : 0);

    /// <summary>True only when the stored integer is 1; an absent key reads false.</summary>
    public static bool GetBool(this PreferenceStore prefs, string name) => prefs.GetInt(name, 0) == 1;

    /// <summary>The default when the key is absent, otherwise true only when the stored integer is 1.</summary>
    public static bool GetBool(this PreferenceStore prefs, string name, bool defaultValue) =>
        prefs.HasKey(name) ? prefs.GetInt(name, 0) == 1 : defaultValue;
}
