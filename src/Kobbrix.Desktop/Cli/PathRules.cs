namespace Kobbrix.Desktop.Cli;

/// <summary>Checks the paths of the command line before a run starts, so a bad one costs nothing but a message.</summary>
internal static class PathRules
{
    /// <summary>A file the run writes at its start or end: not a folder, in a folder that exists or can be made, writable.</summary>
    public static string? WritableFile(string option, string path, out string value)
    {
        value = path;
        if (string.IsNullOrWhiteSpace(path)) return $"{option} needs a file name, got '{path}'";
        if (!TryFull(path, out var full, out var problem)) return $"{option} '{path}' is not a usable path ({problem})";
        if (Directory.Exists(full)) return $"{option} '{path}' is a folder; it needs a file name";
        var folder = Path.GetDirectoryName(full) ?? full;
        if (FileInTheWay(folder) is { } blocker) return $"{option} '{path}' cannot be made: '{blocker}' is a file, not a folder";
        problem = File.Exists(full) ? ProbeFile(full) : ProbeFolder(NearestFolder(folder));
        return problem == null ? null : $"{option} '{path}' cannot be written: {problem}";
    }

    /// <summary>The data folder: not a file, and either there or possible to make.</summary>
    public static string? DataFolder(string option, string path, out string value)
    {
        value = path;
        if (string.IsNullOrWhiteSpace(path)) return $"{option} needs a folder, got '{path}'";
        if (!TryFull(path, out var full, out var problem)) return $"{option} '{path}' is not a usable path ({problem})";
        if (File.Exists(full)) return $"{option} '{path}' is a file; it needs a folder";
        if (FileInTheWay(full) is { } blocker) return $"{option} '{path}' cannot be made: '{blocker}' is a file, not a folder";
        if (Directory.Exists(full)) return null;
        problem = ProbeFolder(NearestFolder(full));
        return problem == null ? null : $"{option} '{path}' cannot be made: {problem}";
    }

    private static bool TryFull(string path, out string full, out string problem)
    {
        full = problem = "";
        try
        {
            full = Path.GetFullPath(path);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            problem = e.Message;
            return false;
        }
    }

    /// <summary>The nearest part of the path that exists as a file, or null when the existing part is all folders.</summary>
    private static string? FileInTheWay(string folder)
    {
        for (var p = folder; !string.IsNullOrEmpty(p); p = Path.GetDirectoryName(p))
        {
            if (Directory.Exists(p)) return null;
            if (File.Exists(p)) return p;
        }
        return null;
    }

    private static string NearestFolder(string folder)
    {
        var p = folder;
        while (!Directory.Exists(p) && Path.GetDirectoryName(p) is { } up) p = up;
        return p;
    }

    // Permissions, read-only mounts and quotas only show when a file is really opened for writing.
    private static string? ProbeFolder(string folder)
    {
        var probe = Path.Combine(folder, $".kobbrix-probe-{Environment.ProcessId}");
        return Try(() => new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose).Dispose());
    }

    // Another process holding the file (another run writing it, or a device every run shares) keeps it from
    // being opened for a moment but does not make it unwritable; the run says so at its end if it still fails.
    private static string? ProbeFile(string file)
    {
        try
        {
            new FileStream(file, FileMode.Open, FileAccess.Write, FileShare.ReadWrite).Dispose();
            return null;
        }
        catch (IOException e) when (IsHeldElsewhere(e)) { return null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return e.Message; }
    }

    // A lock held elsewhere shows as "would block" from the lock call on Unix and as a sharing violation on Windows.
    private static bool IsHeldElsewhere(IOException e) =>
        e.GetType() == typeof(IOException) && (e.HResult == WouldBlock || e.HResult == SharingViolation);

    private const int WouldBlock = 11;
    private const int SharingViolation = unchecked((int)0x80070020);

    private static string? Try(Action open)
    {
        try
        {
            open();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}
