using System.Reflection;

namespace Kobbrix.Engine;

/// <summary>
/// The entry points of the methods a component type can have called by name (delayed and repeating calls): its
/// parameterless void methods, found once per type when its first component is made (a template, at scene build),
/// so that a copy's first delayed call in play reflects on nothing. A name not found then is looked up when asked.
/// </summary>
internal static class NamedCalls
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    // Entry points are the process's, so one table serves every world. 0: the type has no such method.
    private static readonly Dictionary<(Type, string), nint> Entries = new();
    private static readonly HashSet<Type> Prepared = new();

    /// <summary>Finds the entry points of a game type's parameterless void methods (those of the engine are found when asked).</summary>
    public static void Prepare(Type type)
    {
        lock (Entries)
        {
            // The engine's own components are rarely called by name: their few calls are found when asked.
            if (type.Assembly == typeof(Component).Assembly || !Prepared.Add(type)) return;
            foreach (var m in type.GetMethods(Flags))
            {
                if (m.ReturnType != typeof(void) || m.IsGenericMethodDefinition || m.IsAbstract) continue;
                if (m.DeclaringType is not { } declaring || declaring.Assembly == typeof(Component).Assembly) continue;
                if (m.GetParameters().Length != 0 || Entries.ContainsKey((type, m.Name))) continue;
                // A name the lookup cannot settle is left for the call that asks for it, which reports the problem.
                try { Entries[(type, m.Name)] = Find(type, m.Name); }
                catch (AmbiguousMatchException) { }
            }
        }
    }

    /// <summary>The entry point of the type's parameterless void method of that name, or 0 when it has none.</summary>
    public static nint EntryOf(Type type, string name)
    {
        lock (Entries)
        {
            if (!Entries.TryGetValue((type, name), out var entry)) Entries[(type, name)] = entry = Find(type, name);
            return entry;
        }
    }

    private static nint Find(Type type, string name)
    {
        var method = type.GetMethod(name, Flags, Type.EmptyTypes);
        return method is { ReturnType: var r, IsGenericMethodDefinition: false, IsAbstract: false } && r == typeof(void)
            ? method.MethodHandle.GetFunctionPointer()
            : 0;
    }
}
