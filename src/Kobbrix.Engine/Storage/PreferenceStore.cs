using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Kobbrix.Engine;

/// <summary>
/// The key-value preference store: integers, floats and texts under string keys, kept in memory (a read sees
/// every change at once) and written to one file by <see cref="Save"/>, which the world calls at the end of
/// every frame that changed something.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>The file's name inside the data folder.</summary>
    public const string FileName = "preferences.json";
    private const string Format = "kobbrix.preferences";

    private readonly Dictionary<string, Entry> values = new(StringComparer.Ordinal);
    private readonly Action<string> log;
    private readonly ArrayBufferWriter<byte> encoded = new();
    private Utf8JsonWriter? json;
    private readonly bool writable;
    private readonly StoreWriter writer;
    private readonly WriteOutcomes outcomes = new();
    private bool failing;

    /// <summary>
    /// Opens the store in folder (memory only when null); problems go to log. A store that is not writable reads
    /// the file but keeps every change in memory and leaves the folder as it is (another instance owns it).
    /// </summary>
    public PreferenceStore(string? folder, Action<string>? log = null, bool writable = true)
        : this(folder, log, writable, StoreWriter.Inline())
    {
    }

    /// <summary>Opens the store with the writer that puts its file on disk (shared with the other stores, for one order).</summary>
    internal PreferenceStore(string? folder, Action<string>? log, bool writable, StoreWriter writer)
    {
        this.log = log ?? (_ => { });
        this.writable = writable;
        this.writer = writer;
        if (folder == null) return;
        FilePath = Path.Combine(folder, FileName);
        Read();
    }

    /// <summary>The file behind the store, or null for a store in memory.</summary>
    public string? FilePath { get; }

    /// <summary>Whether changes wait to be written.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>The integer under key, or defaultValue when the key is absent or holds another type.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var e) && e.Kind == Kind.Int ? e.Int : defaultValue;

    /// <summary>The float under key, or defaultValue when the key is absent or holds another type.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var e) && e.Kind == Kind.Float ? e.Float : defaultValue;

    /// <summary>The text under key, or defaultValue when the key is absent or holds another type.</summary>
    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var e) && e.Kind == Kind.String ? e.Text! : defaultValue;

    /// <summary>Stores an integer under key.</summary>
    public void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, value, 0f, null));

    /// <summary>Stores a float under key.</summary>
    public void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, 0, value, null));

    /// <summary>Stores a text under key.</summary>
    public void SetString(string key, string value) => Set(key, new Entry(Kind.String, 0, 0f, value ?? ""));

    /// <summary>Whether key holds a value of any type.</summary>
    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>Removes key and its value.</summary>
    public void DeleteKey(string key)
    {
        if (values.Remove(key)) IsDirty = true;
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        IsDirty = true;
    }

    /// <summary>
    /// Writes pending changes to disk (atomically): at once, or behind the game when the store shares a writer thread;
    /// does nothing when nothing changed. A write that failed is said in the log and tried again at the next call.
    /// </summary>
    public void Save()
    {
        TakeOutcomes();
        if (!IsDirty) return;
        if (FilePath == null || !writable) { IsDirty = false; return; }
        writer.Write(FilePath, Serialize(), keepBackup: true, outcomes, FileName);
        IsDirty = false;
        TakeOutcomes();
    }

    /// <summary>Learns what the writer finished: a failed write makes the store dirty again, so the next save tries again.</summary>
    internal void TakeOutcomes()
    {
        if (!outcomes.Take(out var problem, out var failed)) return;
        // One line per outage, not one per frame.
        if (problem != null && !failing) log($"Preferences could not be written to {FilePath}: {problem}");
        failing = failed.Count > 0;
        if (failing) IsDirty = true;
    }

    private void Set(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && old.SameAs(entry)) return;
        values[key] = entry;
        IsDirty = true;
    }

    // The game saves after every frame that changed a value, so the encoder and its buffer are kept.
    private ReadOnlySpan<byte> Serialize()
    {
        encoded.ResetWrittenCount();
        if (json == null) json = new Utf8JsonWriter(encoded, new JsonWriterOptions { Indented = true });
        else json.Reset(encoded);
        json.WriteStartObject();
        json.WriteString("format", Format);
        json.WriteNumber("version", 1);
        WriteSection(json, "int", Kind.Int);
        WriteSection(json, "float", Kind.Float);
        WriteSection(json, "string", Kind.String);
        json.WriteEndObject();
        json.Flush();
        return encoded.WrittenSpan;
    }

    private void WriteSection(Utf8JsonWriter json, string name, Kind kind)
    {
        json.WriteStartObject(name);
        foreach (var (key, e) in values)
        {
            if (e.Kind != kind) continue;
            switch (kind)
            {
                case Kind.Int: json.WriteNumber(key, e.Int); break;
                // Floats go as round-trip text, so every value (and NaN or infinity) comes back bit for bit.
                case Kind.Float: WriteFloat(json, key, e.Float); break;
                default: json.WriteString(key, e.Text); break;
            }
        }
        json.WriteEndObject();
    }

    private static void WriteFloat(Utf8JsonWriter json, string key, float value)
    {
        Span<char> text = stackalloc char[32];
        if (value.TryFormat(text, out int n, "R", CultureInfo.InvariantCulture)) json.WriteString(key, text[..n]);
        else json.WriteString(key, value.ToString("R", CultureInfo.InvariantCulture));
    }

    /// <summary>The previous good version of the file, kept by every write and read when the file itself is damaged.</summary>
    public string? BackupPath => FilePath == null ? null : FilePath + AtomicFile.BackupSuffix;

    // One damaged file must not cost the player their progress: the copy the last good write replaced is read
    // instead, and written back as the main file at the end of the first frame.
    private void Read()
    {
        var path = FilePath!;
        var problem = TryLoad(path, removeTemp: writable);
        if (problem == null) return;
        var moved = writable ? "; " + AtomicFile.MoveAside(path) : "";
        var backup = BackupPath!;
        string outcome;
        if (!File.Exists(backup) && !Directory.Exists(backup)) outcome = "went on without it (there is no previous copy)";
        else if (TryLoad(backup, removeTemp: false) is { } backupProblem)
            outcome = $"went on without it (the previous copy {backup} could not be read either: {backupProblem}" +
                      (writable ? "; " + AtomicFile.MoveAside(backup) : "") + ")";
        else
        {
            outcome = $"read the previous copy {backup} instead";
            IsDirty = writable;
        }
        log($"The preferences file {path} could not be read ({problem}){moved}; {outcome}.");
    }

    /// <summary>Loads the file at path; null when it was read or is absent, else why it could not be read.</summary>
    private string? TryLoad(string path, bool removeTemp)
    {
        var bytes = AtomicFile.Read(path, out var problem, removeTemp);
        if (bytes == null) return problem;
        try
        {
            Parse(bytes);
            return null;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or OverflowException)
        {
            values.Clear();
            return e.Message;
        }
    }

    private void Parse(byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("format", out var format) ||
            format.ValueKind != JsonValueKind.String || format.GetString() != Format)
            throw new FormatException("not a preferences file");
        foreach (var p in Section(root, "int")) values[p.Name] = new Entry(Kind.Int, p.Value.GetInt32(), 0f, null);
        foreach (var p in Section(root, "float"))
            values[p.Name] = new Entry(Kind.Float, 0, float.Parse(p.Value.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture), null);
        foreach (var p in Section(root, "string")) values[p.Name] = new Entry(Kind.String, 0, 0f, p.Value.GetString()!);
    }

    private static JsonElement.ObjectEnumerator Section(JsonElement root, string name)
    {
        if (!root.TryGetProperty(name, out var section) || section.ValueKind != JsonValueKind.Object)
            throw new FormatException($"the '{name}' section is missing");
        return section.EnumerateObject();
    }

    private enum Kind : byte { Int, Float, String }

    private readonly record struct Entry(Kind Kind, int Int, float Float, string? Text)
    {
        public bool SameAs(Entry other) =>
            Kind == other.Kind && Int == other.Int && Float.Equals(other.Float) && Text == other.Text;
    }
}
