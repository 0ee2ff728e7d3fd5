using System.Globalization;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A float preference; a range attached with <see cref="Within"/> bounds what reads return.</summary>
public sealed class FloatPref : PrefKey
{
    /// <summary>A float key with the value it reads as when absent.</summary>
    public FloatPref(string name, float defaultValue, bool resetByPrestige = false) : base(name, resetByPrestige) => Default = defaultValue;

    /// <summary>The value an absent key reads as.</summary>
    public float Default { get; }
    /// <summary>The smallest value a read returns, if bounded.</summary>
    public float? Min { get; private set; }
    /// <summary>The largest value a read returns, if bounded.</summary>
    public float? Max { get; private set; }

    /// <inheritdoc />
    public override string DefaultText => Default.ToString(CultureInfo.InvariantCulture);

    /// <summary>Bounds what reads return to [min, max]; returns the key for use in the table.</summary>
    public FloatPref Within(float min, float max)
    {
        Min = min;
        Max = max;
        return this;
    }

    /// <summary>The stored value, or the default when absent, within the key's range.</summary>
    public float Read(PreferenceStore prefs)
    {
        float v = prefs.GetFloat(Name, Default);
        if (Min is { } lo && !(v >= lo)) return lo;
        if (Max is { } hi && v > hi) return hi;
        return v;
    }

    /// <summary>Stores a value.</summary>
    public void Write(PreferenceStore prefs, float value) => prefs.SetFloat(Name, value);

    /// <inheritdoc />
    public override void WriteDefault(PreferenceStore prefs) => Write(prefs, Default);
}
