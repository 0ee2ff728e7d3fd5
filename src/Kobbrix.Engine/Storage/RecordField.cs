using System.Globalization;
using System.Text.Json;

namespace Kobbrix.Engine;

/// <summary>
/// One stored field of a saved record: its name, element type tag, whether it is a sequence, and its value.
/// Numbers and flags are held unboxed, so that saving a record again over its last version makes nothing.
/// </summary>
internal sealed class RecordField
{
    private enum Held : byte { Nothing, Int, Long, Float, Double, Bool, Reference }

    private Held held;
    private long whole;
    private double real;
    private object? reference;

    /// <summary>A field holding value: a boxed int, long, float, double or bool, a string, a list of items, or null.</summary>
    internal RecordField(string name, string type, bool isSequence, object? value)
    {
        Name = name;
        Type = type;
        IsSequence = isSequence;
        Value = value;
    }

    /// <summary>The field's name in the record.</summary>
    internal string Name { get; }

    /// <summary>The element type tag ("int", "float", "enum", ...).</summary>
    internal string Type { get; }

    /// <summary>Whether the value is a list of items of the tag's type.</summary>
    internal bool IsSequence { get; }

    /// <summary>The value, boxed as it was given (reading a number boxes it anew).</summary>
    internal object? Value
    {
        get => held switch
        {
            Held.Int => (int)whole,
            Held.Long => whole,
            Held.Float => (float)real,
            Held.Double => real,
            Held.Bool => whole != 0,
            Held.Reference => reference,
            _ => null,
        };
        set
        {
            switch (value)
            {
                case null: Hold(Held.Nothing, 0, 0, null); break;
                case int i: SetInt(i); break;
                case long l: SetLong(l); break;
                case float f: SetFloat(f); break;
                case double d: SetDouble(d); break;
                case bool b: SetBool(b); break;
                default: SetReference(value); break;
            }
        }
    }

    internal void SetInt(int value) => Hold(Held.Int, value, 0, null);

    internal void SetLong(long value) => Hold(Held.Long, value, 0, null);

    // A float widens to a double and back exactly, so it is written as the float it was.
    internal void SetFloat(float value) => Hold(Held.Float, 0, value, null);

    internal void SetDouble(double value) => Hold(Held.Double, 0, value, null);

    internal void SetBool(bool value) => Hold(Held.Bool, value ? 1 : 0, 0, null);

    /// <summary>Holds a string or a list of items (null holds nothing).</summary>
    internal void SetReference(object? value) => Hold(value == null ? Held.Nothing : Held.Reference, 0, 0, value);

    /// <summary>Writes a single value as JSON: numbers and flags as they are, float and double as round-trip text.</summary>
    internal void WriteScalar(Utf8JsonWriter json)
    {
        switch (held)
        {
            case Held.Nothing: json.WriteNullValue(); break;
            case Held.Int: json.WriteNumberValue((int)whole); break;
            case Held.Long: json.WriteNumberValue(whole); break;
            case Held.Float: WriteRoundTrip(json, (float)real); break;
            case Held.Double: WriteRoundTrip(json, real); break;
            case Held.Bool: json.WriteBooleanValue(whole != 0); break;
            default:
                if (reference is not string text) throw new InvalidOperationException($"cannot store a {Type} value of {reference!.GetType().Name}");
                json.WriteStringValue(text);
                break;
        }
    }

    private static void WriteRoundTrip(Utf8JsonWriter json, float value)
    {
        Span<char> text = stackalloc char[32];
        value.TryFormat(text, out int n, "R", CultureInfo.InvariantCulture);
        json.WriteStringValue(text[..n]);
    }

    private static void WriteRoundTrip(Utf8JsonWriter json, double value)
    {
        Span<char> text = stackalloc char[32];
        value.TryFormat(text, out int n, "R", CultureInfo.InvariantCulture);
        json.WriteStringValue(text[..n]);
    }

    private void Hold(Held kind, long w, double r, object? o)
    {
        held = kind;
        whole = w;
        real = r;
        reference = o;
    }
}
