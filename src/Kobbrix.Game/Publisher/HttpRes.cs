/*
 * Turns the text of the remote-switch reply into an HttpRes with plain typed fields. Parse checks
 * the length, opens the JSON and copies the known members, while Str, Int and Float decide which
 * JSON kinds each one may have. A missing or null member gets a blank or zero value, but one of
 * the wrong kind makes its helper throw, and Parse then gives up the whole reply as null.
 */
using System.Globalization;
using System.Text.Json;

namespace Kobbrix.Game;

/// <summary>The reply of the remote-switch request: a code, the switches and an error text.</summary>
public sealed class HttpRes
{
    /// <summary>Longest reply read; anything longer is not the publisher's small switch table.</summary>
    public const int MaxLength = 64 * 1024;

    /// <summary>The server's code.</summary>
    public int code;
    /// <summary>The switches.</summary>
    public HttpData data = new();
    /// <summary>The server's error text.</summary>
    public string error = "";

    /// <summary>Reads a reply, or null when it is too long, not JSON, or holds a member of the wrong kind.</summary>
    public static HttpRes? Parse(string? body)
    {
        if (string.IsNullOrEmpty(body) || body.Length > MaxLength) return null;
        try
        {
            // Nesting deeper than 8 levels or a repeated member name throws JsonException, so
            // {"code":1,"code":2} gives null instead of letting one value win.
            using var doc = JsonDocument.Parse(body, new JsonDocumentOptions { MaxDepth = 8, AllowDuplicateProperties = false });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            var res = new HttpRes { code = Int(root, "code"), error = Str(root, "error") };
            // A reply whose data is missing or not an object is still returned, with the switches
            // at their HttpData defaults.
            if (root.TryGetProperty("data", out var d) && d.ValueKind == JsonValueKind.Object)
            {
                var h = res.data;
                h.show_blank = Str(d, "show_blank");
                h.id = Str(d, "id");
                h.product_name = Str(d, "product_name");
                h.@switch = Str(d, "switch");
                h.time_switch = Str(d, "time_switch");
                h.rate = Float(d, "rate");
                h.show_rate = Str(d, "show_rate");
                h.show_limit = Str(d, "show_limit");
                h.is_free = Int(d, "is_free");
                h.area = Str(d, "area");
                h.is_hide = Str(d, "is_hide");
                h.close_count = Str(d, "close_count");
                h.interval = Str(d, "interval");
                h.ad_switch = Str(d, "ad_switch");
                h.ad_area = Str(d, "ad_area");
            }
            return res;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>
    /// A number is taken as its raw JSON text, so 1.50 reads as "1.50"; true, false, arrays and
    /// objects throw.
    /// </summary>
    private static string Str(JsonElement e, string name)
    {
        if (!e.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null) return "";
        return v.ValueKind switch
        {
            JsonValueKind.String => v.GetString()!,
            JsonValueKind.Number => v.GetRawText(),
            _ => throw new FormatException($"{name} is not text"),
        };
    }

    /// <summary>
    /// Accepts both 12 and "12"; 1.5 or a number beyond the int range makes GetInt32 throw the
    /// FormatException that Parse catches.
    /// </summary>
    private static int Int(JsonElement e, string name)
    {
        if (!e.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null) return 0;
        if (v.ValueKind == JsonValueKind.Number) return v.GetInt32();
        if (v.ValueKind == JsonValueKind.String && int.TryParse(v.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)) return i;
        throw new FormatException($"{name} is not a whole number");
    }

    /// <summary>
    /// Quoted numbers are read with the invariant culture, so "0.5" is one half even on a device
    /// whose language uses a decimal comma.
    /// </summary>
    private static float Float(JsonElement e, string name)
    {
        if (!e.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null) return 0f;
        if (v.ValueKind == JsonValueKind.Number) return v.GetSingle();
        if (v.ValueKind == JsonValueKind.String && float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f)) return f;
        throw new FormatException($"{name} is not a number");
    }
}
