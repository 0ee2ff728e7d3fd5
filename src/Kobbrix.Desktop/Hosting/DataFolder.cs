namespace Kobbrix.Desktop.Hosting;

/// <summary>Where the player's preferences and saves live.</summary>
public static class DataFolder
{
    /// <summary>The folder name under the user's data directory.</summary>
    public const string AppFolder = "kobbrix";

    /// <summary>The data folder: the given one, else $XDG_DATA_HOME/kobbrix, else ~/.local/share/kobbrix (the OS's app data folder elsewhere).</summary>
    public static string Resolve(string? explicitDir)
    {
        if (!string.IsNullOrWhiteSpace(explicitDir)) return Path.GetFullPath(explicitDir);
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolder);
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return Path.Combine(home, ".local", "share", AppFolder);
        }
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), AppFolder);
    }
}
