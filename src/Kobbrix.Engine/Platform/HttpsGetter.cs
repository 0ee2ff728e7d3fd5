namespace Kobbrix.Engine;

/// <summary>The desktop GET: https only, bounded by a timeout and a size limit.</summary>
public sealed class HttpsGetter : IHttpGetter, IDisposable
{
    private const int MaxBytes = 1 << 20;
    // Made on the first request: most sessions make none, and making one holds up the launch.
    private readonly Lazy<HttpClient> client =
        new(static () => new HttpClient { MaxResponseContentBufferSize = MaxBytes, Timeout = Timeout.InfiniteTimeSpan });

    /// <summary>Whether url is an absolute https address.</summary>
    public static bool IsHttps(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0;

    /// <inheritdoc/>
    public HttpGetResult Get(string url, TimeSpan timeout)
    {
        if (!IsHttps(url)) return HttpGetResult.Failure($"only https addresses are fetched, not '{url}'");
        try
        {
            using var cancel = new CancellationTokenSource(timeout);
            using var request = new HttpRequestMessage(HttpMethod.Get, url);
            using var response = client.Value.Send(request, HttpCompletionOption.ResponseContentRead, cancel.Token);
            using var reader = new StreamReader(response.Content.ReadAsStream(cancel.Token));
            var text = reader.ReadToEnd();
            int status = (int)response.StatusCode;
            return response.IsSuccessStatusCode
                ? HttpGetResult.Success(text, status)
                : new HttpGetResult(false, status, text, $"the server answered {status}");
        }
        catch (OperationCanceledException)
        {
            return HttpGetResult.Failure($"no reply within {timeout.TotalSeconds:0.#} s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException)
        {
            return HttpGetResult.Failure(e.Message);
        }
    }

    /// <summary>Releases the client.</summary>
    public void Dispose()
    {
        if (client.IsValueCreated) client.Value.Dispose();
    }
}
