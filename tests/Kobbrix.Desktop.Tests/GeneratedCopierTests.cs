using System.Reflection;
using System.Runtime.CompilerServices;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Desktop.Tests;

/// <summary>
/// The copy steps written at build time must take every field a memberwise copy would: each shipped component
/// and copied-by-value class gets every instance field of its own and its bases filled with a value of its own,
/// and its generated copy must carry each of them over to a blank instance; its generated clear, for a copy kept
/// for later, must let go of every field that can hold on to something and keep the plain values. A field the copy
/// keeps for itself is left alone by both.
/// </summary>
public class GeneratedCopierTests
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static TheoryData<Type> CopiedTypes()
    {
        var data = new TheoryData<Type>();
        foreach (var assembly in new[] { typeof(World).Assembly, typeof(KobbrixGame).Assembly, typeof(Program).Assembly })
            foreach (var t in assembly.GetTypes())
                if (t.IsClass && !t.IsAbstract && (typeof(Component).IsAssignableFrom(t) || typeof(ICopiedByValue).IsAssignableFrom(t)))
                    data.Add(t.IsGenericTypeDefinition ? t.MakeGenericType(t.GetGenericArguments().Select(_ => typeof(GameObject)).ToArray()) : t);
        return data;
    }

    [Theory]
    [MemberData(nameof(CopiedTypes))]
    public void The_generated_copy_takes_every_field(Type type)
    {
        var source = RuntimeHelpers.GetUninitializedObject(type);
        var target = RuntimeHelpers.GetUninitializedObject(type);
        var fields = AllFields(type);
        var samples = new Samples();
        foreach (var f in fields) f.SetValue(source, samples.For(f.FieldType));

        if (source is Component c) typeof(Component).GetMethod("CopyFieldsFrom", Instance)!.Invoke(target, [c]);
        else ((ICopiedByValue)target).CopyFieldsFrom(source);

        Assert.NotEmpty(fields);
        foreach (var f in fields)
        {
            // A blank instance keeps its own (blank) value of a field kept by the copy.
            object? want = Kept(f) ? Blank(f.FieldType) : f.GetValue(source), got = f.GetValue(target);
            Assert.True(f.FieldType.IsValueType ? Equals(want, got) : ReferenceEquals(want, got), $"{type.Name}.{f.Name} was not copied");
        }
    }

    [Theory]
    [MemberData(nameof(CopiedTypes))]
    public void The_generated_clear_lets_go_of_all_but_plain_values(Type type)
    {
        var target = RuntimeHelpers.GetUninitializedObject(type);
        var fields = AllFields(type);
        var samples = new Samples();
        foreach (var f in fields) f.SetValue(target, samples.For(f.FieldType));
        var before = fields.Select(f => f.GetValue(target)).ToList();

        if (target is Component) typeof(Component).GetMethod("ClearReferences", Instance)!.Invoke(target, null);
        else ((ICopiedByValue)target).ClearReferences();

        for (int i = 0; i < fields.Count; i++)
        {
            var f = fields[i];
            object? got = f.GetValue(target);
            // The component base's own fields are the engine's bookkeeping of the component's own object: they stay.
            if (f.DeclaringType == typeof(Component) || !HoldsReferences(f.FieldType) || Kept(f))
                Assert.True(f.FieldType.IsValueType ? Equals(before[i], got) : ReferenceEquals(before[i], got), $"{type.Name}.{f.Name} lost a plain value");
            else
                Assert.True(Equals(Blank(f.FieldType), got), $"{type.Name}.{f.Name} still holds what it held");
        }
    }

    private static bool Kept(FieldInfo f) => f.IsDefined(typeof(KeptByCopyAttribute));

    private static object? Blank(Type t) => t.IsValueType ? Activator.CreateInstance(t) : null;

    private static bool HoldsReferences(Type t) =>
        !t.IsPointer && !t.IsFunctionPointer
        && (bool)typeof(RuntimeHelpers).GetMethod(nameof(RuntimeHelpers.IsReferenceOrContainsReferences))!.MakeGenericMethod(t).Invoke(null, null)!;

    private static List<FieldInfo> AllFields(Type type)
    {
        var list = new List<FieldInfo>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
            list.AddRange(t.GetFields(Instance | BindingFlags.DeclaredOnly));
        return list;
    }

    // A value unlike the default for each field type, so a field the copy missed shows as left blank.
    private sealed class Samples
    {
        private int next = 1;

        public object? For(Type t, int depth = 0)
        {
            int n = next++;
            if (t == typeof(bool)) return true;
            if (t == typeof(string)) return "s" + n;
            if (t.IsEnum) return Enum.ToObject(t, 1);
            if (t.IsPrimitive) return Convert.ChangeType(n % 100 + 1, t);
            if (t == typeof(decimal)) return (decimal)n;
            if (Nullable.GetUnderlyingType(t) is { } inner) return For(inner, depth);
            if (t.IsArray) return Array.CreateInstance(t.GetElementType()!, 1);
            if (typeof(Delegate).IsAssignableFrom(t)) return t == typeof(Action) ? new Action(() => { }) : null;
            if (t.IsValueType)
            {
                var boxed = RuntimeHelpers.GetUninitializedObject(t);
                if (depth < 3)
                    foreach (var f in t.GetFields(Instance))
                        if (!f.IsLiteral && For(f.FieldType, depth + 1) is { } v && f.FieldType.IsInstanceOfType(v)) f.SetValue(boxed, v);
                return boxed;
            }
            if (t.IsInterface || t.IsAbstract || t.ContainsGenericParameters) return new object() is var o && t.IsInstanceOfType(o) ? o : null;
            return RuntimeHelpers.GetUninitializedObject(t);
        }
    }
}
