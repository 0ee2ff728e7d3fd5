using Kobbrix.Desktop.Cli;
using Kobbrix.Desktop.Hosting;

namespace Kobbrix.Desktop;

/// <summary>The command line: the game window by default, or a headless run.</summary>
public static class Program
{
    /// <summary>Exit code of a bad command line.</summary>
    public const int UsageError = 2;
    /// <summary>Exit code when a window was asked for and there is no display.</summary>
    public const int NoDisplay = 3;

    /// <summary>Runs the host.</summary>
    public static int Main(string[] args)
    {
        var (options, error) = OptionParser.Parse(args);
        if (options == null)
        {
            Console.Error.WriteLine($"kobbrix: {error}");
            Console.Error.WriteLine();
            Console.Error.WriteLine(OptionParser.Usage);
            return UsageError;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(OptionParser.Usage);
            return 0;
        }
        if (!options.Headless && !DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return NoDisplay;
        }
        var session = GameSession.Create(options);
        return options.Headless ? HeadlessHost.Run(session) : WindowHost.Run(session);
    }
}
