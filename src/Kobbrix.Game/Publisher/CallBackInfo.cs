using System.Text.Json;

namespace Kobbrix.Game;

/// <summary>The payload of a message from the phone's ad service, such as {"type":"40","param":"12","msg":""}.</summary>
public sealed record CallBackInfo(string type, string param, string msg)
{
    /// <summary>Longest payload read; the service's messages are a few dozen characters.</summary>
    public const int MaxLength = 16 * 1024;

    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 4, AllowDuplicateProperties = false };

    /// <summary>
    /// Reads a payload: a JSON object whose "type" is text. A missing or non-text "param" or "msg" reads as "";
    /// anything else (not JSON, not an object, too long, no text type) is no message at all.
    /// </summary>
    public static CallBackInfo? Parse(string? json)
    {
        if (string.IsNullOrEmpty(json) || json.Length > MaxLength) return null;
        try
        {
            using var doc = JsonDocument.Parse(json, Options);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            var type = Text(root, "type");
            if (type == null) return null;
            return new CallBackInfo(type, Text(root, "param") ?? "", Text(root, "msg") ?? "");
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string? Text(JsonElement root, string name) =>
        root.TryGetProperty(name, out var e) && e.ValueKind == JsonValueKind.String ? e.GetString() : null;
}
