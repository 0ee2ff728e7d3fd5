using System.Globalization;
using System.Reflection;

namespace Kobbrix.Engine;

/// <summary>Device facts on the desktop: language from the locale settings, version from the app's assembly.</summary>
public sealed class EnvironmentDeviceInfo : IDeviceInfo
{
    /// <summary>Reads the facts once; a version given here wins over the assembly's.</summary>
    public EnvironmentDeviceInfo(string? appVersion = null, Func<string, string?>? environment = null)
    {
        var env = environment ?? Environment.GetEnvironmentVariable;
        SystemLanguageCode = ReadLanguage(env);
        AppVersion = appVersion ?? ReadVersion();
    }

    /// <inheritdoc/>
    public string SystemLanguageCode { get; }

    /// <inheritdoc/>
    public string DeviceModel => "Desktop";

    /// <inheritdoc/>
    public string AppVersion { get; }

    private static string ReadLanguage(Func<string, string?> env)
    {
        // The build runs with invariant globalization, so the culture is empty on Linux: read the locale
        // variables in the order the C library gives them precedence.
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANGUAGE", "LANG" })
        {
            var tag = ToLanguageTag(env(name));
            if (tag != null) return tag;
        }
        var culture = CultureInfo.CurrentUICulture.Name;
        return culture.Length > 0 ? culture : "en";
    }

    /// <summary>Turns a locale value such as "pt_BR.UTF-8" or "de:en" into a tag ("pt-BR", "de"); null for none.</summary>
    internal static string? ToLanguageTag(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return null;
        var first = locale.Split(':')[0];
        int cut = first.IndexOfAny(['.', '@']);
        if (cut >= 0) first = first[..cut];
        first = first.Trim().Replace('_', '-');
        if (first.Length == 0) return null;
        if (first is "C" or "POSIX") return "en";
        return first;
    }

    private static string ReadVersion()
    {
        var assembly = Assembly.GetEntryAssembly() ?? typeof(EnvironmentDeviceInfo).Assembly;
        var version = assembly.GetName().Version;
        if (version == null) return "1.0";
        return version.Build > 0 ? $"{version.Major}.{version.Minor}.{version.Build}" : $"{version.Major}.{version.Minor}";
    }
}
