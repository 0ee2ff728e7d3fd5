/*
 * Checks that preferences survive on disk, and what happens when the file is missing, damaged,
 * blocked or not to be written. Each test has its own temporary folder and opens several stores on
 * it; every new store reads the disk afresh, which stands for a restart of the program. Values set
 * in a store stay in memory until Save. The shared log list shows whether a fault was reported,
 * and how often.
 */
namespace Kobbrix.Engine.Tests;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder folder = new();
    /// <summary>
    /// Collects the messages of every store a test opens, so a single entry at the end also proves
    /// that later stores found nothing to complain about.
    /// </summary>
    private readonly List<string> log = new();

    public void Dispose() => folder.Dispose();

    private PreferenceStore Open() => new(folder.Path, log.Add);

    private string PrefsFile => folder.File(PreferenceStore.FileName);

    [Fact]
    public void ValuesOfEveryTypeSurviveAReopenAndAbsentKeysReadTheirDefaults()
    {
        var prefs = Open();
        prefs.SetInt("CoinCollected", int.MinValue);
        prefs.SetFloat("JoystickSensitivity", 0.8f);
        // JSON has no number for NaN or infinity, so these two values show that the store can
        // still write and read them.
        prefs.SetFloat("Odd", float.NaN);
        prefs.SetFloat("Far", float.NegativeInfinity);
        prefs.SetString("QuitTimeStamp", "133485408000000000");
        // Quotes, a line break and non-ASCII text have to pass through escaping and encoding
        // unchanged.
        prefs.SetString("Quote", "say \"hi\"\n中文");
        prefs.SetString("Empty", "");
        prefs.Save();

        var again = Open();
        Assert.Equal(int.MinValue, again.GetInt("CoinCollected"));
        Assert.Equal(0.8f, again.GetFloat("JoystickSensitivity"));
        Assert.True(float.IsNaN(again.GetFloat("Odd")));
        Assert.Equal(float.NegativeInfinity, again.GetFloat("Far"));
        Assert.Equal("133485408000000000", again.GetString("QuitTimeStamp"));
        Assert.Equal("say \"hi\"\n中文", again.GetString("Quote"));
        // An empty string counts as a stored value: the key exists and the given default is not
        // used.
        Assert.True(again.HasKey("Empty"));
        Assert.Equal("", again.GetString("Empty", "default"));

        Assert.Equal(1, again.GetInt("AchievedLevel", 1));
        Assert.Equal(0.8f, again.GetFloat("Missing", 0.8f));
        Assert.Equal("x", again.GetString("Missing", "x"));
        // A key read as another type than it holds reads as the default, as an absent key would.
        Assert.Equal(7, again.GetInt("JoystickSensitivity", 7));
        Assert.Empty(log);
    }

    [Fact]
    public void ChangesReachTheDiskOnlyWhenSaved()
    {
        var prefs = Open();
        prefs.SetInt("CoinCollected", 5);
        // A second store sees only the disk, so the value set above must still be missing from it.
        Assert.False(Open().HasKey("CoinCollected"));
        prefs.Save();
        Assert.Equal(5, Open().GetInt("CoinCollected"));
    }

    [Fact]
    public void DeletedKeysStayDeletedAfterAReopen()
    {
        var prefs = Open();
        prefs.SetInt("a", 1);
        prefs.SetInt("b", 2);
        prefs.SetString("c", "3");
        prefs.Save();

        // Deleting is a change like any other and reaches the disk with the next Save. The other
        // keys must come through it.
        prefs.DeleteKey("a");
        prefs.Save();
        var afterOne = Open();
        Assert.False(afterOne.HasKey("a"));
        Assert.Equal(2, afterOne.GetInt("b"));

        afterOne.DeleteAll();
        afterOne.Save();
        var afterAll = Open();
        Assert.False(afterAll.HasKey("b"));
        Assert.False(afterAll.HasKey("c"));
    }

    [Fact]
    public void AWriteCutShortByACrashLeavesTheOldValues()
    {
        var prefs = Open();
        prefs.SetInt("CoinCollected", 100);
        prefs.Save();
        // The crash came while the new file was half written: only the temp file is damaged.
        File.WriteAllText(PrefsFile + ".tmp", "{\"format\":\"kobbrix.preferences\",\"int\":{\"CoinCol");

        var again = Open();
        Assert.Equal(100, again.GetInt("CoinCollected"));
        // Opening removes the leftover temp file. The main file was never touched, so nothing is
        // logged.
        Assert.False(File.Exists(PrefsFile + ".tmp"));
        Assert.Empty(log);
    }

    /// <summary>
    /// The rows cover text cut off in the middle, bytes that are no JSON, valid JSON of another
    /// format, a string where an int belongs, and an empty file. One wrong value is enough to
    /// reject the whole file.
    /// </summary>
    [Theory]
    [InlineData("{\"format\":\"kobbrix.preferences\",\"version\":1,\"int\":{\"CoinCollected\":1")]
    [InlineData("\u0000\u0001\u0002garbage")]
    [InlineData("{\"some\":\"other program\"}")]
    [InlineData("{\"format\":\"kobbrix.preferences\",\"version\":1,\"int\":{\"a\":\"text\"},\"float\":{},\"string\":{}}")]
    [InlineData("")]
    public void AnUnreadableFileIsMovedAsideLoggedOnceAndReadAsEmpty(string content)
    {
        File.WriteAllText(PrefsFile, content);

        var prefs = Open();
        Assert.False(prefs.HasKey("CoinCollected"));
        Assert.False(File.Exists(PrefsFile));
        var aside = Assert.Single(Directory.GetFiles(folder.Path, PreferenceStore.FileName + ".corrupt-*"));
        // The damaged content is kept unchanged under the new name, and the log line names that
        // path so it can be found.
        Assert.Equal(content, File.ReadAllText(aside));
        var line = Assert.Single(log);
        Assert.Contains(aside, line);

        prefs.SetInt("CoinCollected", 3);
        prefs.Save();
        Assert.Equal(3, Open().GetInt("CoinCollected"));
        // Still one entry: the bad file is out of the way, so neither the save nor the second open
        // meets it again.
        Assert.Single(log);
    }

    [Fact]
    public void EveryGoodWriteKeepsTheVersionItReplacedAndADamagedFileFallsBackToIt()
    {
        var prefs = Open();
        prefs.SetInt("CoinCollected", 10);
        prefs.Save();
        // The first save has no earlier file to keep. The second one replaces 10 with 20, and the
        // file holding 10 becomes the backup.
        Assert.False(File.Exists(prefs.BackupPath));
        prefs.SetInt("CoinCollected", 20);
        prefs.Save();
        Assert.Contains("\"CoinCollected\": 10", File.ReadAllText(prefs.BackupPath!));

        // Damages only the main file. The backup is one save behind, so reading falls back to 10
        // and the newer 20 is lost.
        File.WriteAllText(PrefsFile, "{\"format\":\"kobbrix.preferences\",\"int\":{\"Coin");
        var again = Open();
        Assert.Equal(10, again.GetInt("CoinCollected"));
        var line = Assert.Single(log);
        Assert.Contains("read the previous copy", line);
        // The main file is written back from the copy at the next save, with nothing changed.
        Assert.True(again.IsDirty);
        again.Save();
        Assert.Equal(10, Open().GetInt("CoinCollected"));
        Assert.Single(log);
    }

    [Fact]
    public void AWriteThatFailsLeavesTheBackupAlone()
    {
        var prefs = Open();
        prefs.SetInt("CoinCollected", 10);
        prefs.Save();
        prefs.SetInt("CoinCollected", 20);
        prefs.Save();
        var kept = File.ReadAllText(prefs.BackupPath!);
        // A folder where the temp file goes makes every write fail before anything is replaced.
        Directory.CreateDirectory(PrefsFile + ".tmp");
        prefs.SetInt("CoinCollected", 30);
        prefs.Save();
        // The failed save does not throw, and the store stays dirty so a later Save can try again.
        // On disk the main file still holds 20 and the backup is as it was.
        Assert.True(prefs.IsDirty);
        Assert.Equal(kept, File.ReadAllText(prefs.BackupPath!));
        Assert.Contains("\"CoinCollected\": 20", File.ReadAllText(PrefsFile));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFolderInPlaceOfTheFileCountsAsAbsentAndIsMovedAside(bool withBackup)
    {
        // In this case the backup is unreadable too, so both are moved aside, yet the log must
        // hold one line for the whole event.
        if (withBackup) File.WriteAllText(folder.File(PreferenceStore.FileName + ".bak"), "also broken");
        Directory.CreateDirectory(PrefsFile);

        var prefs = Open();
        Assert.False(prefs.HasKey("CoinCollected"));
        var line = Assert.Single(log);
        Assert.Contains("a folder is in its place", line);
        Assert.Single(Directory.GetDirectories(folder.Path, PreferenceStore.FileName + ".corrupt-*"));
        Assert.Equal(withBackup ? 1 : 0, Directory.GetFiles(folder.Path, PreferenceStore.FileName + ".bak.corrupt-*").Length);
        prefs.SetInt("CoinCollected", 3);
        prefs.Save();
        Assert.Equal(3, Open().GetInt("CoinCollected"));
    }

    [Fact]
    public void AStoreThatIsNotWritableReadsButLeavesTheFolderAsItIs()
    {
        var prefs = Open();
        prefs.SetInt("CoinCollected", 5);
        prefs.Save();
        // Stands for a write in progress by another running copy. A writable store would remove
        // this file when it opens.
        File.WriteAllText(PrefsFile + ".tmp", "another copy is writing this right now");

        var reader = new PreferenceStore(folder.Path, log.Add, writable: false);
        Assert.Equal(5, reader.GetInt("CoinCollected"));
        // The change is visible in this store's memory only. Save writes nothing and leaves the
        // store not dirty, so callers do not keep retrying.
        reader.SetInt("CoinCollected", 6);
        reader.Save();
        Assert.False(reader.IsDirty);
        Assert.Equal(6, reader.GetInt("CoinCollected"));
        Assert.True(File.Exists(PrefsFile + ".tmp"));
        Assert.Contains("\"CoinCollected\": 5", File.ReadAllText(PrefsFile));
    }
}
