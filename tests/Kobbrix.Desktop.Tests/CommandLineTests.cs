using Kobbrix.Desktop.Cli;
using Kobbrix.Desktop.Services;

namespace Kobbrix.Desktop.Tests;

public class CommandLineTests
{
    [Theory]
    [InlineData("--seconds", "--seconds needs a value")]
    [InlineData("--seconds abc", "positive number")]
    [InlineData("--seconds 0", "positive number")]
    [InlineData("--seconds -3", "positive number")]
    [InlineData("--seconds NaN", "positive number")]
    [InlineData("--seed 1.5", "integer")]
    [InlineData("--seed --headless", "--seed needs a value")]
    [InlineData("--report", "--report needs a value")]
    [InlineData("--fixture nope", "unknown fixture")]
    [InlineData("--frobnicate", "unknown option")]
    [InlineData("headless", "unknown option")]
    [InlineData("--headless --screenshot a.png", "cannot be combined")]
    [InlineData("--ads 1", "--ads needs ask")]
    [InlineData("--ads ask,fail", "--ads needs ask")]
    [InlineData("--purchases yes", "--purchases needs ask")]
    [InlineData("--headless --ads ask", "asking needs the window")]
    [InlineData("--headless --purchases ask", "asking needs the window")]
    [InlineData("--level 0", "--level needs a whole number")]
    [InlineData("--level -2", "--level needs a whole number")]
    [InlineData("--level 2.5", "--level needs a whole number")]
    public void BadCommandLinesAreRefusedWithAReason(string line, string reason)
    {
        var (options, error) = OptionParser.Parse(line.Split(' '));
        Assert.Null(options);
        Assert.Contains(reason, error);
    }

    [Fact]
    public void EveryOptionIsRead()
    {
        var (o, error) = OptionParser.Parse(
            ["--headless", "--seconds", "2.5", "--seed", "-7", "--data-dir", "d", "--report", "r.json", "--autoplay", "--audio-wav", "a.wav", "--fixture", "stress", "--level", "7"]);
        Assert.Null(error);
        Assert.NotNull(o);
        Assert.True(o.Headless && o.Autoplay && o.FixedClock);
        Assert.Equal(2.5f, o.Seconds);
        Assert.Equal(7, o.Level);
        Assert.Equal(-7, o.Seed);
        Assert.Equal(("d", "r.json", "a.wav", "stress"), (o.DataDir, o.ReportFile, o.AudioWavFile, o.Fixture));
    }

    [Theory]
    [InlineData("", null, false)]
    [InlineData("--headless", HostOptions.DefaultHeadlessSeconds, true)]
    [InlineData("--screenshot s.png", HostOptions.DefaultScreenshotSeconds, true)]
    [InlineData("--screenshot s.png --seconds 4", 4f, true)]
    [InlineData("--seconds 3", 3f, false)]
    public void RunLengthAndClockFollowTheMode(string line, float? seconds, bool fixedClock)
    {
        var (o, _) = OptionParser.Parse(line.Length == 0 ? [] : line.Split(' '));
        Assert.Equal(seconds, o!.EffectiveSeconds);
        Assert.Equal(fixedClock, o.FixedClock);
    }

    [Theory]
    [InlineData("", AdAnswer.Ask, PurchaseAnswer.Ask)]
    [InlineData("--headless", AdAnswer.Complete, PurchaseAnswer.Refuse)]
    [InlineData("--headless --ads FAIL --purchases confirm", AdAnswer.Fail, PurchaseAnswer.Confirm)]
    [InlineData("--ads close", AdAnswer.Close, PurchaseAnswer.Ask)]
    public void StandInsAskInTheWindowAndAnswerAtOnceWithoutOne(string line, AdAnswer ads, PurchaseAnswer purchases)
    {
        var (o, error) = OptionParser.Parse(line.Length == 0 ? [] : line.Split(' '));
        Assert.Null(error);
        Assert.Equal((ads, purchases), (o!.EffectiveAds, o.EffectivePurchases));
    }

    [Fact]
    public void ABadOptionExitsWithTheUsageCode()
    {
        var (code, _, stderr) = RepoPaths.RunHost(["--seconds", "soon"]);
        Assert.Equal(Program.UsageError, code);
        Assert.Contains("Usage:", stderr);
    }

    [Fact]
    public void WithoutADisplayTheWindowIsNotOpenedAndHeadlessIsSuggested()
    {
        var (code, _, stderr) = RepoPaths.RunHost([], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.Equal(Program.NoDisplay, code);
        Assert.Contains("--headless", stderr);
    }
}
