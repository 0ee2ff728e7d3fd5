namespace Kobbrix.Engine;

/// <summary>The outcome of a GET: the body on success, otherwise a reason.</summary>
public readonly record struct HttpGetResult(bool Ok, int StatusCode, string Text, string Error)
{
    /// <summary>A successful reply with a body.</summary>
    public static HttpGetResult Success(string text, int statusCode = 200) => new(true, statusCode, text, "");

    /// <summary>A failed request (status 0 when no reply came).</summary>
    public static HttpGetResult Failure(string error, int statusCode = 0) => new(false, statusCode, "", error);
}
