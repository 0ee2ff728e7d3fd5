namespace Kobbrix.Engine;

/// <summary>A clock for tests: set and advanced by hand; the device clock can be moved on its own.</summary>
public sealed class ManualClock : IClock
{
    private long fileTime;
    private TimeSpan deviceOffset;

    /// <summary>Starts at the given UTC moment (2024-01-01 00:00 UTC when none is given).</summary>
    public ManualClock(DateTime? startUtc = null)
    {
        fileTime = (startUtc ?? new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc)).ToUniversalTime().ToFileTimeUtc();
    }

    /// <inheritdoc/>
    public long FileTimeUtc => fileTime;

    /// <inheritdoc/>
    public DateTime TrustedLocalNow => DateTime.FromFileTime(fileTime);

    /// <inheritdoc/>
    public DateTime DeviceLocalNow => TrustedLocalNow + deviceOffset;

    /// <summary>Moves both clocks forward (or back, with a negative span).</summary>
    public void Advance(TimeSpan span) => fileTime += span.Ticks;

    /// <summary>Sets both clocks to a UTC moment, keeping the device clock's own offset.</summary>
    public void SetUtc(DateTime utc) => fileTime = utc.ToUniversalTime().ToFileTimeUtc();

    /// <summary>Sets the device clock alone, as a user changing the phone's date would.</summary>
    public void SetDeviceClock(DateTime local) => deviceOffset = local - TrustedLocalNow;
}
