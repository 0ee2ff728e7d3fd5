namespace Kobbrix.Engine;

/// <summary>Device facts set by a test.</summary>
public sealed class FixedDeviceInfo : IDeviceInfo
{
    /// <inheritdoc/>
    public string SystemLanguageCode { get; set; } = "en-US";

    /// <inheritdoc/>
    public string DeviceModel { get; set; } = "Test Device";

    /// <inheritdoc/>
    public string AppVersion { get; set; } = "1.0";
}
