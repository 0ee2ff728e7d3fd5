/*
 * Checks a store that keeps one file for each record id and copies its fields into and out of live
 * objects. Save and Delete take effect at once in the store that receives them, while the disk
 * follows at Flush, so tests flush before they open another store on the same folder. The tests
 * cover field types and order, ids that make awkward file names, damaged or blocked files,
 * leftover temp files and read-only use. The last one also passes in a writer and waits for it
 * before it reads the disk again.
 */
namespace Kobbrix.Engine.Tests;

public sealed class SaveFileStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every case gets an empty
    /// folder and an empty log.
    /// </summary>
    private readonly TempFolder folder = new();
    private readonly List<string> log = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each call gives a store with no memory of earlier ones, so whatever it loads has come from
    /// the disk.
    /// </summary>
    private SaveFileStore Open() => new(folder.Path, log.Add);

    public enum Kind { First, Second, Third }

    /// <summary>
    /// Holds one field for each kind of value a record is tested with, plus an object field whose
    /// value must not come back after loading.
    /// </summary>
    public class Everything
    {
        public int level;
        public long big;
        public float fileVersion;
        public double precise;
        public bool isUnlocked;
        public string? label;
        public Kind kind;
        public int[]? levels;
        public List<string>? names;
        public List<Kind>? kinds;
        public string[]? nothing;
        public object? notStorable;
        public readonly int fixedValue = 4;
    }

    /// <summary>
    /// The declared order matters here: successAmount stands before progressAmount, and the field
    /// order test compares the file against that.
    /// </summary>
    public class Mission
    {
        public bool isCompleted;
        public float fileVersion;
        public int successAmount;
        public int progressAmount;
        public int slot;
        public string description = "";
    }

    [Fact]
    public void ARecordWithEveryFieldTypeComesBackFromDisk()
    {
        var store = Open();
        var saved = new Everything
        {
            level = -3, big = long.MaxValue, fileVersion = 1.1f, precise = Math.PI, isUnlocked = true,
            label = "Tank \"01\" 中", kind = Kind.Third, levels = [1, 2, 3], names = ["a", "", "c"],
            kinds = [Kind.Second, Kind.First], nothing = null, notStorable = new object(),
        };
        store.Save("Tank01", saved);
        store.Flush();

        // Filled with stale values first, so the test can tell a stored null that overwrites the
        // array from a field that loading skipped.
        var loaded = new Everything { nothing = ["stale"], label = "stale" };
        Assert.True(Open().Load("Tank01", loaded));
        Assert.Equal(-3, loaded.level);
        Assert.Equal(long.MaxValue, loaded.big);
        Assert.Equal(1.1f, loaded.fileVersion);
        Assert.Equal(Math.PI, loaded.precise);
        Assert.True(loaded.isUnlocked);
        Assert.Equal("Tank \"01\" 中", loaded.label);
        Assert.Equal(Kind.Third, loaded.kind);
        Assert.Equal(new[] { 1, 2, 3 }, loaded.levels);
        Assert.Equal(new List<string> { "a", "", "c" }, loaded.names);
        Assert.Equal(new List<Kind> { Kind.Second, Kind.First }, loaded.kinds);
        Assert.Null(loaded.nothing);
        // The saved object had an instance here. Null after loading shows that the field did not
        // travel, and the empty log shows that this is no fault.
        Assert.Null(loaded.notStorable);
        Assert.Empty(log);
    }

    [Fact]
    public void FieldsAreWrittenInTheirDeclaredOrderOrTheOrderGiven()
    {
        var store = Open();
        store.Save("declared", new Mission());
        // The names choose both which fields are written and in what order. Here progressAmount
        // goes before successAmount, against the declaration, and slot is left out.
        store.Save("given", new Mission(), "isCompleted", "fileVersion", "progressAmount", "successAmount");
        store.Flush();

        // Reads the raw file, because loading matches fields by name and would hide their order.
        string Text(string id) => File.ReadAllText(Path.Combine(folder.Path, id + SaveFileStore.Extension));
        var declared = Text("declared");
        Assert.True(declared.IndexOf("successAmount") < declared.IndexOf("progressAmount"));
        var given = Text("given");
        Assert.True(given.IndexOf("progressAmount") < given.IndexOf("successAmount"));
        Assert.DoesNotContain("slot", given);
    }

    [Fact]
    public void LoadingOverwritesOnlyTheStoredFieldsOfTheLiveObject()
    {
        var store = Open();
        // slot and description are not in the list, so the file does not hold them and loading
        // must leave the live values alone.
        store.Save("MissionShootTotal", new Mission { isCompleted = true, fileVersion = 1f, successAmount = 50, progressAmount = 20 },
            "isCompleted", "fileVersion", "successAmount", "progressAmount");
        store.Flush();

        // successAmount starts at 99 to show that a stored field does replace the live one, with
        // 50.
        var live = new Mission { slot = 2, description = "Destroy 50 enemies", successAmount = 99 };
        Assert.True(Open().Load("MissionShootTotal", live));
        Assert.Equal((true, 50, 20), (live.isCompleted, live.successAmount, live.progressAmount));
        Assert.Equal(2, live.slot);
        Assert.Equal("Destroy 50 enemies", live.description);
    }

    [Fact]
    public void AStoredFieldThatNoLongerFitsKeepsTheLiveValue()
    {
        var store = Open();
        store.Save("r", new Everything { label = "text", level = 5 }, "label", "level");
        store.Flush();
        var path = Path.Combine(folder.Path, "r" + SaveFileStore.Extension);
        // Turns the stored level from int 5 into bool true. The record stays valid in itself and
        // only disagrees with the int field of the class. The second replacement hits every 5 in
        // the text, so the record must hold no other.
        File.WriteAllText(path, File.ReadAllText(path).Replace("\"type\": \"int\"", "\"type\": \"bool\"").Replace("5", "true"));

        var live = new Everything { level = 8 };
        Assert.True(Open().Load("r", live));
        Assert.Equal("text", live.label);
        // The mismatch costs only this field: Load still succeeds, label is taken from the file,
        // level keeps 8 and one log line names it.
        Assert.Equal(8, live.level);
        Assert.Contains("level", Assert.Single(log));
    }

    [Fact]
    public void SavesAndDeletesTakeEffectAtOnceAndTheLastOneReachesTheDisk()
    {
        var store = Open();
        // No flush follows, so Exists and Load below have to answer from what the store holds in
        // memory.
        store.Save("Magnet", new Mission { progressAmount = 1 });
        Assert.True(store.Exists("Magnet"));
        store.Delete("Magnet");
        Assert.False(store.Exists("Magnet"));
        Assert.False(store.Load("Magnet", new Mission()));
        store.Save("Heal", new Mission());
        store.Delete("Heal");
        // Three changes to one id before a single flush. Only the last may count, so the disk must
        // end up with 7.
        store.Save("Heal", new Mission { progressAmount = 7 });
        store.Flush();

        var again = Open();
        Assert.False(again.Exists("Magnet"));
        var heal = new Mission();
        Assert.True(again.Load("Heal", heal));
        Assert.Equal(7, heal.progressAmount);

        // Removing a record that is already on disk also waits for Flush before a new store stops
        // seeing it.
        again.Delete("Heal");
        again.Flush();
        Assert.False(Open().Exists("Heal"));
    }

    /// <summary>
    /// The rows try parent paths, an absolute path, the two dot names, an empty id, a backslash, a
    /// NUL character, and non-ASCII text with spaces. Each must become one ordinary file name.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("../../etc/passwd")]
    [InlineData("/tmp/absolute")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("")]
    [InlineData("a\\b")]
    [InlineData("nul\0byte")]
    [InlineData("名前 with spaces")]
    public void AnyIdStaysInsideTheFolder(string id)
    {
        // The store gets a folder inside the temporary one, so a file that climbs out by one level
        // shows up next to it and fails the check on the outer folder.
        var records = Path.Combine(folder.Path, "records");
        var store = new SaveFileStore(records, log.Add);
        store.Save(id, new Mission { progressAmount = 3 });
        store.Flush();

        var file = Assert.Single(Directory.GetFiles(records));
        Assert.Equal(records, Path.GetDirectoryName(file));
        Assert.Equal(new[] { records }, Directory.GetFileSystemEntries(folder.Path));
        var back = new Mission();
        // A new store must derive the same file name from the same id, or the record would be on
        // disk but out of reach.
        Assert.True(new SaveFileStore(records).Load(id, back));
        Assert.Equal(3, back.progressAmount);
    }

    [Fact]
    public void IdsThatLookAlikeAfterCleaningKeepTheirOwnRecords()
    {
        // These ids clash under simple cleaning: a slash against an underscore or a dot, a slash
        // against text that looks like its escaped form, and upper against lower case, which some
        // file systems treat as equal. The last two are longer than common file name limits and
        // differ only in length, so cutting them off alone would merge them.
        string[] ids = ["a/b", "a_b", "a~2Fb", "a.b", "A/B", new string('x', 300), new string('x', 301)];
        var store = Open();
        for (int i = 0; i < ids.Length; i++) store.Save(ids[i], new Mission { progressAmount = i });
        store.Flush();

        var again = Open();
        // Each record holds its own index, so two ids sharing a file would show up as a wrong
        // number, not just a missing record.
        for (int i = 0; i < ids.Length; i++)
        {
            var m = new Mission();
            Assert.True(again.Load(ids[i], m));
            Assert.Equal(i, m.progressAmount);
        }
    }

    /// <summary>
    /// The rows are a record cut off in the middle, text that is no JSON, an unknown field type, a
    /// value that does not match its stated type, and a root that is no object. Unlike a field that
    /// merely differs from the class, these reject the whole record.
    /// </summary>
    [Theory]
    [InlineData("{\"format\":\"kobbrix.record\",\"version\":1,\"fields\":[{\"name\":\"level\",\"type\":\"int\",\"val")]
    [InlineData("not json at all")]
    [InlineData("{\"format\":\"kobbrix.record\",\"version\":1,\"fields\":[{\"name\":\"level\",\"type\":\"matrix\",\"value\":1}]}")]
    [InlineData("{\"format\":\"kobbrix.record\",\"version\":1,\"fields\":[{\"name\":\"level\",\"type\":\"int\",\"value\":\"x\"}]}")]
    [InlineData("[1,2,3]")]
    public void AnUnreadableRecordIsMovedAsideLoggedOnceAndTreatedAsAbsent(string content)
    {
        var path = Path.Combine(folder.Path, "Tank02" + SaveFileStore.Extension);
        File.WriteAllText(path, content);

        var store = Open();
        // Asked before Load, so Exists cannot rely on the file being there: a damaged one already
        // counts as absent. Both calls together may log only once.
        Assert.False(store.Exists("Tank02"));
        var live = new Everything { level = 4 };
        Assert.False(store.Load("Tank02", live));
        // A failed load must not touch the live object, whose level stays 4.
        Assert.Equal(4, live.level);
        Assert.False(File.Exists(path));
        Assert.Single(Directory.GetFiles(folder.Path, "Tank02" + SaveFileStore.Extension + ".corrupt-*"));
        Assert.Contains("Tank02", Assert.Single(log));

        // Saving under the same id works again because the damaged file no longer occupies the
        // name. The log does not grow.
        store.Save("Tank02", live);
        store.Flush();
        Assert.True(Open().Exists("Tank02"));
        Assert.Single(log);
    }

    [Fact]
    public void AFolderInPlaceOfARecordCountsAsAbsentAndHoldsBackNoOtherRecord()
    {
        var path = Path.Combine(folder.Path, "Tank01" + SaveFileStore.Extension);
        Directory.CreateDirectory(path);

        var store = Open();
        Assert.False(store.Load("Tank01", new Everything()));
        Assert.Contains("a folder is in its place", Assert.Single(log));
        Assert.Single(Directory.GetDirectories(folder.Path, "Tank01" + SaveFileStore.Extension + ".corrupt-*"));

        // A record that cannot be written (a folder that came back) is retried; the others reach the disk.
        Directory.CreateDirectory(path);
        store.Save("Tank01", new Everything { level = 1 });
        store.Save("Tank02", new Everything { level = 2 });
        store.Save("Tank03", new Everything { level = 3 });
        // Flush goes on after Tank01 fails and writes the other two. The store stays dirty because
        // of the one record it still has to write.
        store.Flush();
        Assert.True(store.IsDirty);
        var again = Open();
        var live = new Everything();
        Assert.True(again.Load("Tank03", live));
        Assert.Equal(3, live.level);
        Assert.True(again.Exists("Tank02"));
        // Failed reads and failed writes are added up over the whole test, so the two healthy
        // records may not add a message of their own.
        Assert.Equal(2, log.Count(l => l.Contains("could not be written")) + log.Count(l => l.Contains("could not be read")));
    }

    [Fact]
    public void OpeningTheStoreRemovesTempFilesOfInterruptedWritesOfEveryRecord()
    {
        var store = Open();
        store.Save("Sidekick", new Everything { level = 2 });
        store.Flush();
        File.WriteAllText(Path.Combine(folder.Path, "Sidekick" + SaveFileStore.Extension + ".tmp"), "{\"format\":\"kobb");
        // This temp file has no finished record beside it, so the clean-up cannot depend on the
        // ids of existing records.
        File.WriteAllText(Path.Combine(folder.Path, "Mission07" + SaveFileStore.Extension + ".tmp"), "");

        // Opening alone has to clean the folder; nothing is loaded or saved afterwards. The
        // finished record must remain.
        Open();
        Assert.Equal(["Sidekick" + SaveFileStore.Extension], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void AStoreThatIsNotWritableReadsButLeavesTheFolderAsItIs()
    {
        var store = Open();
        store.Save("Tank01", new Everything { level = 5 });
        store.Flush();
        var temp = Path.Combine(folder.Path, "Tank01" + SaveFileStore.Extension + ".tmp");
        File.WriteAllText(temp, "another copy is writing this right now");
        // A writable store would move this damaged file aside, as it would remove the temp file
        // above. The reader has to leave both in place.
        File.WriteAllText(Path.Combine(folder.Path, "Tank02" + SaveFileStore.Extension), "damaged");

        var reader = new SaveFileStore(folder.Path, log.Add, writable: false);
        var live = new Everything();
        Assert.True(reader.Load("Tank01", live));
        Assert.Equal(5, live.level);
        // The damaged record counts as absent for the reader too, even though its file stays where
        // it is.
        Assert.False(reader.Exists("Tank02"));
        // Neither the save nor the delete may reach the folder. After Flush the reader is not
        // dirty, so nothing is left waiting to be written.
        reader.Save("Tank01", new Everything { level = 6 });
        reader.Delete("Tank02");
        reader.Flush();
        Assert.False(reader.IsDirty);
        Assert.True(File.Exists(temp));
        Assert.True(File.Exists(Path.Combine(folder.Path, "Tank02" + SaveFileStore.Extension)), "a damaged file of another copy was moved");
        // Loaded through a new store, the record still holds 5 and not the reader's 6. This check
        // comes last because opening a writable store removes the temp file.
        Assert.True(Open().Load("Tank01", live));
        Assert.Equal(5, live.level);
    }

    [Fact]
    public void A_record_saved_again_at_every_step_makes_nothing_after_its_first_save_or_load_and_the_disk_gets_the_last()
    {
        string[] fields = { "isCompleted", "fileVersion", "successAmount", "progressAmount", "description" };
        var mission = new Mission { successAmount = 40, fileVersion = 1.5f, description = "shoot" };
        var writer = StoreWriter.Behind();
        var store = new SaveFileStore(folder.Path, log.Add, true, writer);
        // The first save and flush stay outside the measurement, so whatever the store sets up
        // once for this record is not counted.
        store.Save("m", mission, fields);
        store.Flush();
        writer.WaitUntilWritten();
        // Steps 1 to 20 stay below the success amount of 40, so isCompleted remains false
        // throughout this stretch.
        long saved = StepsAllocate(store, mission, fields, 1, 20);
        // The second store reads the disk next, so the writer must have finished with step 20
        // before it opens.
        writer.WaitUntilWritten();

        var loaded = new Mission();
        var reopenedWriter = StoreWriter.Behind();
        var reopened = new SaveFileStore(folder.Path, log.Add, true, reopenedWriter);
        Assert.True(reopened.Load("m", loaded));
        // This store has only loaded the mission so far. Preparing the type and field list and
        // saving a different record do the one-time work, so that the first save of "m" here falls
        // inside the measurement and must allocate nothing.
        reopened.Prepare(typeof(Mission), fields);
        reopened.Save("other", new Mission(), fields);
        reopened.Flush();
        reopenedWriter.WaitUntilWritten();
        // Steps 21 to 40 go on from the loaded object. At step 40 progress reaches the success
        // amount and isCompleted turns true, so a flag changes within the measured stretch as
        // well.
        long resaved = StepsAllocate(reopened, loaded, fields, 21, 40);
        reopenedWriter.WaitUntilWritten();

        Assert.Equal(0, saved);
        Assert.Equal(0, resaved);
        var last = new Mission();
        Assert.True(Open().Load("m", last));
        // The disk must hold the state of the last step, with no earlier one left over by the many
        // saves in between.
        Assert.Equal((40, true, 1.5f, 40, "shoot"), (last.progressAmount, last.isCompleted, last.fileVersion, last.successAmount, last.description));
        Assert.Empty(log);
    }

    // Counts a mission up through its steps as the game does: a save and the end of a frame for each.
    private static long StepsAllocate(SaveFileStore store, Mission mission, string[] fields, int from, int to)
    {
        // The counter covers only the calling thread, so the result is what Save and Flush cost
        // the caller and not work done on other threads.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int step = from; step <= to; step++)
        {
            mission.progressAmount = step;
            // Derived anew at each step: with a success amount of 40 it is false at step 39 and
            // true at step 40.
            mission.isCompleted = step >= mission.successAmount;
            store.Save("m", mission, fields);
            store.Flush();
        }
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
