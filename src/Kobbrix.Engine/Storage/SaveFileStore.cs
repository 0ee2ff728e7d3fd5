using System.Buffers;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Kobbrix.Engine;

/// <summary>
/// The typed save-file store: whole records under string identifiers, one file each. Saves and deletes take
/// effect in memory at once (a read sees them) and reach the disk atomically from the end of the frame (<see cref="Flush"/>).
/// </summary>
public sealed class SaveFileStore
{
    /// <summary>The extension of record files.</summary>
    public const string Extension = ".rec";

    private readonly RecordCodec codec;
    private readonly Action<string> log;
    private readonly Dictionary<string, List<RecordField>?> known = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<RecordField>?> pending = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> paths = new(StringComparer.Ordinal);
    private readonly bool writable;
    private readonly StoreWriter writer;
    private readonly WriteOutcomes outcomes = new();
    private bool failing;
    private readonly ArrayBufferWriter<byte> encoded = new(1024);
    private Utf8JsonWriter? json;

    /// <summary>
    /// Opens the store in folder (memory only when null); problems go to log. A store that is not writable reads
    /// the records but keeps every change in memory and leaves the folder as it is (another instance owns it).
    /// </summary>
    public SaveFileStore(string? folder, Action<string>? log = null, bool writable = true)
        : this(folder, log, writable, StoreWriter.Inline())
    {
    }

    /// <summary>Opens the store with the writer that puts its files on disk (shared with the other stores, for one order).</summary>
    internal SaveFileStore(string? folder, Action<string>? log, bool writable, StoreWriter writer)
    {
        this.log = log ?? (_ => { });
        this.writable = writable;
        this.writer = writer;
        codec = new RecordCodec(this.log);
        Folder = folder == null ? null : Path.GetFullPath(folder);
        // A record nobody reads this session would otherwise keep the temp file of an interrupted write forever.
        if (Folder != null && writable) AtomicFile.RemoveTemps(Folder, "*" + Extension);
    }

    /// <summary>The folder of the record files, or null for a store in memory.</summary>
    public string? Folder { get; }

    /// <summary>Whether saves or deletes wait to be written.</summary>
    public bool IsDirty => pending.Count > 0;

    /// <summary>Whether a readable record is stored under id (an unreadable one is moved aside and counts as absent).</summary>
    public bool Exists(string id) => Get(id) != null;

    /// <summary>Stores every public field of a supported type (numbers, bool, text, enums, arrays and lists of them), replacing the whole record.</summary>
    public void Save(string id, object record) => Save(id, record, Array.Empty<string>());

    /// <summary>Stores the named public fields, in the order given, replacing the whole record.</summary>
    public void Save(string id, object record, params string[] fieldNames)
    {
        ArgumentNullException.ThrowIfNull(id);
        ArgumentNullException.ThrowIfNull(record);
        // The record is written from what is known at the end of the frame, so a save again takes its new values in place.
        if (!known.TryGetValue(id, out var fields) || fields == null || !codec.Refresh(fields, record, fieldNames))
        {
            fields = codec.Capture(record, fieldNames);
            known[id] = fields;
        }
        pending[id] = fields;
    }

    /// <summary>Finds how to read the named fields of such records, so that the first save of one in play reflects on nothing.</summary>
    public void Prepare(Type recordType, params string[] fieldNames)
    {
        ArgumentNullException.ThrowIfNull(recordType);
        codec.Prepare(recordType, fieldNames);
    }

    /// <summary>Overwrites the stored fields of the live object in place; false (object untouched) when there is no readable record.</summary>
    public bool Load(string id, object into)
    {
        ArgumentNullException.ThrowIfNull(into);
        var fields = Get(id);
        if (fields == null) return false;
        codec.Apply(id, fields, into);
        return true;
    }

    /// <summary>Removes the record under id, if any.</summary>
    public void Delete(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        known[id] = null;
        pending[id] = null;
    }

    /// <summary>
    /// Writes pending saves and deletes to disk: at once, or behind the game when the store shares a writer thread. A
    /// record that could not be written is said in the log and tried again at the next call; the others go ahead.
    /// </summary>
    public void Flush()
    {
        TakeOutcomes();
        if (pending.Count == 0) return;
        if (Folder == null || !writable) { pending.Clear(); return; }
        foreach (var (id, fields) in pending)
        {
            // Encoded here, since a later save changes the known fields in place; the writer copies the bytes.
            if (fields == null) writer.Delete(PathFor(id), outcomes, id);
            else writer.Write(PathFor(id), Encode(fields), keepBackup: false, outcomes, id);
        }
        pending.Clear();
        TakeOutcomes();
    }

    /// <summary>Learns what the writer finished: a record whose write failed waits again, so the next flush tries it again.</summary>
    internal void TakeOutcomes()
    {
        if (!outcomes.Take(out var problem, out var failed)) return;
        // What was written stays written (each write is whole); one line per outage, not one per frame.
        if (problem != null && !failing) log($"Saved records could not be written to {Folder}: {problem}");
        failing = failed.Count > 0;
        foreach (var id in failed) pending.TryAdd(id, known[id]);
    }

    // Records are encoded at every flush that has them, so the encoder and its buffer are kept.
    private ReadOnlySpan<byte> Encode(List<RecordField> fields)
    {
        encoded.ResetWrittenCount();
        if (json == null) json = new Utf8JsonWriter(encoded, new JsonWriterOptions { Indented = true });
        else json.Reset(encoded);
        RecordCodec.Encode(fields, json);
        return encoded.WrittenSpan;
    }

    private List<RecordField>? Get(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        if (known.TryGetValue(id, out var fields)) return fields;
        fields = Folder == null ? null : ReadFile(id);
        known[id] = fields;
        return fields;
    }

    private List<RecordField>? ReadFile(string id)
    {
        var path = PathFor(id);
        var bytes = AtomicFile.Read(path, out var problem, removeTemp: writable);
        if (bytes != null)
        {
            try
            {
                return RecordCodec.Decode(bytes);
            }
            catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException or OverflowException)
            {
                problem = e.Message;
            }
        }
        if (problem == null) return null;
        var moved = writable ? AtomicFile.MoveAside(path) : "left it in place";
        log($"The saved record '{id}' in {path} could not be read ({problem}); {moved} and went on without it.");
        return null;
    }

    private string PathFor(string id)
    {
        if (!paths.TryGetValue(id, out var path)) paths[id] = path = Path.Combine(Folder!, FileNameFor(id));
        return path;
    }

    /// <summary>
    /// The file name for an id. Letters, digits, '-' and '_' stay; every other byte of its UTF-8 form becomes
    /// '~' and two hex digits, so no id can name a path outside the folder and two ids never share a file.
    /// </summary>
    internal static string FileNameFor(string id)
    {
        var name = new StringBuilder(id.Length + 8);
        foreach (var b in Encoding.UTF8.GetBytes(id))
        {
            char c = (char)b;
            if (c is (>= 'a' and <= 'z') or (>= 'A' and <= 'Z') or (>= '0' and <= '9') or '-' or '_') name.Append(c);
            else name.Append('~').Append(b.ToString("X2"));
        }
        if (name.Length == 0) name.Append('~');
        if (name.Length > 120)
        {
            // Keep names within file system limits; "~~" never occurs in the plain form, so this cannot collide with it.
            var hash = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(id)), 0, 16);
            name.Length = 80;
            name.Append("~~").Append(hash);
        }
        return name.Append(Extension).ToString();
    }
}
