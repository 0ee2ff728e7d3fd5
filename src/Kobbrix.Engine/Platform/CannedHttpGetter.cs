namespace Kobbrix.Engine;

/// <summary>A GET for tests: answers from a table of canned replies and records each request.</summary>
public sealed class CannedHttpGetter : IHttpGetter
{
    /// <summary>Replies by exact address.</summary>
    public Dictionary<string, HttpGetResult> Replies { get; } = new();

    /// <summary>The reply for addresses not in the table.</summary>
    public HttpGetResult DefaultReply { get; set; } = HttpGetResult.Failure("no canned reply");

    /// <summary>Addresses asked for, in order.</summary>
    public List<string> Requests { get; } = new();

    /// <summary>Sets the body returned for an address.</summary>
    public void Reply(string url, string text) => Replies[url] = HttpGetResult.Success(text);

    /// <inheritdoc/>
    public HttpGetResult Get(string url, TimeSpan timeout)
    {
        Requests.Add(url);
        if (!HttpsGetter.IsHttps(url)) return HttpGetResult.Failure($"only https addresses are fetched, not '{url}'");
        return Replies.TryGetValue(url, out var reply) ? reply : DefaultReply;
    }
}
