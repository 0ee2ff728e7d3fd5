namespace Kobbrix.Engine;

/// <summary>A URL opener for tests: applies the same rule as the real one and records what it was asked.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly Action<string> log;

    /// <summary>Makes the opener; refusals go to log.</summary>
    public RecordingUrlOpener(Action<string>? log = null) => this.log = log ?? (_ => { });

    /// <summary>Addresses that would have been opened.</summary>
    public List<string> Opened { get; } = new();

    /// <summary>Addresses that were refused.</summary>
    public List<string> Refused { get; } = new();

    /// <inheritdoc/>
    public bool Open(string url)
    {
        if (!UrlPolicy.IsAllowed(url, out var reason))
        {
            Refused.Add(url);
            log($"Refused to open '{url}': {reason}.");
            return false;
        }
        Opened.Add(url);
        return true;
    }
}
