/*
 * Exercises the platform services around ServiceHub: stored data, ad replies, purchases,
 * analytics, the folder lock, fetching, locale tags and the data folder's location. Tests that
 * touch the disk work in a temporary folder that is disposed with the test class. Replies from ads
 * and the store are queued rather than delivered at once, so those tests first check that nothing
 * has arrived, then call BeginFrame or Drain and look at the results.
 */
namespace Kobbrix.Engine.Tests;

public sealed class ServiceHubTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void TheDesktopHubKeepsPreferencesRecordsAndTheLanguageInItsDataFolder()
    {
        var hub = ServiceHub.ForDesktop(folder.Path, new RecordingUrlOpener());
        hub.Preferences.SetInt("GemCollected", 12);
        hub.SaveFiles.Save("Tank01", new Record { vehicleLevel = 4 });
        hub.Localization.SetLanguage("German");
        hub.Flush();

        // Plays the part of a restarted program: it must find the values in the folder after the
        // first hub's Flush.
        var again = ServiceHub.ForDesktop(folder.Path, new RecordingUrlOpener());
        Assert.Equal(12, again.Preferences.GetInt("GemCollected"));
        var record = new Record();
        // Load fills the record passed in and reports success through its return value, so the
        // level is checked on that same object.
        Assert.True(again.SaveFiles.Load("Tank01", record));
        Assert.Equal(4, record.vehicleLevel);
        Assert.Equal("de", again.Localization.LanguageCode);
        Assert.True(File.Exists(Path.Combine(folder.Path, "records", "Tank01" + SaveFileStore.Extension)));
    }

    [Fact]
    public void RepliesWaitForTheNextFrameAndAFailingOneDoesNotStopTheRest()
    {
        var hub = ServiceHub.ForTests();
        var ads = (RecordingAdService)hub.Ads;
        var received = new List<string>();
        ads.MessageReceived += m =>
        {
            // Throws before anything is added, so the failing message leaves no trace in received
            // and shows up only in errors.
            if (m.Method == "boom") throw new InvalidOperationException("bad handler");
            received.Add($"{m.Target}.{m.Method}:{m.Payload}");
        };
        ads.Send("onAdComplete", "{\"type\":\"40\",\"param\":\"7\"}");
        ads.Send("boom", "");
        ads.Send("onAdClose", "{\"type\":\"60\",\"param\":\"7\"}");
        Assert.Empty(received);

        var errors = new List<Exception>();
        // Delivers the queued messages in sending order and hands the handler's exception to the
        // callback, so the message sent after the failing one still arrives.
        hub.BeginFrame(errors.Add);
        Assert.Equal(new[] { "SDKManager.onAdComplete:{\"type\":\"40\",\"param\":\"7\"}", "SDKManager.onAdClose:{\"type\":\"60\",\"param\":\"7\"}" }, received);
        Assert.Single(errors);
    }

    [Fact]
    public void TheDesktopStoreSellsOnlyWhatThePlayerConfirms()
    {
        var queue = new MainThreadQueue();
        var store = new ConfirmingAppStore(new RecordingUrlOpener(), queue);
        var results = new List<PurchaseResult>();

        // With no Confirm handler set, the purchase is refused, not granted by default.
        store.Purchase("com.vantorel.kobbrix.coins.tier1", results.Add);
        queue.Drain();
        Assert.False(results[^1].Succeeded);

        Action<bool>? answer = null;
        store.Confirm = (_, reply) => answer = reply;
        store.Purchase("com.vantorel.kobbrix.freecontinue", results.Add);
        // Arrives while the first purchase still awaits its answer and is refused without a
        // question of its own. Its result is therefore queued first, which is why bolts is
        // results[1] and freecontinue is results[2].
        store.Purchase("com.vantorel.kobbrix.bolts.tier1", results.Add);
        answer!(true);
        // A second answer to the same question must change nothing: the purchase stays granted and
        // the count stays at three.
        answer(false);
        // Only the earlier refusal is present, since the new results wait for Drain.
        Assert.Single(results);
        queue.Drain();

        Assert.Equal(3, results.Count);
        Assert.Equal(("com.vantorel.kobbrix.bolts.tier1", false), (results[1].ProductId, results[1].Succeeded));
        Assert.Equal(("com.vantorel.kobbrix.freecontinue", true), (results[2].ProductId, results[2].Succeeded));
    }

    [Fact]
    public void AnalyticsEventsAreWrittenAsJsonLines()
    {
        var path = folder.File("analytics.jsonl");
        var analytics = new JsonLinesAnalytics(path, new ManualClock(), _ => { });
        analytics.Send("PayCoinContinue", ("thisGameCoins", 120), ("continueAmount", 1));
        // An event without fields must still produce a line of its own.
        analytics.Send("WatchAdsToDoubleIdleIncome");

        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        using var first = System.Text.Json.JsonDocument.Parse(lines[0]);
        Assert.Equal("PayCoinContinue", first.RootElement.GetProperty("event").GetString());
        Assert.Equal(120, first.RootElement.GetProperty("fields").GetProperty("thisGameCoins").GetInt32());
        // The time comes from the ManualClock, whose default start is this instant, so the text
        // can be compared exactly.
        Assert.Equal("2024-01-01T00:00:00Z", first.RootElement.GetProperty("time").GetString());
    }

    [Fact]
    public void TheAnalyticsLogStartsOverAtItsLimitKeepingOneOlderFile()
    {
        var path = folder.File(JsonLinesAnalytics.FileName);
        var analytics = new JsonLinesAnalytics(path, new ManualClock(), _ => { }, sizeLimit: 1000);
        for (int i = 0; i < 100; i++) analytics.Send("WaveCleared", ("wave", i));

        Assert.Equal(folder.File("analytics.1.jsonl"), analytics.OlderPath);
        // Both sides are sorted because GetFiles promises no order. Equality also shows that
        // repeated rollovers leave just two files.
        Assert.Equal(new[] { path, analytics.OlderPath }.Order(), Directory.GetFiles(folder.Path).Order());
        var newer = File.ReadAllLines(path);
        var older = File.ReadAllLines(analytics.OlderPath);
        Assert.InRange(new FileInfo(path).Length, 1, 1000);
        // The lower bound shows that the file was nearly full when it was set aside, not cut short
        // early.
        Assert.InRange(new FileInfo(analytics.OlderPath).Length, 900, 1000);
        // Nothing is lost or torn between the two: the older file ends just where the newer one begins.
        int Wave(string line) => System.Text.Json.JsonDocument.Parse(line).RootElement.GetProperty("fields").GetProperty("wave").GetInt32();
        Assert.Equal(99, Wave(newer[^1]));
        Assert.Equal(Wave(newer[0]) - 1, Wave(older[^1]));
        // Counting starts at the older file's first wave, not at 0, because two files of at most
        // 1000 bytes cannot hold all 100 lines and the earliest are gone.
        Assert.Equal(Enumerable.Range(Wave(older[0]), older.Length + newer.Length), older.Concat(newer).Select(Wave));
    }

    [Fact]
    public void AHubOnAFolderHeldElsewhereReadsItButWritesNothing()
    {
        var first = ServiceHub.ForDesktop(folder.Path, new RecordingUrlOpener());
        first.Preferences.SetInt("CoinCollected", 40);
        first.SaveFiles.Save("Tank01", new Record { vehicleLevel = 2 });
        first.Flush();
        var before = Snapshot();

        var second = ServiceHub.ForDesktop(folder.Path, new RecordingUrlOpener(), writable: false);
        Assert.False(second.SavesEnabled);
        Assert.Equal(40, second.Preferences.GetInt("CoinCollected"));
        // A hub that may not write still accepts changes in memory, so it reads back 41 while the
        // folder keeps 40.
        second.Preferences.SetInt("CoinCollected", 41);
        second.SaveFiles.Save("Tank02", new Record { vehicleLevel = 9 });
        second.Analytics.Send("PayCoinContinue", ("continueAmount", 1));
        second.Flush();
        Assert.Equal(41, second.Preferences.GetInt("CoinCollected"));
        Assert.Equal(before, Snapshot());

        // Joins each path with its content in sorted order, so an added, removed or altered file
        // makes the texts differ.
        string Snapshot() => string.Join("\n", Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories).Order()
            .Select(f => f + "=" + File.ReadAllText(f)));
    }

    [Fact]
    public void TheFolderLockIsHeldByOneHolderAtATime()
    {
        using (var first = DataFolderLock.Take(folder.Path))
        {
            Assert.False(first.HeldElsewhere);
            Assert.Null(first.Problem);
            using var second = DataFolderLock.Take(folder.Path);
            Assert.True(second.HeldElsewhere);
        }
        // Both earlier holders were disposed at the end of the block, so the lock can be taken
        // again.
        using var third = DataFolderLock.Take(folder.Path);
        Assert.False(third.HeldElsewhere);
        Assert.True(File.Exists(folder.File(DataFolderLock.FileName)));
    }

    [Theory]
    [InlineData("http://example.com/index.php")]
    [InlineData("ftp://example.com")]
    [InlineData("not a url")]
    public void OnlyHttpsIsFetched(string url)
    {
        using var http = new HttpsGetter();
        var result = http.Get(url, TimeSpan.FromSeconds(1));
        Assert.False(result.Ok);
        // The refusal comes back as a result with an error text, not as an exception, even when
        // the input is no URL.
        Assert.Contains("https", result.Error);
    }

    /// <summary>
    /// Encoding and modifier suffixes are dropped, the underscore becomes a hyphen, and a
    /// colon-separated list yields its first entry. C and POSIX name no language and fall back to
    /// English.
    /// </summary>
    [Theory]
    [InlineData("pt_BR.UTF-8", "pt-BR")]
    [InlineData("zh_TW.UTF-8", "zh-TW")]
    [InlineData("sr_RS@latin", "sr-RS")]
    [InlineData("de:en", "de")]
    [InlineData("C", "en")]
    [InlineData("POSIX", "en")]
    [InlineData("", null)]
    public void LocaleSettingsBecomeLanguageTags(string locale, string? tag)
    {
        Assert.Equal(tag, EnvironmentDeviceInfo.ToLanguageTag(locale));
    }

    [Fact]
    public void TheDataFolderFollowsTheXdgRulesUnlessOverridden()
    {
        // On other systems the test passes without checking anything.
        if (!OperatingSystem.IsLinux()) return;
        // Replaces the real environment, so the outcome does not depend on the machine running the
        // test.
        string? Env(string name, string? xdg) => name switch { "XDG_DATA_HOME" => xdg, "HOME" => "/home/pat", _ => null };

        Assert.Equal("/data/kobbrix", DataFolder.Resolve(null, n => Env(n, "/data")));
        Assert.Equal("/home/pat/.local/share/kobbrix", DataFolder.Resolve(null, n => Env(n, null)));
        // A relative XDG_DATA_HOME is ignored, and the path falls back to the one under HOME.
        Assert.Equal("/home/pat/.local/share/kobbrix", DataFolder.Resolve(null, n => Env(n, "relative/dir")));
        // An explicit folder wins over the environment and is used as given, with no kobbrix
        // subfolder appended.
        Assert.Equal("/srv/test", DataFolder.Resolve("/srv/test", n => Env(n, "/data")));
    }

    public sealed class Record
    {
        public int vehicleLevel;
    }
}
