using System.Runtime;
using Kobbrix.Desktop.Cli;
using Kobbrix.Desktop.Fixtures;
using Kobbrix.Desktop.Services;
using Kobbrix.Engine;

namespace Kobbrix.Desktop.Hosting;

/// <summary>One run of the game (or a fixture scene) with its world, services, bot and outputs.</summary>
internal sealed class GameSession
{
    private GameSession(HostOptions options, World world, int seed, string dataDir, StopSignals? stop)
    {
        Options = options;
        World = world;
        Seed = seed;
        DataDir = dataDir;
        this.stop = stop;
    }

    private readonly StopSignals? stop;

    public HostOptions Options { get; }
    public World World { get; }
    public int Seed { get; }
    public string DataDir { get; }
    /// <summary>The bot's tick, run before every frame, when --autoplay was asked and the game has a bot.</summary>
    public Action? Autoplay { get; private set; }
    /// <summary>The stand-ins the window draws over the game, the first taking precedence.</summary>
    public IReadOnlyList<IWindowOverlay> Overlays { get; private set; } = [];
    /// <summary>Measurements the host adds to the report beside the game's fields (window frame rate...).</summary>
    public Dictionary<string, object?> HostFields { get; } = new();

    /// <summary>
    /// Builds the world with the desktop services and installs the game or the chosen fixture; with savesEnabled
    /// false (another copy holds the data folder) the game reads its saves but writes nothing, and says so. A stop
    /// signal ends the run as a closed window does.
    /// </summary>
    public static GameSession Create(HostOptions o, string dataDir, bool savesEnabled = true, StopSignals? stop = null)
    {
        // The game's sounds, pictures and music need no world: a window's launch makes them on workers while the
        // stores are read, which has the first frame wait less for them. Headless runs make them as the scene build
        // asks, holding fewer of their large arrays at once: it keeps their peak memory where it was.
        var ahead = o.Fixture == null && !o.Headless ? GameHooks.StartContent() : null;
        // Runs on the fixed clock are repeatable by default; a player's session gets a fresh seed.
        int seed = o.Seed ?? (o.FixedClock ? 1 : Environment.TickCount & int.MaxValue);
        static void Log(string m) => Console.Error.WriteLine(m);
        var clock = o.Clock is { } at ? new SessionClock(at) : null;
        var services = ServiceHub.ForDesktop(dataDir, new XdgUrlOpener(Log), Log, AppVersion(), clock, savesEnabled);
        var ads = new StandInAdService(services.MainThread, o.EffectiveAds, Log);
        services.Ads = ads;
        var prompt = new PurchasePrompt(o.EffectivePurchases);
        if (services.AppStore is ConfirmingAppStore store) store.Confirm = prompt.Ask;
        var world = new World(seed, services);
        clock?.Follow(() => world.Time.realtimeSinceStartup);
        // A reload leaves the whole previous scene behind as old garbage, which otherwise piles up until a late
        // full collection; taking it while the new scene loads keeps an eight-hour session at the size of a short one.
        // The launch's own load leaves nothing behind, and its collection would only hold up the first frame.
        // The large arrays of scene building are packed too: left in place, their holes kept 17 to 35 MB idle,
        // the amount depending on where the first scene's temporary buffers happened to land. Collecting beside the
        // game instead (packing only now and then) cost the frame far less but left an eight-hour session 12 to 16 MB
        // larger, and lifted the launch's peak by as much: the templates' made-ahead copies fill the holes it leaves.
        world.SceneLoaded += () =>
        {
            if (world.SceneLoadCount <= 1) return;
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        };
        if (stop != null) stop.Drain = services.TryWaitForWrites;
        var session = new GameSession(o, world, seed, dataDir, stop)
        {
            Overlays = savesEnabled ? [ads, prompt] : [new FolderInUseNotice(dataDir), ads, prompt],
        };
        if (o.Quality is { } q) world.Screen.qualityLevel = q;
        if (o.Fixture == PublisherShowcase.Name) PublisherShowcase.Install(world, o.Channel, ads);
        else if (o.Fixture != null) FixtureScenes.Install(world, o.Fixture, o.Count ?? FixtureScenes.StressCount);
        else
        {
            if (o.Level is { } level) GameHooks.StartAtLevel(world, level);
            GameHooks.InstallGame(world, o.Channel, ahead);
        }
        if (o.Autoplay)
        {
            session.Autoplay = GameHooks.CreateAutoplay(world);
            if (session.Autoplay == null) Console.Error.WriteLine("kobbrix: this build has no autoplay bot; running without one");
        }
        return session;
    }

    /// <summary>
    /// Runs a host on the session being installed. When the run crashes, what the game saved up to its last whole
    /// frame still reaches the disk before the exception goes on, and so before the data folder's lock is let go.
    /// </summary>
    public static int RunGuarded(Task<GameSession> installing, Func<Task<GameSession>, int> host)
    {
        try
        {
            return host(installing);
        }
        catch when (installing.IsCompletedSuccessfully)
        {
            installing.Result.World.Services.WaitForWrites();
            throw;
        }
    }

    private bool launched;
    private readonly YoungGarbagePacer youngGarbage = new();

    /// <summary>
    /// Runs after every frame: keeps young garbage in check, and after the first frame the app has the screen,
    /// as a phone reports when it launches, so the game checks what the time away earned.
    /// </summary>
    public void AfterFrame()
    {
        youngGarbage.AfterFrame();
        if (launched) return;
        launched = true;
        if (Options.Fixture == null) World.SendApplicationFocus(true);
    }

    /// <summary>True while the game is in play (waves and boss fights); a fixture scene is always in play.</summary>
    public bool InPlay() => Options.Fixture != null || GameHooks.InPlay(World);

    /// <summary>True when the game asked to close the app, or a stop signal came.</summary>
    public bool QuitRequested => stop is { Requested: true } || (Options.Fixture == null && GameHooks.QuitRequested(World));

    /// <summary>Ends the run: the quit notice, durable stores, then the report; false (and said why) when the report could not be written.</summary>
    public bool Finish(FrameStats stats)
    {
        World.SendApplicationQuit();
        World.Services.Lifecycle.ReportQuit();
        World.Services.Flush();
        if (Options.ReportFile != null)
        {
            var fields = new List<KeyValuePair<string, object?>>(HostFields);
            var game = Options.Fixture == null ? GameHooks.GameFields(World) : FixtureScenes.ReportFields(World, stats);
            if (game != null) fields.AddRange(game);
            if (RunReport.Write(Options.ReportFile, World, stats, Seed, fields) is { } problem)
            {
                Console.Error.WriteLine($"kobbrix: the report could not be written to {Options.ReportFile}: {problem}");
                return false;
            }
        }
        return true;
    }

    private static string AppVersion() =>
        typeof(GameSession).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";
}
