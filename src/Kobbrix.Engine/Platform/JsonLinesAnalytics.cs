using System.Text.Json;

namespace Kobbrix.Engine;

/// <summary>Desktop analytics: one JSON object per line appended to a local file.</summary>
public sealed class JsonLinesAnalytics : IAnalytics
{
    private readonly string path;
    private readonly IClock clock;
    private readonly Action<string> log;
    private bool failing;

    /// <summary>Appends to the file at path; times come from clock, failures go to log.</summary>
    public JsonLinesAnalytics(string path, IClock clock, Action<string> log)
    {
        this.path = path;
        this.clock = clock;
        this.log = log;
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
            using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
            buffer.WriteTo(file);
            failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Analytics never stops the game; say so once per outage rather than on every event.
            if (!failing) log($"Analytics events cannot be written to {path}: {e.Message}");
            failing = true;
        }
    }
}
