namespace Kobbrix.Engine;

/// <summary>Where the game keeps its files: the user's data folder, or a folder given on the command line.</summary>
public static class DataFolder
{
    /// <summary>The game's folder name inside the user's data folder.</summary>
    public const string AppFolderName = "kobbrix";

    /// <summary>The override when given, else $XDG_DATA_HOME/kobbrix or ~/.local/share/kobbrix (the local app data folder off Linux).</summary>
    public static string Resolve(string? overrideFolder = null) => Resolve(overrideFolder, Environment.GetEnvironmentVariable);

    internal static string Resolve(string? overrideFolder, Func<string, string?> env)
    {
        if (!string.IsNullOrWhiteSpace(overrideFolder)) return Path.GetFullPath(overrideFolder);
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            // A relative XDG_DATA_HOME is invalid and must be ignored.
            var xdg = env("XDG_DATA_HOME");
            if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolderName);
            var home = env("HOME");
            if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return Path.Combine(home, ".local", "share", AppFolderName);
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), AppFolderName);
    }
}
