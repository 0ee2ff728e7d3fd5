namespace Kobbrix.Engine;

/// <summary>Opens web pages and mail drafts outside the game.</summary>
public interface IUrlOpener
{
    /// <summary>Opens an http, https or mailto address; anything else is refused and logged. True when handed on.</summary>
    bool Open(string url);
}
