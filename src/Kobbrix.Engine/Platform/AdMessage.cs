namespace Kobbrix.Engine;

/// <summary>A text message from the advertising service to a named scene object, such as ("SDKManager", "onAdClose", json).</summary>
public readonly record struct AdMessage(string Target, string Method, string Payload);
