/*
 * Checks a clock moved by hand, one that follows real time and one driven by a session's elapsed
 * seconds. File times are compared as tick counts, so differences are divided by TicksPerSecond to
 * get seconds.
 */
namespace Kobbrix.Engine.Tests;

public sealed class ClockTests
{
    [Fact]
    public void FileTimesCountHundredNanosecondTicksSince1601()
    {
        var clock = new ManualClock(new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        // 1601 to 2024 is 154,497 days; times 86,400 seconds and 10,000,000 ticks gives this
        // number.
        Assert.Equal(133_485_408_000_000_000L, clock.FileTimeUtc);
        Assert.Equal(DateTime.FromFileTime(clock.FileTimeUtc), clock.TrustedLocalNow);
    }

    [Fact]
    public void AdvancingMovesBothClocksButSettingTheDeviceClockMovesOnlyIt()
    {
        var clock = new ManualClock();
        long start = clock.FileTimeUtc;

        clock.Advance(TimeSpan.FromDays(1) + TimeSpan.FromMinutes(2));
        // One day and two minutes: 86,400 + 120 seconds.
        Assert.Equal(86_520L, (clock.FileTimeUtc - start) / TimeSpan.TicksPerSecond);
        var deviceBefore = clock.DeviceLocalNow;

        clock.SetDeviceClock(deviceBefore.AddDays(-3));
        Assert.Equal(86_520L, (clock.FileTimeUtc - start) / TimeSpan.TicksPerSecond);
        Assert.Equal(deviceBefore.AddDays(-3), clock.DeviceLocalNow);

        clock.Advance(TimeSpan.FromHours(1));
        // Advancing continues from the altered device time, so the three-day offset survives.
        Assert.Equal(deviceBefore.AddDays(-3).AddHours(1), clock.DeviceLocalNow);
    }

    [Fact]
    public void TheSteadyClockStartsAtTheWallClockAndNeverGoesBack()
    {
        var before = DateTime.UtcNow.ToFileTimeUtc();
        var clock = new SteadyClock();
        long first = clock.FileTimeUtc;
        long second = clock.FileTimeUtc;

        // The extra second leaves slack above the wall clock.
        Assert.InRange(first, before, DateTime.UtcNow.ToFileTimeUtc() + TimeSpan.TicksPerSecond);
        Assert.True(second >= first);
    }

    [Fact]
    public void ASessionClockStandsAtItsStartAndMovesWithTheSessionSeconds()
    {
        var start = new DateTime(2027, 1, 4, 9, 0, 0, DateTimeKind.Local);
        var clock = new SessionClock(start);
        Assert.Equal(start, clock.DeviceLocalNow);
        double seconds = 0;
        clock.Follow(() => seconds);
        // The clock reads this captured variable through the delegate, so assigning it moves the
        // clock without another call.
        seconds = 3600.5;
        Assert.Equal(start.AddSeconds(3600.5), clock.TrustedLocalNow);
        Assert.Equal(clock.TrustedLocalNow, clock.DeviceLocalNow);
        Assert.Equal(start.ToUniversalTime().AddSeconds(3600.5).ToFileTimeUtc(), clock.FileTimeUtc);
    }
}
