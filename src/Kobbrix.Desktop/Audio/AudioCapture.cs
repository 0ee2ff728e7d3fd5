using Kobbrix.Engine;

namespace Kobbrix.Desktop.Audio;

/// <summary>Pulls the world's mix on game time and writes it to a WAV file.</summary>
internal sealed class AudioCapture : IDisposable
{
    public AudioCapture(World world, string path)
    {
    }

    public void Pull(float dt)
    {
    }

    public void Dispose()
    {
    }
}
