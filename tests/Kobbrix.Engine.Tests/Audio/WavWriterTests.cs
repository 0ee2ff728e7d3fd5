/*
 * Checks the WAV bytes field by field, written either in one static call or in pieces through a
 * WavWriter instance. Both routes must yield the same 44-byte header followed by little-endian
 * 16-bit samples.
 */
using System.Buffers.Binary;
using System.Text;
using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.Audio;

public class WavWriterTests
{
    [Theory]
    [InlineData(1, 44100, false)]
    [InlineData(2, 22050, false)]
    [InlineData(1, 44100, true)]
    [InlineData(2, 44100, true)]
    public void The_header_describes_16_bit_pcm_and_the_data_follows(int channels, int rate, bool streamed)
    {
        float[] samples = { 0f, 1f, -1f, 2f, -2f, 0.5f, 0.25f, -0.5f };
        var ms = new MemoryStream();
        if (streamed)
        {
            using var w = new WavWriter(ms, rate, channels, leaveOpen: true);
            // Three samples is an odd split, so with two channels the first write ends in the
            // middle of a stereo frame.
            w.Write(samples.AsSpan(0, 3));
            w.Write(samples.AsSpan(3));
        }
        else WavWriter.Write(ms, samples, rate, channels);

        var b = ms.ToArray();
        int dataBytes = samples.Length * 2;
        Assert.Equal(44 + dataBytes, b.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(b, 0, 4));
        // The RIFF size leaves out its own first 8 bytes: 44 - 8 = 36, plus 16 bytes of data here.
        Assert.Equal(36 + dataBytes, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(b, 8, 8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(16)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(20)));
        Assert.Equal(channels, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(22)));
        Assert.Equal(rate, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(24)));
        Assert.Equal(rate * channels * 2, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(28)));
        Assert.Equal(channels * 2, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(32)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(b, 36, 4));
        Assert.Equal(dataBytes, BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(40)));

        short Sample(int i) => BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(44 + i * 2));
        // Values beyond full scale are clamped, so 2 gives 32767 like 1 does. The scale is 32767
        // both ways, so -1 gives -32767, and 0.5 (16383.5) rounds to 16384.
        Assert.Equal(new short[] { 0, 32767, -32767, 32767, -32767, 16384 }, Enumerable.Range(0, 6).Select(Sample));
    }
}
