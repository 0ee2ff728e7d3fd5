using System.CommandLine;
using Kobbrix.Desktop.Cli;
using Kobbrix.Desktop.Hosting;
using Kobbrix.Engine;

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
        var dataDir = DataFolder.Resolve(options.DataDir);
        DataFolderLock folderLock;
        try
        {
            folderLock = DataFolderLock.Take(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"kobbrix: the data folder {dataDir} cannot be made: {e.Message}");
            return UsageError;
        }
        using (folderLock)
        {
            if (folderLock.HeldElsewhere && options.Headless)
            {
                Console.Error.WriteLine($"kobbrix: another copy of the game is using the data folder {dataDir} (it holds {folderLock.FilePath});\n" +
                                        "a second one would overwrite its saves. Give this run a folder of its own with --data-dir DIR.");
                return UsageError;
            }
            if (folderLock.HeldElsewhere)
                Console.Error.WriteLine($"kobbrix: another copy of the game is using the data folder {dataDir}; this one runs without saving.");
            else if (folderLock.Problem != null)
                Console.Error.WriteLine($"kobbrix: the data folder {dataDir} could not be locked ({folderLock.Problem}); saving may fail.");
            var session = GameSession.Create(options, dataDir, savesEnabled: !folderLock.HeldElsewhere);
            return options.Headless ? HeadlessHost.Run(session) : WindowHost.Run(session);
        }
    }
}
