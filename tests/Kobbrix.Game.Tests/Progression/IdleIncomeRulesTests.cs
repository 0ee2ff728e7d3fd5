/*
 * Checks the time format and the arithmetic of idle income through static calls, with no scene or
 * clock.
 */
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

public class IdleIncomeRulesTests
{
    /// <summary>
    /// Example: 90061 s is 86400 + 3600 + 60 + 1, shown as 1:1:01:01. The leading parts are not
    /// padded, and a fraction is dropped, so 3599.9 stays at 59:59.
    /// </summary>
    [Theory]
    [InlineData(90061f, "1:1:01:01")]
    [InlineData(86400f, "1:0:00:00")]
    [InlineData(93784f, "1:2:03:04")]
    [InlineData(3599f, "59:59")]
    [InlineData(3599.9f, "59:59")]
    [InlineData(3600f, "1:00:00")]
    [InlineData(7509f, "2:05:09")]
    [InlineData(309f, "05:09")]
    public void Durations_are_written_by_days_hours_and_minutes(float seconds, string shown) =>
        Assert.Equal(shown, IdleIncomeManager.ConvertFloatToTime(seconds));

    [Fact]
    public void Two_hours_at_the_example_rates_earn_the_example_amounts()
    {
        // Coins are 7200 s x 0.5 x 3 = 10800. Bolts go by the minute and without the factor 3: 120
        // x 0.2 = 24.
        var e = IdleEarnings.For(7200f, 0.5f, 0.2f, 4, 3);
        Assert.Equal((10800, 24, false), (e.Coins, e.Bolts, e.Maxed));
    }

    [Theory]
    [InlineData(14399f, false, 14399f)]
    [InlineData(14400f, true, 14400f)]
    [InlineData(90000f, true, 14400f)]
    public void The_cap_applies_from_exactly_the_cap(float away, bool maxed, float paid)
    {
        var e = IdleEarnings.For(away, 1f, 1f, 4, 1);
        Assert.Equal(maxed, e.Maxed);
        Assert.Equal(paid, e.PaidSeconds);
        Assert.Equal((int)paid, e.Coins);
    }

    [Fact]
    public void A_short_absence_earns_no_bolt()
    {
        // 310 s is about 5.2 minutes, and at 0.1 a minute that is half a bolt, which rounds down
        // to 0.
        var e = IdleEarnings.For(310f, 0.5f, 0.1f, 4, 1);
        Assert.Equal(155, e.Coins);
        Assert.Equal(0, e.Bolts);
    }
}
