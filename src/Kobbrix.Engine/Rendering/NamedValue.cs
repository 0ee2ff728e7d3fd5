namespace Kobbrix.Engine;

/// <summary>A value stored under a property name (material colours, floats and the like).</summary>
public readonly struct NamedValue<T>
{
    /// <summary>Pairs a name with a value.</summary>
    public NamedValue(string name, T value)
    {
        this.name = name;
        this.value = value;
    }

    /// <summary>The property name.</summary>
    public readonly string name;
    /// <summary>The value.</summary>
    public readonly T value;
}
