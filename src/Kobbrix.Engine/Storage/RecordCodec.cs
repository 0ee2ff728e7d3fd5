using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text.Json;

namespace Kobbrix.Engine;

/// <summary>Turns objects into saved records and back: public fields by name, in declaration order.</summary>
internal sealed class RecordCodec
{
    private const string Format = "kobbrix.record";
    private readonly Dictionary<Type, FieldInfo[]> fieldsByType = new();
    // How each kind of record is read, found once for the process and shared by every store.
    private static readonly Dictionary<(Type, string[]), StoredField[]> Plans = new(new PlanKeyComparer());
    private readonly Action<string> log;

    internal RecordCodec(Action<string> log) => this.log = log;

    /// <summary>The tag of a supported element type, or null.</summary>
    internal static string? TagOf(Type t)
    {
        if (t.IsEnum) return "enum";
        if (t == typeof(int)) return "int";
        if (t == typeof(long)) return "long";
        if (t == typeof(float)) return "float";
        if (t == typeof(double)) return "double";
        if (t == typeof(bool)) return "bool";
        if (t == typeof(string)) return "string";
        return null;
    }

    /// <summary>The element type of a supported field type and whether it is an array or list; null if unsupported.</summary>
    internal static (Type element, bool sequence)? Shape(Type t)
    {
        if (TagOf(t) != null) return (t, false);
        if (t.IsArray && t.GetArrayRank() == 1 && TagOf(t.GetElementType()!) != null) return (t.GetElementType()!, true);
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) && TagOf(t.GetGenericArguments()[0]) != null)
            return (t.GetGenericArguments()[0], true);
        return null;
    }

    /// <summary>Public, writable instance fields of a supported type: base class first, each in declaration order.</summary>
    internal FieldInfo[] StoredFields(Type type)
    {
        if (fieldsByType.TryGetValue(type, out var cached)) return cached;
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType) chain.Insert(0, t);
        var list = new List<FieldInfo>();
        foreach (var t in chain)
        {
            var own = t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);
            Array.Sort(own, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
            foreach (var f in own)
                if (!f.IsInitOnly && Shape(f.FieldType) != null) list.Add(f);
        }
        return fieldsByType[type] = list.ToArray();
    }

    /// <summary>Takes a snapshot of the named fields (all stored fields when names is empty), in that order.</summary>
    internal List<RecordField> Capture(object record, string[] names)
    {
        var plan = PlanFor(record.GetType(), names);
        var captured = new List<RecordField>(plan.Length);
        foreach (var field in plan) captured.Add(field.Capture(record));
        return captured;
    }

    /// <summary>
    /// Writes the named fields of the record over an earlier snapshot of the same fields, in place; false (the
    /// snapshot untouched) when it holds other fields. Numbers, flags and text make nothing; sequences are taken anew.
    /// </summary>
    internal bool Refresh(List<RecordField> snapshot, object record, string[] names)
    {
        var plan = PlanFor(record.GetType(), names);
        if (snapshot.Count != plan.Length) return false;
        for (int i = 0; i < plan.Length; i++)
            if (!plan[i].Fits(snapshot[i])) return false;
        for (int i = 0; i < plan.Length; i++) plan[i].Refresh(record, snapshot[i]);
        return true;
    }

    /// <summary>Finds how to read the named fields of such records, so that their first save in play reflects on nothing.</summary>
    internal void Prepare(Type type, string[] names) => PlanFor(type, names);

    private StoredField[] PlanFor(Type type, string[] names)
    {
        lock (Plans)
        {
            if (Plans.TryGetValue((type, names), out var plan)) return plan;
            FieldInfo[] fields;
            if (names.Length == 0) fields = StoredFields(type);
            else
            {
                fields = new FieldInfo[names.Length];
                for (int i = 0; i < names.Length; i++)
                {
                    var f = type.GetField(names[i], BindingFlags.Public | BindingFlags.Instance);
                    if (f == null || Shape(f.FieldType) == null)
                        throw new ArgumentException($"{type.Name} has no public field '{names[i]}' of a type a record can hold.");
                    fields[i] = f;
                }
            }
            plan = new StoredField[fields.Length];
            for (int i = 0; i < fields.Length; i++) plan[i] = new StoredField(fields[i]);
            // The key keeps its own copy of the names: a caller may fill its array again for another record.
            Plans[(type, (string[])names.Clone())] = plan;
            return plan;
        }
    }

    internal static List<object?>? CaptureSequence(IEnumerable? items, Type element)
    {
        if (items == null) return null;
        var list = new List<object?>();
        foreach (var item in items) list.Add(Scalar(item, element));
        return list;
    }

    internal static object? Scalar(object? value, Type element) =>
        element.IsEnum && value != null ? Convert.ToInt64(value, CultureInfo.InvariantCulture) : value;

    /// <summary>Writes the fields onto the live object; fields missing from the record, or that no longer fit, keep their value.</summary>
    internal void Apply(string id, List<RecordField> stored, object into)
    {
        var type = into.GetType();
        foreach (var field in stored)
        {
            var f = type.GetField(field.Name, BindingFlags.Public | BindingFlags.Instance);
            var shape = f == null || f.IsInitOnly ? null : Shape(f.FieldType);
            if (shape == null) continue;
            var (element, sequence) = shape.Value;
            if (sequence != field.IsSequence || !TryConvertAll(field, element, sequence, f!.FieldType, out var value))
            {
                log($"Saved record '{id}': field '{field.Name}' holds {field.Type}{(field.IsSequence ? " items" : "")}, which does not fit {f!.FieldType.Name}; kept its current value.");
                continue;
            }
            f.SetValue(into, value);
        }
    }

    private static bool TryConvertAll(RecordField field, Type element, bool sequence, Type fieldType, out object? value)
    {
        value = null;
        if (!sequence) return TryConvert(field.Type, field.Value, element, out value);
        if (field.Value == null) return true;
        var items = (List<object?>)field.Value;
        IList target = fieldType.IsArray ? Array.CreateInstance(element, items.Count) : (IList)Activator.CreateInstance(fieldType)!;
        for (int i = 0; i < items.Count; i++)
        {
            if (!TryConvert(field.Type, items[i], element, out var item)) return false;
            if (fieldType.IsArray) target[i] = item;
            else target.Add(item);
        }
        value = target;
        return true;
    }

    private static bool TryConvert(string tag, object? raw, Type element, out object? value)
    {
        value = null;
        var want = TagOf(element)!;
        bool integral = tag is "int" or "long" or "enum";
        try
        {
            switch (want)
            {
                case "string": value = raw as string; return tag == "string";
                case "bool": value = raw; return tag == "bool" && raw is bool;
                case "float": value = raw is float f ? f : raw; return tag == "float" && raw is float;
                case "double": value = Convert.ToDouble(raw, CultureInfo.InvariantCulture); return tag is "double" or "float";
                case "int": value = checked((int)Convert.ToInt64(raw, CultureInfo.InvariantCulture)); return integral;
                case "long": value = Convert.ToInt64(raw, CultureInfo.InvariantCulture); return integral;
                default: value = Enum.ToObject(element, Convert.ToInt64(raw, CultureInfo.InvariantCulture)); return integral;
            }
        }
        catch (Exception e) when (e is OverflowException or InvalidCastException or FormatException)
        {
            return false;
        }
    }

    /// <summary>Writes the record's file content into json, which the caller has pointed at its buffer.</summary>
    internal static void Encode(List<RecordField> fields, Utf8JsonWriter json)
    {
        json.WriteStartObject();
        json.WriteString("format", Format);
        json.WriteNumber("version", 1);
        json.WriteStartArray("fields");
        foreach (var field in fields)
        {
            json.WriteStartObject();
            json.WriteString("name", field.Name);
            json.WriteString("type", field.Type);
            if (field.IsSequence) json.WriteBoolean("sequence", true);
            json.WritePropertyName("value");
            if (field.IsSequence && field.Value is List<object?> items)
            {
                json.WriteStartArray();
                foreach (var item in items) WriteScalar(json, field.Type, item);
                json.WriteEndArray();
            }
            else if (field.IsSequence) json.WriteNullValue();
            else field.WriteScalar(json);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
        json.Flush();
    }

    private static void WriteScalar(Utf8JsonWriter json, string tag, object? value)
    {
        switch (value)
        {
            case null: json.WriteNullValue(); break;
            case bool b: json.WriteBooleanValue(b); break;
            case string s: json.WriteStringValue(s); break;
            case int i: json.WriteNumberValue(i); break;
            case long l: json.WriteNumberValue(l); break;
            // Round-trip text keeps every float and double exact, NaN and infinity included.
            case float f: json.WriteStringValue(f.ToString("R", CultureInfo.InvariantCulture)); break;
            case double d: json.WriteStringValue(d.ToString("R", CultureInfo.InvariantCulture)); break;
            default: throw new InvalidOperationException($"cannot store a {tag} value of {value.GetType().Name}");
        }
    }

    /// <summary>Reads file bytes back into fields; throws FormatException or JsonException when they are not a record.</summary>
    internal static List<RecordField> Decode(byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("format", out var format) ||
            format.ValueKind != JsonValueKind.String || format.GetString() != Format)
            throw new FormatException("not a saved record");
        if (!root.TryGetProperty("fields", out var array) || array.ValueKind != JsonValueKind.Array)
            throw new FormatException("the field list is missing");
        var fields = new List<RecordField>();
        foreach (var e in array.EnumerateArray())
        {
            var name = e.GetProperty("name").GetString() ?? throw new FormatException("a field has no name");
            var tag = e.GetProperty("type").GetString() ?? "";
            if (tag is not ("int" or "long" or "float" or "double" or "bool" or "string" or "enum"))
                throw new FormatException($"field '{name}' has the unknown type '{tag}'");
            bool sequence = e.TryGetProperty("sequence", out var seq) && seq.GetBoolean();
            var value = e.GetProperty("value");
            object? parsed;
            if (!sequence) parsed = ReadScalar(tag, value);
            else if (value.ValueKind == JsonValueKind.Null) parsed = null;
            else
            {
                var items = new List<object?>();
                foreach (var item in value.EnumerateArray()) items.Add(ReadScalar(tag, item));
                parsed = items;
            }
            fields.Add(new RecordField(name, tag, sequence, parsed));
        }
        return fields;
    }

    private static object? ReadScalar(string tag, JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.Null)
            return tag == "string" ? null : throw new FormatException($"a {tag} value is missing");
        return tag switch
        {
            "int" => e.GetInt32(),
            "long" or "enum" => e.GetInt64(),
            "float" => float.Parse(e.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture),
            "double" => double.Parse(e.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture),
            "bool" => e.GetBoolean(),
            _ => e.GetString(),
        };
    }

    // Names compare by content: a caller's field list may be a new array at each save.
    private sealed class PlanKeyComparer : IEqualityComparer<(Type, string[])>
    {
        public bool Equals((Type, string[]) a, (Type, string[]) b) =>
            a.Item1 == b.Item1 && a.Item2.AsSpan().SequenceEqual(b.Item2);

        public int GetHashCode((Type, string[]) key)
        {
            var hash = new HashCode();
            hash.Add(key.Item1);
            foreach (var name in key.Item2) hash.Add(name);
            return hash.ToHashCode();
        }
    }
}
