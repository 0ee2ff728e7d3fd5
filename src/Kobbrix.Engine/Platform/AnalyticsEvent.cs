namespace Kobbrix.Engine;

/// <summary>One analytics event as a test double recorded it.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyList<(string Key, int Value)> Fields)
{
    /// <summary>The value of a field, or null when the event has none by that key.</summary>
    public int? Field(string key)
    {
        foreach (var (k, v) in Fields)
            if (k == key) return v;
        return null;
    }
}
