using Kobbrix.Engine;
using Raylib_cs;

namespace Kobbrix.Desktop.Audio;

/// <summary>
/// Plays the world's mix on the sound device when there is one (a raylib stream fed from a small queue), and
/// writes it to a WAV when asked. With no device and no file the world's sources advance silently on their own.
/// </summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    /// <summary>Frames of one device buffer.</summary>
    public const int BufferFrames = 1024;

    private readonly World world;
    private readonly AudioCapture? capture;
    private readonly AudioStream stream;
    private readonly float[] queue;
    private readonly float[] chunk = new float[BufferFrames];
    private int queued;
    private bool disposed;

    public AudioOutput(World world, string? wavPath)
    {
        this.world = world;
        if (wavPath != null) capture = new AudioCapture(world, wavPath);
        // Most latency the queue may build up before old sound is dropped: a quarter second.
        queue = new float[Math.Max(BufferFrames * 2, world.Audio.sampleRate / 4)];
        if (!Raylib.IsAudioDeviceReady()) OpenDevice();
        DeviceReady = Raylib.IsAudioDeviceReady();
        if (!DeviceReady) return;
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = Raylib.LoadAudioStream((uint)world.Audio.sampleRate, 32, 1);
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>Opens the sound device ahead of the output (it needs no game), so the window can do it while the game installs.</summary>
    public static void OpenDevice() => Raylib.InitAudioDevice();

    /// <summary>Why the WAV file could not be written, or null.</summary>
    public string? CaptureProblem => capture?.Problem;

    /// <summary>True when a sound device opened.</summary>
    public bool DeviceReady { get; }

    /// <summary>Longest piece of a frame mixed at once, in seconds: well inside the tenth of a second the mixer keeps room for.</summary>
    public const float MaxPieceSeconds = 0.05f;

    /// <summary>Mixes the sound of a frame of dt seconds and hands the device what it can take.</summary>
    public void Pump(float dt)
    {
        if (!DeviceReady && capture == null) return;
        // A long frame (a hitch, the window dragged) is mixed in pieces: the mixer's buffer would otherwise grow in
        // play to hold the longest frame yet.
        do
        {
            float piece = MathF.Min(dt, MaxPieceSeconds);
            dt -= piece;
            var mix = capture != null ? capture.Pull(piece) : world.Audio.MixFrame(piece);
            if (DeviceReady) Enqueue(mix);
        }
        while (dt > 0f);
        if (!DeviceReady) return;
        while (Raylib.IsAudioStreamProcessed(stream))
        {
            int n = Math.Min(queued, BufferFrames);
            Array.Copy(queue, chunk, n);
            Array.Clear(chunk, n, BufferFrames - n);
            Array.Copy(queue, n, queue, 0, queued - n);
            queued -= n;
            fixed (float* p = chunk) Raylib.UpdateAudioStream(stream, p, BufferFrames);
        }
    }

    private void Enqueue(ReadOnlySpan<float> mix)
    {
        if (mix.Length >= queue.Length) mix = mix[^queue.Length..];
        int overflow = queued + mix.Length - queue.Length;
        if (overflow > 0)
        {
            Array.Copy(queue, overflow, queue, 0, queued - overflow);
            queued -= overflow;
        }
        mix.CopyTo(queue.AsSpan(queued));
        queued += mix.Length;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        capture?.Dispose();
        if (DeviceReady) Raylib.UnloadAudioStream(stream);
        if (DeviceReady) Raylib.CloseAudioDevice();
    }
}
