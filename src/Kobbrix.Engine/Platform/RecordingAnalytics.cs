namespace Kobbrix.Engine;

/// <summary>Analytics for tests: keeps every event in memory.</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    /// <summary>Events in the order they were sent.</summary>
    public List<AnalyticsEvent> Events { get; } = new();

    /// <inheritdoc/>
    public void Send(string eventName, params ReadOnlySpan<(string Key, int Value)> fields) =>
        Events.Add(new AnalyticsEvent(eventName, fields.ToArray()));
}
