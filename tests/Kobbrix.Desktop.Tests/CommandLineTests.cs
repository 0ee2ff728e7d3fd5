/*
 * Pins down how the host turns its arguments into options or a refusal. Most tests call
 * OptionParser.Parse in-process and look at the pair it returns: a refused line gives null options
 * and an error text, a good one gives options and a null error. Tests of exit codes, output
 * streams and bad paths start the real host through RepoPaths.RunHost. The help and completion
 * tests also take the command tree from OptionParser.Build, so they follow the options the parser
 * declares.
 */
using Kobbrix.Desktop.Cli;
using Kobbrix.Desktop.Services;

namespace Kobbrix.Desktop.Tests;

public class CommandLineTests
{
    [Fact]
    public void An_empty_command_line_reads_as_the_defaults_a_plain_launch_starts_with()
    {
        var (options, error) = OptionParser.Parse([]);
        Assert.Null(error);
        // The strict comparison covers every public member, so a default that differs between
        // HostOptions and the parser fails here.
        Assert.Equivalent(new HostOptions(), options, strict: true);
    }

    /// <summary>
    /// Each reason is only a fragment of the message. A value that looks like an option is not
    /// swallowed, so "--seed --headless" lacks its value, yet "--seconds -3" gets as far as the
    /// range check. 9999999999 has only digits but exceeds a 32-bit integer, and 4e7 is a readable
    /// number above the limit of 524288.
    /// </summary>
    [Theory]
    [InlineData("--seconds", "--seconds needs a value")]
    [InlineData("--seconds abc", "positive number")]
    [InlineData("--seconds 0", "positive number")]
    [InlineData("--seconds -3", "positive number")]
    [InlineData("--seconds NaN", "positive number")]
    [InlineData("--seed 1.5", "integer")]
    [InlineData("--seed --headless", "--seed needs a value")]
    [InlineData("--seed 9999999999", "integer")]
    [InlineData("--seconds 4e7", "at most 524288")]
    [InlineData("--seconds 1 --seconds 2", "expects a single argument")]
    [InlineData("--quality 4", "from 0 to 3")]
    [InlineData("--headless true", "Unrecognized command or argument 'true'")]
    [InlineData("--report", "--report needs a value")]
    [InlineData("--fixture nope", "--fixture needs render, stress, lit600, ads, publisher or effects")]
    [InlineData("--frobnicate", "Unrecognized command or argument '--frobnicate'")]
    [InlineData("headless", "Unrecognized command or argument 'headless'")]
    [InlineData("--headless --screenshot a.png", "cannot be combined")]
    [InlineData("--ads 1", "--ads needs ask")]
    [InlineData("--ads ask,fail", "--ads needs ask")]
    [InlineData("--purchases yes", "--purchases needs ask")]
    [InlineData("--channel nokia", "--channel needs none, oppo")]
    [InlineData("--channel 3", "--channel needs none, oppo")]
    [InlineData("--headless --ads ask", "asking needs the window")]
    [InlineData("--headless --purchases ask", "asking needs the window")]
    [InlineData("--level 0", "--level needs a whole number")]
    [InlineData("--level -2", "--level needs a whole number")]
    [InlineData("--level 2.5", "--level needs a whole number")]
    [InlineData("--clock", "--clock needs a value")]
    [InlineData("--clock tomorrow", "--clock needs a date and time")]
    [InlineData("--clock 2027-01-04", "--clock needs a date and time")]
    [InlineData("--clock 2027-13-04T09:00:00", "--clock needs a date and time")]
    public void BadCommandLinesAreRefusedWithAReason(string line, string reason)
    {
        // Splitting at spaces knows no quotes, so a value in these cases cannot contain one.
        var (options, error) = OptionParser.Parse(line.Split(' '));
        Assert.Null(options);
        Assert.Contains(reason, error);
    }

