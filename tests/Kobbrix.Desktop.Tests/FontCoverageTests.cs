/*
 * Guards the shipped font in two ways. One test scans the game and fixture sources for characters
 * that the font's character list lacks, and the other inspects the font file and licence in the
 * build output. Both take the list from the source tree through ShippedCharacters, so a character
 * counts as covered when it is listed there; the glyphs themselves are not examined.
 */
using System.Text;
using Kobbrix.Desktop.Rendering;

namespace Kobbrix.Desktop.Tests;

public class FontCoverageTests
{
    private static HashSet<int> ShippedCharacters() =>
        UiFont.ReadCodepoints(Path.Combine(RepoPaths.Root, "src", "Kobbrix.Desktop", UiFont.Folder, UiFont.CharsFile)).ToHashSet();

    [Fact]
    public void EveryCharacterInTheGameSourceIsInTheShippedFont()
    {
        var font = ShippedCharacters();
        // Keyed by code point, with TryAdd keeping the first file found, so the failure message
        // names each missing character once, in code point order.
        var missing = new SortedDictionary<int, string>();
        var roots = new[] { Path.Combine(RepoPaths.Root, "src", "Kobbrix.Game"), Path.Combine(RepoPaths.Root, "src", "Kobbrix.Desktop", "Fixtures") };
        foreach (var root in roots)
            foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
            {
                // Build output under obj also holds .cs files, which are not part of the written
                // source.
                if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
                // Whole files are read, so characters in comments count as well as those in
                // strings. Runes join surrogate pairs into one code point, and control characters
                // and the soft hyphen (U+00AD) are exempt.
                foreach (var rune in File.ReadAllText(file).EnumerateRunes())
                    if (rune.Value >= 0x20 && !Rune.IsControl(rune) && rune.Value != 0xAD && !font.Contains(rune.Value))
                        missing.TryAdd(rune.Value, Path.GetRelativePath(RepoPaths.Root, file));
            }
        Assert.True(missing.Count == 0,
            "characters missing from the shipped font (run /usr/bin/python3 tools/font/build_font.py): " +
            string.Join(", ", missing.Select(m => $"'{char.ConvertFromUtf32(m.Key)}' U+{m.Key:X4} in {m.Value}")));
    }

    [Fact]
    public void TheFontShipsWithItsLicenceAndUnderItsOwnName()
    {
        // This looks beside the running tests, so it also fails when the build does not copy the
        // font folder to the output.
        var dir = Path.Combine(AppContext.BaseDirectory, UiFont.Folder);
        Assert.True(File.Exists(Path.Combine(dir, UiFont.FontFile)));
        var licence = File.ReadAllText(Path.Combine(dir, "OFL.txt"));
        Assert.Contains("SIL OPEN FONT LICENSE Version 1.1", licence);
        // The CFF table and the Mac name records hold the names as plain bytes; the original's must be gone.
        var raw = Encoding.Latin1.GetString(File.ReadAllBytes(Path.Combine(dir, UiFont.FontFile)));
        Assert.Contains("Kobbrix Sans", raw);
        Assert.DoesNotContain("NotoSans", raw);
        foreach (var c in "Az09 金币关卡设置") Assert.Contains((int)c, ShippedCharacters());
    }
}
