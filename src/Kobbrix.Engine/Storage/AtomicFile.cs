namespace Kobbrix.Engine;

/// <summary>Durable whole-file writes and the quarantine of files that cannot be read.</summary>
internal static class AtomicFile
{
    internal const string TempSuffix = ".tmp";
    internal const string BackupSuffix = ".bak";

    /// <summary>
    /// Writes bytes so that a crash at any point leaves either the old or the new file, never a mix. With
    /// keepBackup the version replaced is kept as path.bak, so that file only ever changes after a good write.
    /// </summary>
    internal static void Write(string path, ReadOnlySpan<byte> bytes, bool keepBackup = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + TempSuffix;
        // Unbuffered: the bytes are written in one call, so a stream buffer would only be allocated and copied.
        using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }
        // Replace links the old file to the backup name before the rename, so the main name is never missing.
        if (keepBackup && File.Exists(path)) File.Replace(temp, path, path + BackupSuffix, ignoreMetadataErrors: true);
        else File.Move(temp, path, overwrite: true);
    }

    /// <summary>
    /// Reads a file: its bytes; or null with no problem when there is none; or null and why it cannot be read
    /// (a folder in its place, no permission). A temp file left by an interrupted write is removed first, unless
    /// the folder belongs to another instance that may be writing it right now.
    /// </summary>
    internal static byte[]? Read(string path, out string? problem, bool removeTemp = true)
    {
        problem = null;
        if (removeTemp) TryDelete(path + TempSuffix);
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = Directory.Exists(path) ? "a folder is in its place" : e.Message;
            return null;
        }
    }

    /// <summary>Renames an unreadable file (or a folder in its place) to name.corrupt-stamp; says what happened, for the one log line.</summary>
    internal static string MoveAside(string path)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{path}.corrupt-{stamp}";
        for (int n = 1; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            if (Directory.Exists(path)) Directory.Move(path, aside);
            else File.Move(path, aside);
            return $"moved it to {aside}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"could not move it aside ({e.Message})";
        }
    }

    /// <summary>Removes the temp files of interrupted writes (name.tmp) in a folder, for files nobody may read this session.</summary>
    internal static void RemoveTemps(string folder, string pattern)
    {
        try
        {
            foreach (var temp in Directory.EnumerateFiles(folder, pattern + TempSuffix)) TryDelete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
