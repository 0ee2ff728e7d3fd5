using Kobbrix.Engine;

namespace Kobbrix.Desktop.Audio;

/// <summary>Pulls the world's mono mix each frame on the frame's clock and writes it to a WAV file.</summary>
internal sealed class AudioCapture : IDisposable
{
    private readonly World world;
    private readonly WavWriter? writer;
    private bool disposed;

    public AudioCapture(World world, string path)
    {
        this.world = world;
        // The path was checked before the run, but the file can still be taken or removed in between: then the
        // game plays on without it and the run ends saying so, as when a write fails later.
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            // Shared for reading, as plain file writes are: an exclusive hold made another run's check of the same
            // path fail for the whole run, as if it could not be written (most often a device every run shares).
            writer = new WavWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), world.Audio.sampleRate);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Problem = e.Message; }
    }

    /// <summary>Says on the error output that the WAV file could not be written; true when there was nothing to say.</summary>
    public static bool Said(string? problem, string? path)
    {
        if (problem == null) return true;
        Console.Error.WriteLine($"kobbrix: the audio could not be written to {path}: {problem}");
        return false;
    }

    /// <summary>Why the file could not be written (a full disk...), or null; the game plays on without it.</summary>
    public string? Problem { get; private set; }

    /// <summary>Mixes the frames that cover the last frame's real seconds and appends them to the file.</summary>
    public ReadOnlySpan<float> Pull(float seconds)
    {
        var mix = world.Audio.MixFrame(seconds);
        if (Problem != null || writer == null) return mix;
        try { writer.Write(mix); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Problem = e.Message; }
        return mix;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (writer != null) Try(writer.Dispose);
    }

    private void Try(Action write)
    {
        try { write(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Problem ??= e.Message; }
    }
}
