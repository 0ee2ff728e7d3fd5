/*
 * Checks how the record and preference stores of a ServiceHub hand their files to a writer that
 * puts them on disk behind the caller. Tests save through the hub, commit or flush, then read back
 * through fresh stores, so the values come from the files and not from the hub's memory. The
 * BeforeEach hook set in the constructor notes each file name and then waits on a gate, which lets
 * a test hold the writer while more commits queue up. A closed gate must be opened again before
 * any wait that is meant to succeed.
 */
namespace Kobbrix.Engine.Tests;

/// <summary>The desktop stores' files written behind the game, on the writer's own thread.</summary>
public sealed class StoreWriterTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly List<string> log = new();
    private readonly List<string> order = new();
    /// <summary>
    /// Starts open, so the writer passes straight through the hook; Reset makes it stop before its
    /// next file.
    /// </summary>
    private readonly ManualResetEventSlim open = new(true);
    private readonly ServiceHub hub;

    public StoreWriterTests()
    {
        hub = ServiceHub.ForDesktop(folder.Path, new RecordingUrlOpener(), Log);
        Assert.True(hub.Writer.IsBehind);
        // The name is noted before the wait, so a test can see which file the writer has taken
        // while it is still held. The ten-second limit keeps a forgotten gate from hanging the
        // run.
        hub.Writer.BeforeEach = path =>
        {
            lock (order) order.Add(Path.GetFileName(path));
            open.Wait(TimeSpan.FromSeconds(10));
        };
    }

    public void Dispose()
    {
        // The order matters: a writer still held at the gate could not finish, and the folder may
        // go only once the pending files have had their chance to land.
        open.Set();
        hub.TryWaitForWrites(TimeSpan.FromSeconds(10));
        folder.Dispose();
    }

    private void Log(string line)
    {
        lock (log) log.Add(line);
    }

    public sealed class Record
    {
        public int level;
    }

    private string RecordFile(string id) => Path.Combine(folder.Path, "records", id + SaveFileStore.Extension);

    /// <summary>
    /// Goes through a new SaveFileStore, which knows nothing of what the hub holds in memory, so
    /// the level returned is the one on disk.
    /// </summary>
    private static int LevelIn(string file)
    {
        var back = new Record();
        Assert.True(new SaveFileStore(Path.GetDirectoryName(file)).Load(Path.GetFileNameWithoutExtension(file), back));
        return back.level;
    }

    // Holds the writer on the first file it takes, so the next commits pile up behind it.
    private void HoldWriterOnFirstFile()
    {
        open.Reset();
        hub.SaveFiles.Save("First", new Record { level = 1 });
        hub.Commit();
        // Once the name is noted, First has left the queue. A later change to it therefore counts
        // as a new entry and does not merge with the one being written.
        Assert.True(SpinWait.SpinUntil(() => { lock (order) return order.Count == 1; }, TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public void FilesReachTheDiskInTheOrderMadeAndAFileMadeAgainWhileWaitingIsWrittenOnceInItsFirstPlace()
    {
        HoldWriterOnFirstFile();
        // Frame by frame: A, then the preferences, then A again and B; then the preferences again and C.
        hub.SaveFiles.Save("A", new Record { level = 1 });
        hub.Commit();
        hub.Preferences.SetInt("CoinCollected", 10);
        hub.Commit();
        hub.SaveFiles.Save("A", new Record { level = 2 });
        hub.SaveFiles.Save("B", new Record { level = 1 });
        hub.Commit();
        hub.Preferences.SetInt("CoinCollected", 20);
        hub.SaveFiles.Delete("First");
        hub.SaveFiles.Save("C", new Record { level = 1 });
        hub.Commit();

        // Reads never wait for the disk, which has nothing of it yet.
        Assert.Equal(20, hub.Preferences.GetInt("CoinCollected"));
        var a = new Record();
        Assert.True(hub.SaveFiles.Load("A", a));
        Assert.Equal(2, a.level);
        Assert.False(hub.SaveFiles.Exists("First"));
        Assert.False(File.Exists(RecordFile("A")));

        open.Set();
        hub.WaitForWrites();
        // A's second save keeps the place of its first, ahead of the preferences, and the
        // preferences at 20 keep theirs ahead of B. First appears twice because its save was
        // already taken when the delete was queued.
        Assert.Equal(["First.rec", "A.rec", PreferenceStore.FileName, "B.rec", "First.rec", "C.rec"], order);
        Assert.Equal(2, LevelIn(RecordFile("A")));
        Assert.Equal(20, new PreferenceStore(folder.Path).GetInt("CoinCollected"));
        // The version of the preferences that was overtaken was never written, so no backup was made of it.
        Assert.False(File.Exists(folder.File(PreferenceStore.FileName + ".bak")));
        Assert.False(File.Exists(RecordFile("First")));
        Assert.Empty(log);
    }

    [Fact]
    public void FlushReturnsOnlyOnceEverythingIsOnDisk()
    {
        // Replaces the gate with a delay. Twenty records and the preferences are 21 files, at
        // least 420 ms of writing, so a flush that returned early would be caught by the reads
        // below.
        hub.Writer.BeforeEach = _ => Thread.Sleep(20);
        for (int i = 0; i < 20; i++)
        {
            hub.SaveFiles.Save("Tank" + i, new Record { level = i });
            hub.Commit();
        }
        hub.Preferences.SetInt("AchievedLevel", 7);
        hub.Flush();

        for (int i = 0; i < 20; i++) Assert.Equal(i, LevelIn(RecordFile("Tank" + i)));
        Assert.Equal(7, new PreferenceStore(folder.Path).GetInt("AchievedLevel"));
        Assert.False(hub.Preferences.IsDirty);
        Assert.False(hub.SaveFiles.IsDirty);
    }

    [Fact]
    public void AWriteThatFailsBehindTheGameIsLoggedOnceAndTriedAgainUntilItLands()
    {
        // A folder where the temp file goes makes every write of that file fail.
        var blocker = folder.File(PreferenceStore.FileName + ".tmp");
        Directory.CreateDirectory(blocker);
        // This also creates the records folder, as CreateDirectory makes missing parents.
        Directory.CreateDirectory(RecordFile("Tank01") + ".tmp");
        hub.Preferences.SetInt("CoinCollected", 5);
        hub.SaveFiles.Save("Tank01", new Record { level = 3 });
        hub.SaveFiles.Save("Tank02", new Record { level = 4 });
        hub.Flush();

        Assert.Single(log, l => l.Contains("Preferences could not be written", StringComparison.Ordinal));
        Assert.Single(log, l => l.Contains("Saved records could not be written", StringComparison.Ordinal));
        Assert.True(hub.Preferences.IsDirty);
        Assert.True(hub.SaveFiles.IsDirty);
        Assert.False(File.Exists(folder.File(PreferenceStore.FileName)));
        // Tank01's failure does not hold back Tank02, which was saved in the same flush.
        Assert.Equal(4, LevelIn(RecordFile("Tank02")));

        // Frames go on while the outage lasts: no new line for it.
        for (int i = 0; i < 5; i++) hub.Flush();
        Assert.Equal(2, log.Count);

        Directory.Delete(blocker);
        Directory.Delete(RecordFile("Tank01") + ".tmp");
        // With the blocking folders gone, the failed files must land without being saved again,
        // since the stores kept them as dirty.
        hub.Flush();
        hub.Flush();
        Assert.False(hub.Preferences.IsDirty);
        Assert.False(hub.SaveFiles.IsDirty);
        Assert.Equal(5, new PreferenceStore(folder.Path).GetInt("CoinCollected"));
        Assert.Equal(3, LevelIn(RecordFile("Tank01")));
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void AWaitWithATimeLimitSaysWhetherEverythingLanded()
    {
        HoldWriterOnFirstFile();
        // The writer is still at the closed gate, so the 50 ms run out and the answer is false.
        Assert.False(hub.TryWaitForWrites(TimeSpan.FromMilliseconds(50)));
        open.Set();
        Assert.True(hub.TryWaitForWrites(TimeSpan.FromSeconds(10)));
        Assert.Equal(1, LevelIn(RecordFile("First")));
    }
}