    [Fact]
    public void TheClockIsLocalTimeUnlessItNamesItsOffset()
    {
        var (local, _) = OptionParser.Parse(["--clock", "2027-01-04T09:00:00"]);
        // The expected time goes through the machine's own zone, so the test holds wherever it
        // runs. DateTime equality compares ticks and ignores Kind.
        Assert.Equal(new DateTime(2027, 1, 4, 9, 0, 0, DateTimeKind.Local).ToUniversalTime(), local!.Clock);
        var (utc, _) = OptionParser.Parse(["--clock", "2027-01-04T09:00:00Z"]);
        Assert.Equal(new DateTime(2027, 1, 4, 9, 0, 0, DateTimeKind.Utc), utc!.Clock);
        var (offset, _) = OptionParser.Parse(["--clock", "2027-01-04T09:00:00+02:00"]);
        // 09:00 at two hours ahead of UTC is 07:00 UTC.
        Assert.Equal(new DateTime(2027, 1, 4, 7, 0, 0, DateTimeKind.Utc), offset!.Clock);
    }

    [Fact]
    public void EveryOptionIsRead()
    {
        var (o, error) = OptionParser.Parse(
            ["--headless", "--seconds", "2.5", "--seed", "-7", "--data-dir", "d", "--report", "r.json", "--autoplay", "--audio-wav", "a.wav", "--fixture", "stress", "--level", "7", "--channel", "P_4399"]);
        Assert.Null(error);
        Assert.NotNull(o);
        // No argument asks for FixedClock; it follows from --headless.
        Assert.True(o.Headless && o.Autoplay && o.FixedClock);
        Assert.Equal(2.5f, o.Seconds);
        Assert.Equal(7, o.Level);
        Assert.Equal(-7, o.Seed);
        Assert.Equal(("d", "r.json", "a.wav", "stress"), (o.DataDir, o.ReportFile, o.AudioWavFile, o.Fixture));
        Assert.Equal(Kobbrix.Game.Channel.P_4399, o.Channel);
        Assert.Equal(Kobbrix.Game.Channel.NONE, OptionParser.Parse([]).options!.Channel);
    }

    /// <summary>
    /// A plain launch has no end (null), while headless and screenshot runs fall back to their own
    /// default length. An explicit --seconds replaces the length but does not fix the clock:
    /// "--seconds 3" alone still gives false.
    /// </summary>
    [Theory]
    [InlineData("", null, false)]
    [InlineData("--headless", HostOptions.DefaultHeadlessSeconds, true)]
    [InlineData("--screenshot s.png", HostOptions.DefaultScreenshotSeconds, true)]
    [InlineData("--screenshot s.png --seconds 4", 4f, true)]
    [InlineData("--seconds 3", 3f, false)]
    public void RunLengthAndClockFollowTheMode(string line, float? seconds, bool fixedClock)
    {
        // Splitting an empty string yields one empty argument, not none, so the empty line is
        // passed as an empty list.
        var (o, _) = OptionParser.Parse(line.Length == 0 ? [] : line.Split(' '));
        Assert.Equal(seconds, o!.EffectiveSeconds);
        Assert.Equal(fixedClock, o.FixedClock);
    }

