namespace Kobbrix.Engine;

/// <summary>The phone's advertising service: calls by method name out, text messages back on the main thread.</summary>
public interface IAdService
{
    /// <summary>Whether a service is there to call; when false no call may be made.</summary>
    bool IsAvailable { get; }

    /// <summary>Calls a method of the service (init, load, show or close of a unit) with integer and text arguments.</summary>
    void Call(string method, params object?[] args);

    /// <summary>Raised on the main thread for each message the service sends back.</summary>
    event Action<AdMessage>? MessageReceived;
}
