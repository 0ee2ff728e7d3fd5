using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kobbrix.Desktop.Tests;

/// <summary>The window opens as the player left it: size and place come back from the preference store.</summary>
public class WindowPlacementTests
{
    [Fact]
    public void TheWindowRemembersItsSizeAndOpensAtItNextTime()
    {
        var first = WindowTests.RunWindowedIn(RepoPaths.TempDir("placement"), "--seconds", "2", "--report", "{dir}/report.json");
        if (first == null) return;
        var (code, stderr, dir) = first.Value;
        Assert.True(code == 0, stderr);
        var prefsFile = Path.Combine(dir, "preferences.json");
        var prefs = JsonNode.Parse(File.ReadAllText(prefsFile))!;
        var ints = prefs["int"]!;
        Assert.Equal((540, 960, 0), ((int)ints["WindowWidth"]!, (int)ints["WindowHeight"]!, (int)ints["WindowFullscreen"]!));

        // As if the player had made the window larger before quitting: the next session opens that large.
        ints["WindowWidth"] = 630;
        ints["WindowHeight"] = 1000;
        File.WriteAllText(prefsFile, prefs.ToJsonString());
        var second = WindowTests.RunWindowedIn(dir, "--seconds", "2", "--report", "{dir}/again.json");
        Assert.NotNull(second);
        Assert.True(second.Value.code == 0, second.Value.stderr);
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(second.Value.dir, "again.json")));
        var field = doc.RootElement.GetProperty("field");
        // The field keeps its portrait shape inside the window: the full height, and the width that goes with it.
        Assert.Equal(1000, field[1].GetInt32());
        Assert.InRange(field[0].GetInt32(), 560, 565);
        ints = JsonNode.Parse(File.ReadAllText(prefsFile))!["int"]!;
        Assert.Equal((630, 1000), ((int)ints["WindowWidth"]!, (int)ints["WindowHeight"]!));
    }
}
