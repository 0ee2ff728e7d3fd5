namespace Kobbrix.Engine;

/// <summary>The services a world uses: stores, localization and the platform's own services.</summary>
public sealed class ServiceHub
{
    private Action<string> log;
    private readonly StoreWriter writer;

    private ServiceHub(Action<string> log, string? dataFolder, bool writable, IClock clock, IDeviceInfo device, IUrlOpener urls,
        Func<ServiceHub, IAnalytics> analytics, IHttpGetter http, Func<ServiceHub, IAppStore> appStore, Func<ServiceHub, IAdService> ads)
    {
        this.log = log;
        Action<string> viaHub = message => this.log(message);
        DataFolder = dataFolder;
        SavesEnabled = writable;
        // One writer for both stores keeps one order across their files; only a folder the game writes needs its thread.
        writer = dataFolder != null && writable ? StoreWriter.Behind() : StoreWriter.Inline();
        Preferences = new PreferenceStore(dataFolder, viaHub, writable, writer);
        SaveFiles = new SaveFileStore(dataFolder == null ? null : Path.Combine(dataFolder, "records"), viaHub, writable, writer);
        Clock = clock;
        Device = device;
        Localization = new Localization(Preferences, device.SystemLanguageCode, viaHub);
        Urls = urls;
        Http = http;
        Analytics = analytics(this);
        AppStore = appStore(this);
        Ads = ads(this);
    }

    /// <summary>The folder the stores write to, or null when everything stays in memory.</summary>
    public string? DataFolder { get; }

    /// <summary>False when the data folder belongs to another instance: the stores read it but keep their changes in memory.</summary>
    public bool SavesEnabled { get; }

    /// <summary>Receives one line for each problem the services meet (unreadable files, refused addresses...).</summary>
    public Action<string> Log
    {
        get => log;
        set => log = value ?? (_ => { });
    }

    /// <summary>The key-value preference store.</summary>
    public PreferenceStore Preferences { get; }

    /// <summary>The typed save-file store.</summary>
    public SaveFileStore SaveFiles { get; }

    /// <summary>What puts both stores' files on disk.</summary>
    internal StoreWriter Writer => writer;

    /// <summary>Term tables and the current language.</summary>
    public Localization Localization { get; }

    /// <summary>The clock that ignores device clock changes, and the device clock.</summary>
    public IClock Clock { get; }

    /// <summary>Focus, background and quit as reported by the host.</summary>
    public AppLifecycle Lifecycle { get; } = new();

    /// <summary>System language, device model and app version.</summary>
    public IDeviceInfo Device { get; }

    /// <summary>Opens web pages and mail drafts.</summary>
    public IUrlOpener Urls { get; }

    /// <summary>Named events with integer fields.</summary>
    public IAnalytics Analytics { get; }

    /// <summary>One blocking HTTPS GET.</summary>
    public IHttpGetter Http { get; }

    /// <summary>The app store; the host may put its own in place.</summary>
    public IAppStore AppStore { get; set; }

    /// <summary>The advertising service; the host may put its stand-in in place.</summary>
    public IAdService Ads { get; set; }

    /// <summary>Replies from other threads and services, delivered at the start of each frame.</summary>
    public MainThreadQueue MainThread { get; } = new();

    /// <summary>
    /// In-memory services for tests and tools: stores without files, a <see cref="ManualClock"/>, a
    /// <see cref="FixedDeviceInfo"/>, a <see cref="RecordingUrlOpener"/>, <see cref="RecordingAnalytics"/>, a
    /// <see cref="CannedHttpGetter"/>, a <see cref="FakeAppStore"/> and a <see cref="RecordingAdService"/>.
    /// </summary>
    public static ServiceHub ForTests(Action<string>? log = null, FixedDeviceInfo? device = null)
    {
        var sink = log ?? (_ => { });
        return new ServiceHub(sink, null, true, new ManualClock(), device ?? new FixedDeviceInfo(), new RecordingUrlOpener(sink),
            static _ => new RecordingAnalytics(), new CannedHttpGetter(), static _ => new FakeAppStore(),
            static hub => new RecordingAdService(hub.MainThread));
    }

    /// <summary>
    /// The desktop services: stores and analytics in dataFolder, the given clock (the steady clock when none), device facts from the
    /// environment, and the given URL opener. The store confirms purchases once the host sets its
    /// <see cref="ConfirmingAppStore.Confirm"/>; ads are unavailable until the host puts a stand-in in place.
    /// With writable false (another instance holds the folder) nothing is written there: stores keep their
    /// changes in memory and analytics events are dropped.
    /// </summary>
    public static ServiceHub ForDesktop(string dataFolder, IUrlOpener urlOpener, Action<string>? log = null, string? appVersion = null,
        IClock? clock = null, bool writable = true)
    {
        var folder = Path.GetFullPath(dataFolder);
        Directory.CreateDirectory(folder);
        clock ??= new SteadyClock();
        return new ServiceHub(log ?? Console.Error.WriteLine, folder, writable, clock, new EnvironmentDeviceInfo(appVersion), urlOpener,
            hub => writable
                ? new JsonLinesAnalytics(Path.Combine(folder, JsonLinesAnalytics.FileName), clock, m => hub.Log(m))
                : new DroppedAnalytics(),
            new HttpsGetter(), hub => new ConfirmingAppStore(hub.Urls, hub.MainThread), static _ => new UnavailableAdService());
    }

    /// <summary>
    /// Hands every pending store change to the disk writer, which writes it behind the game in the order made (the
    /// world does this at the end of each frame); reads see the changes at once. Problems the writer met since the
    /// last call go to the log; a fault of the writer itself, a bug rather than a disk problem, is thrown here.
    /// </summary>
    public void Commit()
    {
        writer.ThrowFault();
        Preferences.Save();
        SaveFiles.Flush();
    }

    /// <summary>
    /// Blocks until every store change handed over so far is on disk, then says in the log what could not be written.
    /// What the current frame changed and did not commit yet stays in memory. Call it from the game's thread.
    /// </summary>
    public void WaitForWrites()
    {
        writer.WaitUntilWritten();
        Preferences.TakeOutcomes();
        SaveFiles.TakeOutcomes();
    }

    /// <summary>Blocks until every store change handed over so far is on disk, at most timeout; true when nothing is left. Safe from any thread.</summary>
    public bool TryWaitForWrites(TimeSpan timeout) => writer.WaitUntilWritten(timeout);

    /// <summary>
    /// Writes every pending store change to disk now and waits for it (<see cref="Commit"/>, then
    /// <see cref="WaitForWrites"/>); a fault of the writer itself, a bug rather than a disk problem, is thrown here.
    /// </summary>
    public void Flush()
    {
        Commit();
        WaitForWrites();
        writer.ThrowFault();
    }

    /// <summary>Start of a frame: delivers queued replies on the main thread.</summary>
    internal void BeginFrame(Action<Exception> onError) => MainThread.Drain(onError);

    /// <summary>
    /// While set, the end of a frame leaves its store changes for the next <see cref="Commit"/>: a window holds the
    /// writes of its first frame (a fresh install's defaults, one synced file each) until that frame is on screen.
    /// </summary>
    public bool HoldFrameWrites { get; set; }

    /// <summary>End of a frame: hands the frame's store changes to the disk writer.</summary>
    internal void EndFrame()
    {
        if (!HoldFrameWrites) Commit();
    }
}
