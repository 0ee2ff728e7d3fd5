namespace Kobbrix.Engine;

/// <summary>Which addresses the game may hand to the system: web pages and mail drafts only.</summary>
public static class UrlPolicy
{
    /// <summary>Whether url is an absolute http, https or mailto address; reason says why not.</summary>
    public static bool IsAllowed(string? url, out string reason)
    {
        if (string.IsNullOrEmpty(url)) { reason = "the address is empty"; return false; }
        foreach (var ch in url)
        {
            if (char.IsControl(ch) || char.IsWhiteSpace(ch)) { reason = "the address holds spaces or control characters"; return false; }
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) { reason = "the address is not absolute"; return false; }
        switch (uri.Scheme)
        {
            case "http":
            case "https":
                if (uri.Host.Length == 0) { reason = "the web address has no host"; return false; }
                break;
            case "mailto":
                break;
            default:
                reason = $"the scheme '{uri.Scheme}' is not allowed";
                return false;
        }
        reason = "";
        return true;
    }
}
