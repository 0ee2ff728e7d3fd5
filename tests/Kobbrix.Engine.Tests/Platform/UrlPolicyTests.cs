/*
 * Feeds addresses to a recording opener and checks that the return value, the list of opened
 * addresses and the refusal log agree.
 */
namespace Kobbrix.Engine.Tests;

public sealed class UrlPolicyTests
{
    /// <summary>
    /// The scheme is matched without regard to case, but it is not enough alone: a missing host, a
    /// raw space or a line break also causes refusal.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/app?id=1", true)]
    [InlineData("http://example.com", true)]
    [InlineData("HTTPS://EXAMPLE.COM", true)]
    [InlineData("mailto:support@example.com?subject=Kobbrix%20-%20v1.0&body=Dear%20Developer%2C%0D%0A", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("--help", false)]
    [InlineData("ftp://example.com", false)]
    [InlineData("market://details?id=x", false)]
    [InlineData("https://", false)]
    [InlineData("example.com", false)]
    [InlineData("https://example.com/a b", false)]
    [InlineData("https://example.com/\n--x", false)]
    [InlineData("", false)]
    public void OnlyWebAndMailAddressesAreOpened(string url, bool allowed)
    {
        var log = new List<string>();
        var opener = new RecordingUrlOpener(log.Add);

        Assert.Equal(allowed, opener.Open(url));
        Assert.Equal(allowed, opener.Opened.Contains(url));
        // A refusal writes exactly one log entry, and a success writes none.
        Assert.Equal(allowed ? 0 : 1, log.Count);
    }
}
