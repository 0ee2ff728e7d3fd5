namespace Kobbrix.Engine;

/// <summary>Time for stamps that must not follow changes of the device clock, and the device clock for dates.</summary>
public interface IClock
{
    /// <summary>Now on the tamper-resistant clock, as 100-ns intervals since 1601-01-01 UTC.</summary>
    long FileTimeUtc { get; }

    /// <summary>Now on the tamper-resistant clock, as local time.</summary>
    DateTime TrustedLocalNow { get; }

    /// <summary>The device clock's local date and time; follows whatever the user sets.</summary>
    DateTime DeviceLocalNow { get; }
}
