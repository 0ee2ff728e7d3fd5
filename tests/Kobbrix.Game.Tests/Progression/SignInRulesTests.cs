/*
 * Checks the daily sign-in rules: when a claim is due, how long the countdown runs, how the last
 * claim is stored as text, and what days 1 to 8 pay. The date cases are measured from one fixed
 * moment, a minute before midnight, so a shift of seconds or minutes decides the calendar day.
 */
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

public class SignInRulesTests
{
    private static readonly DateTime Monday2359 = new(2027, 1, 4, 23, 59, 0);

    [Fact]
    public void A_claim_at_23_59_lets_the_next_claim_come_at_00_01()
    {
        // Half a minute on is still the same date, while two minutes on is 00:01 of the next. The
        // date decides, not 24 hours passed.
        Assert.False(SignInDates.IsOneDay(Monday2359, Monday2359.AddMinutes(0.5)));
        Assert.True(SignInDates.IsOneDay(Monday2359, Monday2359.AddMinutes(2)));
    }

    [Fact]
    public void A_fresh_install_can_claim_and_a_clock_set_back_cannot()
    {
        Assert.True(SignInDates.IsOneDay(DateTime.MinValue, Monday2359));
        Assert.False(SignInDates.IsOneDay(Monday2359.AddDays(3), Monday2359));
    }

    /// <summary>
    /// The last claim is at 18:59 and now is 23:59:30, which leaves 30 seconds.
    /// </summary>
    [Fact]
    public void The_countdown_shows_thirty_seconds_before_midnight() =>
        Assert.Equal("00:00:30", SignInDates.CountdownText(SignInDates.UntilNextDay(Monday2359.AddHours(-5), Monday2359.AddSeconds(30))));

    [Fact]
    public void Date_texts_read_back_as_written_and_bad_text_reads_as_the_earliest_date()
    {
        var prefs = new Kobbrix.Engine.PreferenceStore(null, _ => { });
        var key = PrefKeys.SignLastDay;
        SignInDates.Write(prefs, key, Monday2359);
        Assert.Equal(Monday2359, SignInDates.Read(prefs, key));
        key.Write(prefs, "yesterday-ish");
        Assert.Equal(DateTime.MinValue, SignInDates.Read(prefs, key));
        // Nothing was written under this key, so it falls back like unreadable text.
        Assert.Equal(DateTime.MinValue, SignInDates.Read(prefs, PrefKeys.GetTime));
    }

    [Theory]
    [InlineData(1, 1000, 0, false)]
    [InlineData(2, 0, 0, true)]
    [InlineData(3, 0, 30, false)]
    [InlineData(4, 1500, 0, false)]
    [InlineData(5, 0, 50, false)]
    [InlineData(6, 2000, 0, false)]
    [InlineData(7, 1500, 50, false)]
    [InlineData(8, 0, 0, false)]
    public void Each_day_pays_its_reward(int day, int coins, int bolts, bool vehicle) =>
        Assert.Equal(new SignInReward(coins, bolts, vehicle), SignInReward.ForDay(day));
}
