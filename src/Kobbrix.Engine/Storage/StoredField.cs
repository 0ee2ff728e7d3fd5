using System.Collections;
using System.Reflection;
using System.Reflection.Emit;

namespace Kobbrix.Engine;

/// <summary>
/// How one public field of a kind of record is read for a save: numbers, flags and text through a reader made
/// once for the field (reflection would box every value it reads), sequences item by item.
/// </summary>
internal sealed class StoredField
{
    private readonly FieldInfo info;
    private readonly Type element;
    private readonly Func<object, int>? readInt;
    private readonly Func<object, long>? readLong;
    private readonly Func<object, float>? readFloat;
    private readonly Func<object, double>? readDouble;
    private readonly Func<object, bool>? readBool;
    private readonly Func<object, string?>? readText;

    internal StoredField(FieldInfo info)
    {
        this.info = info;
        var (elementType, sequence) = RecordCodec.Shape(info.FieldType)!.Value;
        element = elementType;
        IsSequence = sequence;
        Tag = RecordCodec.TagOf(element)!;
        Name = info.Name;
        if (sequence) return;
        switch (Tag)
        {
            case "int": readInt = Reader<int>(info); break;
            case "long" or "enum": readLong = Reader<long>(info); break;
            case "float": readFloat = Reader<float>(info); break;
            case "double": readDouble = Reader<double>(info); break;
            case "bool": readBool = Reader<bool>(info); break;
            default: readText = Reader<string?>(info); break;
        }
    }

    /// <summary>The field's name.</summary>
    internal string Name { get; }

    /// <summary>The element type tag.</summary>
    internal string Tag { get; }

    /// <summary>Whether the field is an array or list.</summary>
    internal bool IsSequence { get; }

    /// <summary>A new stored field with the record's current value.</summary>
    internal RecordField Capture(object record)
    {
        var field = new RecordField(Name, Tag, IsSequence, null);
        Refresh(record, field);
        return field;
    }

    /// <summary>Whether a stored field holds this field (same name, tag and shape), so that it can take its new value.</summary>
    internal bool Fits(RecordField stored) => stored.IsSequence == IsSequence && stored.Name == Name && stored.Type == Tag;

    /// <summary>Puts the record's current value into a stored field that fits.</summary>
    internal void Refresh(object record, RecordField into)
    {
        if (IsSequence) into.SetReference(RecordCodec.CaptureSequence(info.GetValue(record) as IEnumerable, element));
        else if (readInt != null) into.SetInt(readInt(record));
        else if (readLong != null) into.SetLong(readLong(record));
        else if (readFloat != null) into.SetFloat(readFloat(record));
        else if (readDouble != null) into.SetDouble(readDouble(record));
        else if (readBool != null) into.SetBool(readBool(record));
        else into.SetReference(readText!(record));
    }

    // A small method that loads the field, an enum widened to a long as its saved number: building an expression
    // for it and compiling that cost the launch about a millisecond a field.
    private static Func<object, T> Reader<T>(FieldInfo info)
    {
        var owner = info.DeclaringType!;
        var method = new DynamicMethod("Read" + info.Name, typeof(T), [typeof(object)], typeof(StoredField).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(owner.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, owner);
        il.Emit(OpCodes.Ldfld, info);
        if (info.FieldType.IsEnum)
            il.Emit(Type.GetTypeCode(Enum.GetUnderlyingType(info.FieldType)) is TypeCode.Byte or TypeCode.UInt16 or TypeCode.UInt32 or TypeCode.UInt64 ? OpCodes.Conv_U8 : OpCodes.Conv_I8);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<object, T>>();
    }
}
