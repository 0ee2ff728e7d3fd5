using System.Text.Json;
using Kobbrix.Engine;

namespace Kobbrix.Desktop.Hosting;

/// <summary>
/// For window tests: a JSON line every few frames with what the play camera shows of the tank and where the
/// HUD sits on the field, as the game projects them in the real window at its real size.
/// </summary>
internal sealed class ViewLog : IDisposable
{
    /// <summary>Frames between two lines: ten a second at 60 frames per second.</summary>
    public const int Every = 6;

    private readonly StreamWriter writer;

    public ViewLog(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        writer = new StreamWriter(path, append: false) { AutoFlush = true };
    }

    /// <summary>Writes a line on every <see cref="Every"/>th frame once the game has a tank and a camera.</summary>
    public void Frame(World world, int frame, int windowWidth, int windowHeight, double wallSeconds)
    {
        if (frame % Every != 0 || GameHooks.PlayView(world) is not { } fields) return;
        fields["frame"] = frame;
        fields["wallSeconds"] = Math.Round(wallSeconds, 3);
        fields["window"] = new[] { windowWidth, windowHeight };
        writer.WriteLine(JsonSerializer.Serialize(fields));
    }

    public void Dispose() => writer.Dispose();
}
