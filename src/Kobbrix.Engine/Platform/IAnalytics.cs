namespace Kobbrix.Engine;

/// <summary>Named analytics events with integer fields.</summary>
public interface IAnalytics
{
    /// <summary>Reports an event, for example Send("PayCoinContinue", ("continueAmount", 1)).</summary>
    void Send(string eventName, params ReadOnlySpan<(string Key, int Value)> fields);
}
