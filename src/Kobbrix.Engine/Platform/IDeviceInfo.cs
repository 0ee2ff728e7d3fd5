namespace Kobbrix.Engine;

/// <summary>What the device says about itself.</summary>
public interface IDeviceInfo
{
    /// <summary>The system language as a language tag, such as "en-US", "pt-BR" or "zh-TW".</summary>
    string SystemLanguageCode { get; }

    /// <summary>The device model shown in support mails.</summary>
    string DeviceModel { get; }

    /// <summary>The app's version text, such as "1.1".</summary>
    string AppVersion { get; }
}
