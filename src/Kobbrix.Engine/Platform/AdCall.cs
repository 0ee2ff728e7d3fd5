namespace Kobbrix.Engine;

/// <summary>One call made to the advertising service, as a test double recorded it.</summary>
public sealed record AdCall(string Method, IReadOnlyList<object?> Args);
