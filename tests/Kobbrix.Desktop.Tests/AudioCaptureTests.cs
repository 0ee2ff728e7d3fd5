/*
 * Runs the host headless and checks the WAV it leaves by format, sample count, pitch and loudness,
 * with FindChunk locating the samples. The other two tests drive AudioCapture directly to settle
 * how its file is shared: path checks still pass while it is being written, and a file someone
 * else holds surfaces through Problem instead of an exception.
 */
using Kobbrix.Desktop.Fixtures;

namespace Kobbrix.Desktop.Tests;

public class AudioCaptureTests
{
    [Fact]
    public void AHeadlessRunWritesWhatItWouldHavePlayedOnGameTime()
    {
        var dir = RepoPaths.TempDir("wav");
        var wav = Path.Combine(dir, "mix.wav");
        var (code, _, stderr) = RepoPaths.RunHost(["--headless", "--fixture", "render", "--seconds", "2", "--data-dir", dir, "--audio-wav", wav]);
        Assert.True(code == 0, stderr);

        var bytes = File.ReadAllBytes(wav);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        int channels = BitConverter.ToInt16(bytes, 22);
        int rate = BitConverter.ToInt32(bytes, 24);
        int bits = BitConverter.ToInt16(bytes, 34);
        Assert.Equal((1, 16), (channels, bits));
        int dataAt = FindChunk(bytes, "data");
        // The chunk's size follows its four-byte id and counts bytes; a mono 16-bit frame takes
        // two.
        int frames = BitConverter.ToInt32(bytes, dataAt + 4) / 2;
        // Two seconds of frames at 60 per second, sound pulled for each: two seconds of samples, give or take one.
        Assert.InRange(frames, 2 * rate - 1, 2 * rate + 1);

        int crossings = 0;
        short prev = BitConverter.ToInt16(bytes, dataAt + 8);
        double energy = 0;
        for (int i = 1; i < frames; i++)
        {
            short s = BitConverter.ToInt16(bytes, dataAt + 8 + i * 2);
            if (prev < 0 && s >= 0) crossings++;
            energy += (double)s * s;
            prev = s;
        }
        // A tone rises through zero once per cycle, so the rises over two seconds, halved, give
        // its frequency, allowed 2% either way.
        Assert.InRange(crossings / 2.0, FixtureScenes.HumHz * 0.98, FixtureScenes.HumHz * 1.02);
        Assert.True(Math.Sqrt(energy / frames) > 3000, "the tone is too quiet");
    }

    [Fact]
    public void AWavBeingWrittenStaysOpenToAnotherRunsCheckOfTheSamePath()
    {
        var wav = Path.Combine(RepoPaths.TempDir("wav-open"), "mix.wav");
        using var capture = new Audio.AudioCapture(new Kobbrix.Engine.World(), wav);
        Assert.Null(Cli.PathRules.WritableFile("--report", wav, out _));
        Assert.Null(Cli.PathRules.WritableFile("--audio-wav", wav, out _));
    }

    [Fact]
    public void AWavTakenBetweenItsCheckAndTheRunIsReportedAndThePlayGoesOn()
    {
        var wav = Path.Combine(RepoPaths.TempDir("wav-taken"), "mix.wav");
        // FileShare.None makes the capture's own open of this path fail.
        using var holder = new FileStream(wav, FileMode.Create, FileAccess.Write, FileShare.None);
        using var capture = new Audio.AudioCapture(new Kobbrix.Engine.World(), wav);
        capture.Pull(1f / 60);
        Assert.NotNull(capture.Problem);
    }

    private static int FindChunk(byte[] wav, string id)
    {
        int at = 12;
        while (at + 8 <= wav.Length)
        {
            if (System.Text.Encoding.ASCII.GetString(wav, at, 4) == id) return at;
            // Steps over id, size and body: a 16-byte chunk at 12 leads to 12 + 8 + 16 = 36.
            at += 8 + BitConverter.ToInt32(wav, at + 4);
        }
        throw new InvalidDataException($"no {id} chunk");
    }
}
