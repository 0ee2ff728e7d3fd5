using System.Reflection;

namespace Kobbrix.Engine;

/// <summary>
/// The entry points of the methods a component type can have called by name (delayed and repeating calls): its
/// parameterless void methods. A game type is noted when its first component is made (a template, at scene build)
/// and its methods are found out of play, a few types a frame, so that neither the launch waits for the lookup nor
/// a copy's first delayed call in play reflects on anything. A call that comes first finds its type's methods
/// itself, and a name not found then is looked up when asked.
/// </summary>
internal static class NamedCalls
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    // Entry points are the process's, so one table serves every world. 0: the type has no such method.
    private static readonly Dictionary<(Type, string), nint> Entries = new();
    private static readonly HashSet<Type> Seen = new();
    private static readonly HashSet<Type> Found = new();
    private static readonly Queue<Type> Waiting = new();

    /// <summary>Notes a game type whose methods are to be found ahead (those of the engine are found when asked).</summary>
    public static void Prepare(Type type)
    {
        lock (Entries)
        {
            // The engine's own components are rarely called by name: their few calls are found when asked.
            if (type.Assembly != typeof(Component).Assembly && Seen.Add(type)) Waiting.Enqueue(type);
        }
    }

    /// <summary>Finds the methods of at most count noted types; true once no noted type waits.</summary>
    public static bool FindAhead(int count)
    {
        lock (Entries)
        {
            while (count-- > 0 && Waiting.TryDequeue(out var type))
                if (!Found.Contains(type)) FindMethods(type);
            return Waiting.Count == 0;
        }
    }

    /// <summary>The entry point of the type's parameterless void method of that name, or 0 when it has none.</summary>
    public static nint EntryOf(Type type, string name)
    {
        lock (Entries)
        {
            if (Seen.Contains(type) && !Found.Contains(type)) FindMethods(type);
            if (!Entries.TryGetValue((type, name), out var entry)) Entries[(type, name)] = entry = Find(type, name);
            return entry;
        }
    }

    // Called under the lock.
    private static void FindMethods(Type type)
    {
        Found.Add(type);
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

    private static nint Find(Type type, string name)
    {
        var method = type.GetMethod(name, Flags, Type.EmptyTypes);
        return method is { ReturnType: var r, IsGenericMethodDefinition: false, IsAbstract: false } && r == typeof(void)
            ? method.MethodHandle.GetFunctionPointer()
            : 0;
    }
}
