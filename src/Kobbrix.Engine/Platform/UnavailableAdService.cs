namespace Kobbrix.Engine;

/// <summary>No advertising service: calls are ignored and nothing ever answers.</summary>
public sealed class UnavailableAdService : IAdService
{
    /// <inheritdoc/>
    public bool IsAvailable => false;

    /// <inheritdoc/>
    public void Call(string method, params object?[] args) { }

    /// <inheritdoc/>
    public event Action<AdMessage>? MessageReceived { add { } remove { } }
}
