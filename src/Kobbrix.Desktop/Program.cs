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
        StartupTrace.Mark("main");
        // A plain launch, the player's, has nothing to read: it opens the window with the defaults at once, without
        // first building the whole command line (which held up the window by tens of milliseconds).
        if (args.Length == 0) return Run(new HostOptions());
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

    // The window must be opened on the main thread; the game is installed beside it on a thread of its own with
    // the main thread's stack size, and touched by nothing else until the window host takes it over.
    private static Task<GameSession> Install(HostOptions options, string dataDir, bool saves, StopSignals stop)
    {
        var done = new TaskCompletionSource<GameSession>(TaskCreationOptions.RunContinuationsAsynchronously);
        var thread = new Thread(() =>
        {
            try
            {
                done.SetResult(GameSession.Create(options, dataDir, saves, stop));
                StartupTrace.Mark("game installed");
            }
            catch (Exception e) { done.SetException(e); }
        }, MainStackBytes) { Name = "Game install" };
        thread.Start();
        return done.Task;
    }

    private const int MainStackBytes = 8 * 1024 * 1024;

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
            StartupTrace.Mark("command line read");
            bool saves = !folderLock.HeldElsewhere;
            using var stop = StopSignals.Listen();
            if (options.Headless)
                return GameSession.RunGuarded(Task.FromResult(GameSession.Create(options, dataDir, saves, stop)), t => HeadlessHost.Run(t.Result));
            LaunchCollectionHold.Begin();
            return GameSession.RunGuarded(Install(options, dataDir, saves, stop), WindowHost.Run);
        }
    }
}
