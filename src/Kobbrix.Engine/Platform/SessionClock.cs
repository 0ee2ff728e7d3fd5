namespace Kobbrix.Engine;

/// <summary>
/// A clock that stands at a chosen instant when the session starts and then moves on with the session's own
/// time (simulated seconds on the fixed clock, real seconds in a window); the device clock moves with it.
/// </summary>
public sealed class SessionClock : IClock
{
    private readonly long startFileTime;
    private Func<double> elapsedSeconds = static () => 0d;

    /// <summary>Starts at the given moment (a local or unspecified time is read as local time).</summary>
    public SessionClock(DateTime start)
    {
        var utc = start.Kind == DateTimeKind.Utc ? start : DateTime.SpecifyKind(start, DateTimeKind.Local).ToUniversalTime();
        startFileTime = utc.ToFileTimeUtc();
    }

    /// <summary>Binds the seconds the session has run, read at every query; until bound the clock stands still.</summary>
    public void Follow(Func<double> sessionSeconds) => elapsedSeconds = sessionSeconds ?? throw new ArgumentNullException(nameof(sessionSeconds));

    /// <inheritdoc/>
    public long FileTimeUtc => startFileTime + (long)(elapsedSeconds() * TimeSpan.TicksPerSecond);

    /// <inheritdoc/>
    public DateTime TrustedLocalNow => DateTime.FromFileTime(FileTimeUtc);

    /// <inheritdoc/>
    public DateTime DeviceLocalNow => TrustedLocalNow;
}
