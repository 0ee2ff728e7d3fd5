namespace Kobbrix.Engine;

/// <summary>The services a world uses: stores, localization and the platform's own services.</summary>
public sealed class ServiceHub
{
    /// <summary>In-memory services for tests and tools.</summary>
    public static ServiceHub ForTests() => new();
}
