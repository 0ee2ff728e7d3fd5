namespace Kobbrix.Engine;

/// <summary>Durable whole-file writes and the quarantine of files that cannot be read.</summary>
internal static class AtomicFile
{
    internal const string TempSuffix = ".tmp";

    /// <summary>Writes bytes so that a crash at any point leaves either the old or the new file, never a mix.</summary>
    internal static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + TempSuffix;
        // Unbuffered: the bytes are written in one call, so a stream buffer would only be allocated and copied.
        using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>Reads a file, or null when there is none; a temp file left by an interrupted write is removed.</summary>
    internal static byte[]? ReadOrNull(string path)
    {
        TryDelete(path + TempSuffix);
        try { return File.ReadAllBytes(path); }
        catch (FileNotFoundException) { return null; }
        catch (DirectoryNotFoundException) { return null; }
    }

    /// <summary>Renames an unreadable file to name.corrupt-stamp and logs one line about it.</summary>
    internal static void MoveAside(string path, string what, string problem, Action<string> log)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (int n = 1; File.Exists(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            File.Move(path, aside);
            log($"{what} {path} could not be read ({problem}); moved it to {aside} and went on without it.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"{what} {path} could not be read ({problem}) nor moved aside ({e.Message}); going on without it.");
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
