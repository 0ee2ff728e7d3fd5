using System.Globalization;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>An integer preference; a range attached with <see cref="Within"/> bounds what reads return.</summary>
public sealed class IntPref : PrefKey
{
    /// <summary>An integer key with the value it reads as when absent.</summary>
    public IntPref(string name, int defaultValue, bool resetByPrestige = false) : base(name, resetByPrestige) => Default = defaultValue;

    /// <summary>The value an absent key reads as.</summary>
    public int Default { get; }
    /// <summary>The smallest value a read returns, if bounded.</summary>
    public int? Min { get; private set; }
    /// <summary>The largest value a read returns, if bounded.</summary>
    public int? Max { get; private set; }

    /// <inheritdoc />
    public override string DefaultText => Default.ToString(CultureInfo.InvariantCulture);

    /// <summary>Bounds what reads return to [min, max]; returns the key for use in the table.</summary>
    public IntPref Within(int min, int max)
    {
        Min = min;
        Max = max;
        return this;
    }

    /// <summary>The stored value, or the default when absent, within the key's range.</summary>
    public int Read(PreferenceStore prefs)
    {
        int v = prefs.GetInt(Name, Default);
        if (Min is { } lo && v < lo) return lo;
        if (Max is { } hi && v > hi) return hi;
        return v;
    }

    /// <summary>Stores a value.</summary>
    public void Write(PreferenceStore prefs, int value) => prefs.SetInt(Name, value);

    /// <inheritdoc />
    public override void WriteDefault(PreferenceStore prefs) => Write(prefs, Default);
}
