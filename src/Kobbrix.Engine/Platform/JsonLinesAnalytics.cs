using System.Text.Json;

namespace Kobbrix.Engine;

/// <summary>
/// Desktop analytics: one JSON object per line appended to a local file. When the next line would take the file
/// past its size limit, the file becomes the older file (replacing the one before) and a new one begins, so the
/// log never holds more than about twice the limit.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalytics
{
    /// <summary>The log's name inside the data folder.</summary>
    public const string FileName = "analytics.jsonl";
    /// <summary>Size in bytes at which the log starts over (a megabyte is several days of play).</summary>
    public const long DefaultSizeLimit = 1 << 20;

    private readonly string path;
    private readonly IClock clock;
    private readonly Action<string> log;
    private readonly long sizeLimit;
    private bool failing;

    /// <summary>Appends to the file at path; times come from clock, failures go to log; the file starts over past sizeLimit bytes.</summary>
    public JsonLinesAnalytics(string path, IClock clock, Action<string> log, long sizeLimit = DefaultSizeLimit)
    {
        this.path = path;
        this.clock = clock;
        this.log = log;
        this.sizeLimit = sizeLimit;
        OlderPath = OlderFileOf(path);
    }

    /// <summary>The file the log was moved to when it last reached its limit: analytics.1.jsonl beside analytics.jsonl.</summary>
    public string OlderPath { get; }

    /// <summary>The older file's path for a log at path.</summary>
    public static string OlderFileOf(string path)
    {
        var extension = Path.GetExtension(path);
        return path[..^extension.Length] + ".1" + extension;
    }

    /// <inheritdoc/>
    public void Send(string eventName, params ReadOnlySpan<(string Key, int Value)> fields)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", DateTime.FromFileTimeUtc(clock.FileTimeUtc));
            json.WriteString("event", eventName);
            json.WriteStartObject("fields");
            foreach (var (key, value) in fields) json.WriteNumber(key, value);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var file = Open();
            if (file.Length > 0 && file.Length + buffer.Length > sizeLimit)
            {
                file.Dispose();
                // A rename, so a crash here leaves both files whole.
                File.Move(path, OlderPath, overwrite: true);
                file = Open();
            }
            using (file) buffer.WriteTo(file);
            failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Analytics never stops the game; say so once per outage rather than on every event.
            if (!failing) log($"Analytics events cannot be written to {path}: {e.Message}");
            failing = true;
        }
    }

    private FileStream Open() => new(path, FileMode.Append, FileAccess.Write, FileShare.Read);
}
