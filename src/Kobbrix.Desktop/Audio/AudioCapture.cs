using Kobbrix.Engine;

namespace Kobbrix.Desktop.Audio;

/// <summary>Pulls the world's mono mix each frame on the frame's clock and writes it to a WAV file.</summary>
internal sealed class AudioCapture : IDisposable
{
    private readonly World world;
    private readonly WavWriter writer;
    private bool disposed;

    public AudioCapture(World world, string path)
    {
        this.world = world;
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        writer = new WavWriter(File.Create(path), world.Audio.sampleRate);
    }

    /// <summary>Mixes the frames that cover the last frame's real seconds and appends them to the file.</summary>
    public ReadOnlySpan<float> Pull(float seconds)
    {
        var mix = world.Audio.MixFrame(seconds);
        writer.Write(mix);
        return mix;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        writer.Dispose();
    }
}