    /// <summary>
    /// Without an explicit choice the mode decides: the window asks, while headless completes ads
    /// and refuses purchases. Each option overrides only its own answer, so "--ads close" leaves
    /// purchases asking. FAIL in capitals shows that case does not matter.
    /// </summary>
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
        // A real process is needed here, because the exit code and the split between the two
        // output streams are what is checked.
        var (code, stdout, stderr) = RepoPaths.RunHost(["--seconds", "soon"]);
        Assert.Equal(Program.UsageError, code);
        Assert.StartsWith("kobbrix: --seconds needs a positive number, got 'soon'", stderr);
        Assert.Contains("Usage:", stderr);
        Assert.Equal("", stdout);
    }

    // Each of these used to crash (a stack trace at start, or after the whole run with the report lost) or quietly
    // use the default folder; now the run never starts. {file} is an existing file, {dir} an existing folder.
    [Theory]
    [InlineData("--data-dir {file}", "--data-dir '{file}' is a file; it needs a folder")]
    [InlineData("--data-dir {file}/saves", "'{file}' is a file, not a folder")]
    [InlineData("--data-dir ", "--data-dir needs a folder, got ''")]
    [InlineData("--report {dir}", "--report '{dir}' is a folder; it needs a file name")]
    [InlineData("--report {file}/r.json", "'{file}' is a file, not a folder")]
    [InlineData("--report /proc/kobbrix-report.json", "cannot be written")]
    [InlineData("--audio-wav {dir}", "--audio-wav '{dir}' is a folder; it needs a file name")]
    [InlineData("--report ", "--report needs a file name, got ''")]
    public void BadPathsAreRefusedBeforeTheRunStarts(string line, string message)
    {
        var dir = RepoPaths.TempDir("paths");
        var file = Path.Combine(dir, "taken");
        File.WriteAllText(file, "x");
        string Fill(string s) => s.Replace("{file}", file).Replace("{dir}", dir);
        // Cuts at the first space only, so "--report " yields an empty value and a temp path
        // containing spaces stays one argument. Placeholders are filled after the cut.
        var (option, value) = (line[..line.IndexOf(' ')], Fill(line[(line.IndexOf(' ') + 1)..]));
        var args = new List<string> { "--headless", "--seconds", "600", option, value };
        // Gives the other cases a folder of their own, away from the default one. The --data-dir
        // cases must not get a second one, as a repeated option would be refused for that reason
        // instead.
        if (option != "--data-dir") args.AddRange(["--data-dir", Path.Combine(dir, "data")]);
        var (code, _, stderr) = RepoPaths.RunHost(args);
        Assert.Equal(Program.UsageError, code);
        Assert.Contains(Fill(message), stderr);
        // .NET stack trace lines begin with this text, so its absence shows a plain message and
        // not a crash.
        Assert.DoesNotContain("   at ", stderr);
        Assert.False(File.Exists(Path.Combine(dir, "data", "preferences.json")), "the run started");
    }

    [Fact]
    public void HelpListsEveryOptionOnStandardOutput()
    {
        var (code, stdout, _) = RepoPaths.RunHost(["--help"]);
        Assert.Equal(0, code);
        var (root, _) = OptionParser.Build();
        // The names come from the parser's own tree, so a newly added option is checked without
        // editing this test.
        foreach (var option in root.Options) Assert.Contains(option.Name, stdout);
    }

    [Theory]
    [InlineData("kobbrix --ads ", "ask complete close fail")]
    [InlineData("kobbrix --purchases c", "confirm")]
    [InlineData("kobbrix --fixture ", "ads effects lit600 publisher render stress")]
    [InlineData("kobbrix --quality ", "0 1 2 3")]
    [InlineData("kobbrix --channel p_", "p_233 p_4399")]
    public void ShellsCompleteTheValuesOfChoices(string line, string expected)
    {
        // The cursor is put at the end of the line: after a trailing space all values are offered,
        // after a partial word only those that match, so "c" leaves just confirm.
        var (root, _) = OptionParser.Build();
        var words = root.Parse(line).GetCompletions(line.Length).Select(c => c.Label).Order();
        // Both sides are sorted, so the order in which the shell gets the values is not tested.
        Assert.Equal(expected.Split(' ').Order(), words);
    }

    [Fact]
    public void TheCompletionDirectiveAnswersThroughTheRealProgram()
    {
        // 17 is the cursor position and equals the length of "kobbrix --ads com"; change both
        // together.
        var (code, stdout, _) = RepoPaths.RunHost(["[suggest:17]", "kobbrix --ads com"]);
        Assert.Equal(0, code);
        Assert.Equal("complete", stdout.Trim());
    }

    [Fact]
    public void WithoutADisplayTheWindowIsNotOpenedAndHeadlessIsSuggested()
    {
        // X11 programs find their display through DISPLAY and Wayland ones through
        // WAYLAND_DISPLAY, so both are overridden, which lets the test behave alike on a desktop
        // and on a build server.
        var (code, _, stderr) = RepoPaths.RunHost([], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.Equal(Program.NoDisplay, code);
        Assert.Contains("--headless", stderr);
    }
}
