namespace Kobbrix.Engine;

/// <summary>Analytics for a session that keeps nothing: every event is let go.</summary>
internal sealed class DroppedAnalytics : IAnalytics
{
    /// <inheritdoc/>
    public void Send(string eventName, params ReadOnlySpan<(string Key, int Value)> fields) { }
}
