namespace Kobbrix.Engine;

/// <summary>One blocking HTTPS GET.</summary>
public interface IHttpGetter
{
    /// <summary>Fetches an https address as text, giving up after timeout; never throws.</summary>
    HttpGetResult Get(string url, TimeSpan timeout);
}
