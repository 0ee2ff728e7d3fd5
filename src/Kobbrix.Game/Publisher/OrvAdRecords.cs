using System.Reflection;
using System.Text.Json;

namespace Kobbrix.Game;

/// <summary>
/// Reads the ad placements a channel ships with the game: one JSON file per record under "Ad/Init/" and the
/// channel's name, in file-name order. A file that cannot be read is reported once and left out.
/// </summary>
public static class OrvAdRecords
{
    /// <summary>The folder of a channel's records among the game's resources.</summary>
    public static string Folder(Channel channel) => "Ad/Init/" + channel + "/";

    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 8,
    };

    /// <summary>The record files of a channel shipped with the game, as (name, text), in name order.</summary>
    public static IEnumerable<(string name, string text)> Shipped(Channel channel)
    {
        var assembly = typeof(OrvAdRecords).Assembly;
        var folder = Folder(channel);
        var names = assembly.GetManifestResourceNames()
            .Where(n => n.Replace('\\', '/').StartsWith(folder, StringComparison.Ordinal))
            .OrderBy(n => n, StringComparer.Ordinal);
        foreach (var name in names)
        {
            using var stream = assembly.GetManifestResourceStream(name)!;
            using var reader = new StreamReader(stream);
            yield return (name.Replace('\\', '/'), reader.ReadToEnd());
        }
    }

    /// <summary>
    /// Parses record files as the channel's variant and gives each one a placement number: the one it names, or a
    /// fresh one that no other loaded record uses.
    /// </summary>
    public static List<AdData> Load(Channel channel, IEnumerable<(string name, string text)> files, Action<string> log)
    {
        var type = VariantOf(channel);
        var fields = FieldsOf(type);
        var list = new List<AdData>();
        foreach (var (name, text) in files)
        {
            try
            {
                var record = Parse(text, type, fields) ?? throw new JsonException("the file holds no record");
                Normalise(record);
                list.Add(record);
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
            {
                log($"ad record {name} could not be read and is left out: {e.Message}");
            }
        }
        var taken = new HashSet<int>(list.Where(r => r.param != 0).Select(r => Math.Abs(r.param)));
        int next = 1;
        foreach (var record in list)
        {
            if (record.param == 0)
            {
                while (taken.Contains(next)) next++;
                taken.Add(next);
            }
            record.OnLoaded(next);
        }
        return list;
    }

    // The records are read field by field from the parsed document: the general serializer's readers for the
    // record's number and flag fields were compiled at launch and held up the first frame by about 60 ms.
    private static Dictionary<string, FieldInfo> FieldsOf(Type type)
    {
        var fields = new Dictionary<string, FieldInfo>(StringComparer.Ordinal);
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            if (!field.IsInitOnly) fields[field.Name] = field;
        return fields;
    }

    private static AdData? Parse(string text, Type type, Dictionary<string, FieldInfo> fields)
    {
        using var doc = JsonDocument.Parse(text, Options);
        var root = doc.RootElement;
        if (root.ValueKind == JsonValueKind.Null) return null;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException($"a record is an object, not {root.ValueKind}");
        var record = (AdData)Activator.CreateInstance(type)!;
        foreach (var property in root.EnumerateObject())
            if (fields.TryGetValue(property.Name, out var field))
                field.SetValue(record, ValueOf(property.Value, field.FieldType, property.Name));
        return record;
    }

    private static object? ValueOf(JsonElement value, Type type, string name)
    {
        var kind = value.ValueKind;
        if (type == typeof(string))
        {
            if (kind == JsonValueKind.Null) return null;
            if (kind == JsonValueKind.String) return value.GetString();
        }
        else if (type == typeof(bool))
        {
            if (kind == JsonValueKind.True) return true;
            if (kind == JsonValueKind.False) return false;
        }
        else if (type == typeof(int) || (type.IsEnum && Enum.GetUnderlyingType(type) == typeof(int)))
        {
            if (kind == JsonValueKind.Number && value.TryGetInt32(out int number))
                return type.IsEnum ? Enum.ToObject(type, number) : number;
        }
        else throw new NotSupportedException($"the record field {name} of type {type.Name} cannot be read");
        throw new JsonException($"the value of {name} ({kind}) does not fit its {type.Name} field");
    }

    private static void Normalise(AdData r)
    {
        if (!Enum.IsDefined(r.adType)) throw new JsonException($"unknown ad kind {(int)r.adType}");
        r.showKey ??= "";
        r.closeKey ??= "";
        r.openId ??= "";
        r.style ??= "";
        r.adId ??= "";
        r.removeKey ??= "";
        r.sceneName ??= "";
        if (r.param == int.MinValue) throw new JsonException("placement number out of range");
        r.param = Math.Abs(r.param);
    }

    private static Type VariantOf(Channel channel) => channel switch
    {
        Channel.OPPO => typeof(OPPOData),
        Channel.VIVO => typeof(VIVOData),
        Channel.XIAOMI => typeof(XMData),
        Channel.HUAWEI => typeof(HWData),
        Channel.TOPON => typeof(TOPONData),
        Channel.P_233 => typeof(P_233Data),
        Channel.P_4399 => typeof(P_4399Data),
        _ => typeof(AdData),
    };
}
