using System.Globalization;
using Kobbrix.Desktop.Services;

namespace Kobbrix.Desktop.Cli;

/// <summary>Reads the command line into <see cref="HostOptions"/>; bad input gives an error text, never an exception.</summary>
internal static class OptionParser
{
    public const string Usage = """
        Usage: kobbrix [options]

          (no options)        open the game window
          --headless          run without a window at 60 simulated frames per second, as fast as possible
          --seconds N         stop after N simulated seconds (headless default: 60)
          --seed N            seed of the session's random source (integer)
          --data-dir DIR      keep preferences and saves in DIR instead of the user's data folder
          --report FILE       write a JSON report of the run to FILE
          --screenshot FILE   run N seconds in the window on the fixed clock, save it as a PNG and exit
          --autoplay          let the bot play
          --level N           start the session at level N (stored as the level reached)
          --audio-wav FILE    write what the game plays to a WAV file
          --ads HOW           how stand-in ads end: ask (window default), complete (headless default), close, fail
          --purchases HOW     how purchases end: ask (window default), confirm, refuse (headless default)
          --quality N         graphics quality level 0-3 of a fixture scene (3: shadow map; the game sets its own)
          --fixture NAME      run a built-in test scene instead of the game (render, stress, lit600, ads)
          --help              show this text

        Keys: mouse = finger, Escape or Backspace = back, F11 = fullscreen.
        """;

    /// <summary>Built-in scenes that --fixture accepts.</summary>
    public static readonly string[] Fixtures = ["render", "stress", "lit600", "ads"];

    /// <summary>Parses args; on failure options is null and error says why.</summary>
    public static (HostOptions? options, string? error) Parse(IReadOnlyList<string> args)
    {
        var o = new HostOptions();
        for (int i = 0; i < args.Count; i++)
        {
            var a = args[i];
            string? Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal)) return null;
                return args[++i];
            }
            switch (a)
            {
                case "--headless": o.Headless = true; break;
                case "--autoplay": o.Autoplay = true; break;
                case "--help" or "-h": o.ShowHelp = true; break;
                case "--seconds":
                {
                    var v = Value();
                    if (v == null) return Missing(a);
                    if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !float.IsFinite(s) || s <= 0)
                        return (null, $"--seconds needs a positive number, got '{v}'");
                    o.Seconds = s;
                    break;
                }
                case "--seed":
                {
                    var v = Value();
                    if (v == null) return Missing(a);
                    if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var s))
                        return (null, $"--seed needs an integer, got '{v}'");
                    o.Seed = s;
                    break;
                }
                case "--level":
                {
                    var v = Value();
                    if (v == null) return Missing(a);
                    if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var l) || l < 1)
                        return (null, $"--level needs a whole number from 1, got '{v}'");
                    o.Level = l;
                    break;
                }
                case "--quality":
                {
                    var v = Value();
                    if (v == null) return Missing(a);
                    if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var q) || q > 3)
                        return (null, $"--quality needs 0, 1, 2 or 3, got '{v}'");
                    o.Quality = q;
                    break;
                }
                case "--data-dir": if ((o.DataDir = Value()) == null) return Missing(a); break;
                case "--report": if ((o.ReportFile = Value()) == null) return Missing(a); break;
                case "--screenshot": if ((o.ScreenshotFile = Value()) == null) return Missing(a); break;
                case "--audio-wav": if ((o.AudioWavFile = Value()) == null) return Missing(a); break;
                case "--ads":
                {
                    var v = Value();
                    if (v == null) return Missing(a);
                    if (!TryChoice<AdAnswer>(v, out var how))
                        return (null, $"--ads needs ask, complete, close or fail, got '{v}'");
                    o.Ads = how;
                    break;
                }
                case "--purchases":
                {
                    var v = Value();
                    if (v == null) return Missing(a);
                    if (!TryChoice<PurchaseAnswer>(v, out var how))
                        return (null, $"--purchases needs ask, confirm or refuse, got '{v}'");
                    o.Purchases = how;
                    break;
                }
                case "--fixture":
                {
                    var v = Value();
                    if (v == null) return Missing(a);
                    if (Array.IndexOf(Fixtures, v) < 0)
                        return (null, $"unknown fixture '{v}' (known: {string.Join(", ", Fixtures)})");
                    o.Fixture = v;
                    break;
                }
                default:
                    return (null, $"unknown option '{a}'");
            }
        }
        if (o.Headless && o.ScreenshotFile != null)
            return (null, "--screenshot needs the window; it cannot be combined with --headless");
        if (o.Headless && (o.Ads == AdAnswer.Ask || o.Purchases == PurchaseAnswer.Ask))
            return (null, "asking needs the window; with --headless use --ads complete|close|fail and --purchases confirm|refuse");
        return (o, null);
    }

    /// <summary>A choice by its name only (no numbers, no lists), in any case.</summary>
    private static bool TryChoice<T>(string v, out T value) where T : struct, Enum
    {
        foreach (var name in Enum.GetNames<T>())
            if (string.Equals(name, v, StringComparison.OrdinalIgnoreCase)) return Enum.TryParse(name, out value);
        value = default;
        return false;
    }

    private static (HostOptions?, string?) Missing(string option) => (null, $"{option} needs a value");
}
