using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// One key of the preference store with its type and the value it reads as when absent. The keys are listed
/// once, in <see cref="PrefKeys"/>; every read and write of a preference goes through its key.
/// </summary>
public abstract class PrefKey
{
    /// <summary>A key by its stored name.</summary>
    protected PrefKey(string name, bool resetByPrestige)
    {
        Name = name;
        ResetByPrestige = resetByPrestige;
    }

    /// <summary>The name the value is stored under.</summary>
    public string Name { get; }

    /// <summary>Prestige writes the default back.</summary>
    public bool ResetByPrestige { get; }

    /// <summary>The absent value, as text for listings and messages.</summary>
    public abstract string DefaultText { get; }

    /// <summary>Whether the store holds the key.</summary>
    public bool IsStored(PreferenceStore prefs) => prefs.HasKey(Name);

    /// <summary>Removes the key, so it reads as its default again.</summary>
    public void Delete(PreferenceStore prefs) => prefs.DeleteKey(Name);

    /// <summary>Stores the default value.</summary>
    public abstract void WriteDefault(PreferenceStore prefs);

    /// <inheritdoc />
    public override string ToString() => Name;
}
