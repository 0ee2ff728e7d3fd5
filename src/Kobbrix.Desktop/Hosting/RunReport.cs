using System.Text.Encodings.Web;
using System.Text.Json;
using Kobbrix.Engine;

namespace Kobbrix.Desktop.Hosting;

/// <summary>
/// Writes the JSON report of a run: the host's own measurements, then the fields the game adds. Its clocks:
/// simulatedSeconds is the clock that drove the world (frames / 60 on the fixed clock, which is what --seconds
/// asks, rounded up to a whole frame); unscaledSeconds and gameSeconds are the world's own counts of it before
/// and after the time scale (game time stands still while paused); wallSeconds is the process's time on the
/// wall clock, start-up included.
/// </summary>
public static class RunReport
{
    /// <summary>The report as JSON text.</summary>
    public static string ToJson(World world, FrameStats stats, int seed, IEnumerable<KeyValuePair<string, object?>>? gameFields)
    {
        using var buffer = new MemoryStream();
        var opts = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        using (var w = new Utf8JsonWriter(buffer, opts))
        {
            w.WriteStartObject();
            w.WriteNumber("frames", stats.Frames);
            w.WriteNumber("simulatedSeconds", Math.Round(stats.SimulatedSeconds, 4));
            w.WriteNumber("unscaledSeconds", Math.Round(world.Time.unscaledTime, 4));
            w.WriteNumber("gameSeconds", Math.Round(world.Time.time, 4));
            w.WriteNumber("wallSeconds", Math.Round(ProcessWallSeconds(), 3));
            w.WriteNumber("seed", seed);
            w.WriteNumber("exceptions", world.ExceptionCount);
            w.WriteBoolean("savesEnabled", world.Services.SavesEnabled);
            if (world.LastException != null) w.WriteString("lastException", world.LastException.GetType().Name + ": " + world.LastException.Message);
            var (mean, p50, p99, max) = stats.Summary();
            w.WriteStartObject("frameMs");
            w.WriteNumber("mean", Math.Round(mean, 4));
            w.WriteNumber("p50", Math.Round(p50, 4));
            w.WriteNumber("p99", Math.Round(p99, 4));
            w.WriteNumber("max", Math.Round(max, 4));
            w.WriteEndObject();
            w.WriteNumber("allocatedBytesPerFrame", Math.Round(stats.AllocatedBytesPerFrame, 1));
            w.WriteNumber("allocatedBytesPerFrameInPlay", Math.Round(stats.AllocatedBytesPerFrameInPlay, 1));
            w.WriteNumber("allocatedBytesPerFrameOutOfPlay", Math.Round(stats.AllocatedBytesPerFrameOutOfPlay, 1));
            w.WriteNumber("allocatedBytesPerReload", Math.Round(stats.AllocatedBytesPerReload, 1));
            w.WriteNumber("framesInPlay", stats.FramesInPlay);
            w.WriteNumber("framesOutOfPlay", stats.FramesOutOfPlay);
            w.WriteNumber("reloads", stats.Reloads);
            w.WriteNumber("settleFramesPerReload", FrameStats.SettleFrames);
            w.WriteNumber("gen0Collections", stats.Gen0Collections);
            w.WriteNumber("steadyFrames", stats.SteadyFrames);
            if (gameFields != null)
            {
                foreach (var (key, value) in gameFields)
                {
                    w.WritePropertyName(key);
                    if (value == null) w.WriteNullValue();
                    else JsonSerializer.Serialize(w, value, value.GetType());
                }
            }
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Writes the report to a file, making its folder when needed; returns why it could not, or null.</summary>
    public static string? Write(string path, World world, FrameStats stats, int seed, IEnumerable<KeyValuePair<string, object?>>? gameFields)
    {
        var json = ToJson(world, stats, seed, gameFields);
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.WriteAllText(path, json);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    private static double ProcessWallSeconds()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalSeconds;
    }
}
