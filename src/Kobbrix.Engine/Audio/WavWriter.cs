/*
 * Turns float samples into 16-bit little-endian PCM behind a 44-byte WAV header, by two routes
 * that share the same header and sample encoders. An instance writes a header with zero sizes,
 * appends blocks through Write, and goes back in Dispose to put in the real sizes, so a file is
 * complete only after Dispose. The static Write knows its length beforehand, so it writes the
 * final header first, needs no seeking and leaves the stream open.
 */
using System.Buffers.Binary;

namespace Kobbrix.Engine;

/// <summary>Writes float samples as a 16-bit PCM WAV file, mono or interleaved stereo, at once or as they come.</summary>
public sealed class WavWriter : IDisposable
{
    private const int HeaderSize = 44;
    /// <summary>
    /// Written at its current position, so nothing else should move it between construction and
    /// Dispose.
    /// </summary>
    private readonly Stream stream;
    private readonly bool leaveOpen;
    /// <summary>
    /// The header's position, which need not be 0, so a WAV can begin partway through a stream.
    /// </summary>
    private readonly long start;
    private readonly byte[] chunk = new byte[4096];
    private long dataBytes;
    private bool finished;

    /// <summary>Starts a file on a seekable stream; the sizes are filled in on Dispose.</summary>
    public WavWriter(Stream stream, int sampleRate, int channels = 1, bool leaveOpen = false)
    {
        if (!stream.CanSeek) throw new ArgumentException("A streamed WAV needs a seekable stream.", nameof(stream));
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        this.stream = stream;
        this.leaveOpen = leaveOpen;
        this.sampleRate = sampleRate;
        this.channels = channels;
        start = stream.Position;
        // Reserves the 44 bytes that Dispose overwrites in place.
        WriteHeader(stream, sampleRate, channels, 0);
    }

    /// <summary>Samples per second per channel.</summary>
    public int sampleRate { get; }
    /// <summary>1 for mono, 2 for stereo.</summary>
    public int channels { get; }

    /// <summary>Appends samples (interleaved when stereo), clamped to −1..1.</summary>
    public void Write(ReadOnlySpan<float> samples)
    {
        if (finished) throw new ObjectDisposedException(nameof(WavWriter));
        while (samples.Length > 0)
        {
            // Two bytes per sample make 2048 samples fill the chunk: 5000 samples go out as 2048,
            // 2048 and 904.
            int n = Math.Min(samples.Length, chunk.Length / 2);
            Encode(samples[..n], chunk);
            stream.Write(chunk, 0, n * 2);
            dataBytes += n * 2;
            samples = samples[n..];
        }
    }

    /// <summary>Fills in the header sizes and closes the stream unless told to leave it open.</summary>
    public void Dispose()
    {
        if (finished) return;
        finished = true;
        // Remembered so that a stream left open continues after the audio, not after the header.
        long end = stream.Position;
        stream.Position = start;
        WriteHeader(stream, sampleRate, channels, dataBytes);
        stream.Position = end;
        stream.Flush();
        if (!leaveOpen) stream.Dispose();
    }

    /// <summary>Writes a whole WAV file of samples (interleaved when stereo).</summary>
    public static void Write(Stream stream, ReadOnlySpan<float> samples, int sampleRate, int channels = 1)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels));
        WriteHeader(stream, sampleRate, channels, samples.Length * 2L);
        // Empty input gives an empty buffer, but the loop is then skipped and only the header is
        // written.
        var buf = new byte[Math.Min(samples.Length, 2048) * 2];
        while (samples.Length > 0)
        {
            int n = Math.Min(samples.Length, buf.Length / 2);
            Encode(samples[..n], buf);
            stream.Write(buf, 0, n * 2);
            samples = samples[n..];
        }
    }

    private static void Encode(ReadOnlySpan<float> samples, byte[] into)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            // Scaling by 32767 both ways keeps silence at 0 and maps −1 to −32767, so −32768 is
            // never produced.
            short v = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(into.AsSpan(i * 2), v);
        }
    }

    private static void WriteHeader(Stream s, int sampleRate, int channels, long dataBytes)
    {
        Span<byte> h = stackalloc byte[HeaderSize];
        int blockAlign = channels * 2;
        "RIFF"u8.CopyTo(h);
        // The RIFF size leaves out its own first 8 bytes, hence 44 − 8 = 36 plus the data; both
        // sizes stop at the 32-bit maximum instead of wrapping.
        BinaryPrimitives.WriteUInt32LittleEndian(h[4..], (uint)Math.Min(uint.MaxValue, 36 + dataBytes));
        "WAVE"u8.CopyTo(h[8..]);
        "fmt "u8.CopyTo(h[12..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(h[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(h[22..], (ushort)channels);
        BinaryPrimitives.WriteUInt32LittleEndian(h[24..], (uint)sampleRate);
        // Bytes per second: 44100 Hz stereo has 4-byte frames, giving 176400.
        BinaryPrimitives.WriteUInt32LittleEndian(h[28..], (uint)(sampleRate * blockAlign));
        BinaryPrimitives.WriteUInt16LittleEndian(h[32..], (ushort)blockAlign);
        BinaryPrimitives.WriteUInt16LittleEndian(h[34..], 16);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[40..], (uint)Math.Min(uint.MaxValue, dataBytes));
        s.Write(h);
    }
}
