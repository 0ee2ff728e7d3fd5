namespace Kobbrix.Engine;

/// <summary>An advertising service for tests: records calls; replies sent by the test arrive next frame.</summary>
public sealed class RecordingAdService : IAdService
{
    private readonly MainThreadQueue mainThread;

    /// <summary>Delivers replies through mainThread.</summary>
    public RecordingAdService(MainThreadQueue mainThread) => this.mainThread = mainThread;

    /// <summary>Calls made, in order.</summary>
    public List<AdCall> Calls { get; } = new();

    /// <inheritdoc/>
    public bool IsAvailable { get; set; } = true;

    /// <inheritdoc/>
    public event Action<AdMessage>? MessageReceived;

    /// <inheritdoc/>
    public void Call(string method, params object?[] args) => Calls.Add(new AdCall(method, args.ToArray()));

    /// <summary>Sends a message as the phone side would; it is delivered at the start of the next frame.</summary>
    public void Send(string method, string payload, string target = "SDKManager") =>
        mainThread.Post(() => MessageReceived?.Invoke(new AdMessage(target, method, payload)));
}
