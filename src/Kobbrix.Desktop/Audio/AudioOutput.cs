using Kobbrix.Engine;

namespace Kobbrix.Desktop.Audio;

/// <summary>Plays the world's mix on the sound device when there is one, and writes it to a WAV when asked.</summary>
internal sealed class AudioOutput : IDisposable
{
    public AudioOutput(World world, string? wavPath)
    {
    }

    public bool DeviceReady { get; private set; }

    public void Pump(float dt)
    {
    }

    public void Dispose()
    {
    }
}
