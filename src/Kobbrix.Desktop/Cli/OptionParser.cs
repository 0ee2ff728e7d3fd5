/*
 * Turns the argument list into a filled HostOptions or a text of reasons, with System.CommandLine
 * doing the tokenising. Parse builds a root command from the table, lets the library run each
 * entry's reader, and then copies the values given into a fresh options object. Checks come in two
 * layers: a reader judges one value alone, while Conflict judges combinations through a validator
 * on the root command. Both layers report into the same error list, so binding for the caller
 * happens only once that list is known to be empty.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Kobbrix.Desktop.Fixtures;
using Kobbrix.Desktop.Services;
using Kobbrix.Game;

namespace Kobbrix.Desktop.Cli;

/// <summary>
/// The command line: every option the host knows, in the order the help lists them. An option is one entry of
/// <see cref="Table"/> (its name, value, help line, reader with its checks, and the field it sets), nothing else.
/// </summary>
internal static class OptionParser
{
    /// <summary>Built-in scenes that --fixture accepts.</summary>
    public static readonly string[] Fixtures = ["render", "stress", "lit600", "ads", "publisher", "effects"];

    /// <summary>
    /// Makes new entries, each owning its own Option object, on every call. A null reader turns an
    /// entry into a flag that takes no value; the others get their text checked before the setter
    /// can run.
    /// </summary>
    private static HostOption[] Table() =>
    [
        new HostOption<bool>("--headless", null,
            "run without a window at 60 simulated frames per second, as fast as possible (60 seconds unless --seconds is given)",
            null, (o, v) => o.Headless = v),
        new HostOption<float>("--seconds", "N",
            $"stop after N simulated seconds (the run's frames are N x 60 rounded up; at most {(int)HostOptions.MaxSeconds}); a window without --screenshot closes after N wall-clock seconds",
            ValueReaders.Seconds, (o, v) => o.Seconds = v),
        new HostOption<int>("--seed", "N",
            "seed of the session's random source (default 1 on the fixed clock, fresh in the window)",
            ValueReaders.Integer, (o, v) => o.Seed = v),
        new HostOption<bool>("--autoplay", null, "let the bot play", null, (o, v) => o.Autoplay = v),
        new HostOption<int>("--level", "N", "start the session at level N (stored as the level reached)",
            ValueReaders.AtLeast(1), (o, v) => o.Level = v),
        new HostOption<string>("--data-dir", "DIR",
            "keep preferences and saves in DIR instead of the user's data folder",
            PathRules.DataFolder, (o, v) => o.DataDir = v),
        new HostOption<string>("--report", "FILE", "write a JSON report of the run to FILE",
            PathRules.WritableFile, (o, v) => o.ReportFile = v),
        new HostOption<string>("--screenshot", "FILE",
            "run N seconds (--seconds, default 2) in the window on the fixed clock, save it as a PNG and exit",
            PathRules.WritableFile, (o, v) => o.ScreenshotFile = v),
        new HostOption<string>("--audio-wav", "FILE", "write what the game plays to a mono 16-bit WAV file",
            PathRules.WritableFile, (o, v) => o.AudioWavFile = v),
        new HostOption<AdAnswer>("--ads", "HOW",
            "how stand-in ads end: ask (window default), complete (headless or --autoplay default), close, fail",
            ValueReaders.Choice<AdAnswer>, (o, v) => o.Ads = v, ValueReaders.Names<AdAnswer>),
        new HostOption<PurchaseAnswer>("--purchases", "HOW",
            "how purchases end: ask (window default), confirm, refuse (headless default)",
            ValueReaders.Choice<PurchaseAnswer>, (o, v) => o.Purchases = v, ValueReaders.Names<PurchaseAnswer>),
        new HostOption<Channel>("--channel", "NAME",
            "the publisher channel whose ads show: none (default), oppo, vivo, xiaomi, huawei, topon, p_233 or p_4399",
            ValueReaders.Choice<Channel>, (o, v) => o.Channel = v, ValueReaders.Names<Channel>),
        new HostOption<DateTime>("--clock", "ISO-8601",
            "start the session's wall clock at that instant (such as 2027-01-04T09:00:00, local time unless it ends in Z or an offset); " +
            "idle income, the sign-in, mission countdowns and daily offers follow it",
            ValueReaders.Instant, (o, v) => o.Clock = v),
        new HostOption<int>("--quality", "N",
            "graphics quality 0-3 of a fixture scene (3: shadow map; the game sets its own)",
            ValueReaders.Range(0, 3), (o, v) => o.Quality = v, () => ["0", "1", "2", "3"]),
        new HostOption<string>("--fixture", "NAME",
            $"run a built-in test scene instead of the game ({string.Join(", ", Fixtures)})",
            ValueReaders.OneOf(Fixtures), (o, v) => o.Fixture = v, () => Fixtures),
        new HostOption<int>("--count", "N",
            $"moving trigger volumes of the stress fixture (default {FixtureScenes.StressCount}, at most {FixtureScenes.MaxStressCount})",
            ValueReaders.Range(1, FixtureScenes.MaxStressCount), (o, v) => o.Count = v),
        new HostOption<string>("--view-log", "FILE",
            "for window tests: write, every sixth frame, the tank's screen rectangle as the camera projects it and the HUD's rectangles to FILE as JSON lines",
            PathRules.WritableFile, (o, v) => o.ViewLogFile = v),
    ];

    /// <summary>The root command with every option, the rules between them, help, version and completions.</summary>
    public static (RootCommand command, Func<CommandResult, HostOptions> bind) Build()
    {
        // One array serves both registration and binding. Bind looks results up by the Option
        // object itself, so entries from a second Table() call would match nothing in the parse
        // and every field would keep its default.
        var table = Table();
        var root = new RootCommand("Kobbrix: a vertical shoot-'em-up with idle progression. With no options the game window opens.\n" +
                                   "Keys: mouse = finger, Escape or Backspace = back, F11 = fullscreen.");
        foreach (var entry in table) root.Options.Add(entry.Symbol);
        // Runs twice in a successful parse, once for the validator and once for the caller, each
        // time on a new object. Setters should therefore do no more than store the value.
        HostOptions Bind(CommandResult result)
        {
            var o = new HostOptions();
            // Options not typed leave their field untouched, which is how null in Seconds or Ads
            // later comes to mean "use the default for this kind of run".
            foreach (var entry in table) entry.Bind(result, o);
            return o;
        }
        // Called by the library within root.Parse, so a conflict found here is already in
        // result.Errors when Parse looks.
        root.Validators.Add(command =>
        {
            HostOptions given;
            try { given = Bind(command); }
            // A value that did not read reports itself; the rules between options need them all.
            catch (InvalidOperationException) { return; }
            if (Conflict(given) is { } why) command.AddError(why);
        });
        return (root, Bind);
    }

    /// <summary>Parses args; on failure options is null and error lists why, one reason a line.</summary>
    public static (HostOptions? options, string? error) Parse(IReadOnlyList<string> args)
    {
        var (root, bind) = Build();
        var result = root.Parse(args);
        // Must come before bind, which throws on a value that did not read. With "--seed x --level
        // 0" both readers complain and the error has two lines.
        if (result.Errors.Count > 0) return (null, string.Join("\n", result.Errors.Select(e => e.Message)));
        return (bind(result.RootCommandResult), null);
    }

    /// <summary>What two options given together cannot do, or null.</summary>
    private static string? Conflict(HostOptions o)
    {
        // The first rule broken is the only one reported: --headless with both --screenshot and
        // --count gives just this message.
        if (o.Headless && o.ScreenshotFile != null)
            return "--screenshot needs the window; it cannot be combined with --headless";
        // Tests the raw fields, not the effective ones: a plain --headless run has null in both,
        // passes, and later falls back to complete and refuse. Only a typed "ask" is turned down.
        if (o.Headless && (o.Ads == AdAnswer.Ask || o.Purchases == PurchaseAnswer.Ask))
            return "asking needs the window; with --headless use --ads complete|close|fail and --purchases confirm|refuse";
        if (o.Headless && o.ViewLogFile != null)
            return "--view-log records the window's field; it cannot be combined with --headless";
        // Also catches --count with no --fixture at all, since a null name differs from "stress".
        if (o.Count != null && o.Fixture != "stress")
            return "--count sets the size of the stress fixture; give it with --fixture stress";
        return null;
    }
}
