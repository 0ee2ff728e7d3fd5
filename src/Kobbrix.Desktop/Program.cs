using System.CommandLine;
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
        var (root, bind) = OptionParser.Build();
        root.SetAction(result => Run(bind(result.RootCommandResult)));
        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            foreach (var error in parsed.Errors) Console.Error.WriteLine($"kobbrix: {error.Message}");
            Console.Error.WriteLine();
            root.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = Console.Error });
            return UsageError;
        }
        // Help, version and completion requests run their own actions; anything else runs the host.
        return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
    }

    private static int Run(HostOptions options)
    {
        if (!options.Headless && !DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return NoDisplay;
        }
        var session = GameSession.Create(options);
        return options.Headless ? HeadlessHost.Run(session) : WindowHost.Run(session);
    }
}
