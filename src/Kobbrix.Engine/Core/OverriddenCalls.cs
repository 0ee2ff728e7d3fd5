using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kobbrix.Engine;

/// <summary>
/// Which trigger notices (enter, stay, exit) and per-frame calls (update, late update) a component type has, as
/// bits found once per type when its first component is made (a template, at scene build): a crowd of touching
/// volumes sends notices every step, mostly to components that do nothing with them, and a copy's first enable in
/// play reflects on nothing and finds its type's static tables made.
/// </summary>
internal static class OverriddenCalls
{
    /// <summary>The trigger bit of OnTriggerEnter.</summary>
    public const byte Enter = 1;
    /// <summary>The trigger bit of OnTriggerStay.</summary>
    public const byte Stay = 2;
    /// <summary>The trigger bit of OnTriggerExit.</summary>
    public const byte Exit = 4;
    /// <summary>The frame bit of Update.</summary>
    public const byte Update = 1;
    /// <summary>The frame bit of LateUpdate.</summary>
    public const byte LateUpdate = 2;

    private static readonly Dictionary<Type, (byte triggers, byte frame)> Known = new();

    /// <summary>The bits of the trigger notices and of the per-frame calls the type overrides.</summary>
    public static (byte triggers, byte frame) Of(Type t)
    {
        lock (Known)
            if (Known.TryGetValue(t, out var known)) return known;
        // The type's static fields are set up now too, so its tables are not made at its first use in play. Outside
        // the lock: a static constructor may make components of its own.
        RuntimeHelpers.RunClassConstructor(t.TypeHandle);
        lock (Known)
        {
            if (Known.TryGetValue(t, out var bits)) return bits;
            Type[] contact = [typeof(Collider)];
            byte triggers = 0, frame = 0;
            if (Overrides(t, nameof(Component.OnTriggerEnter), contact)) triggers |= Enter;
            if (Overrides(t, nameof(Component.OnTriggerStay), contact)) triggers |= Stay;
            if (Overrides(t, nameof(Component.OnTriggerExit), contact)) triggers |= Exit;
            if (Overrides(t, nameof(Component.Update), Type.EmptyTypes)) frame |= Update;
            if (Overrides(t, nameof(Component.LateUpdate), Type.EmptyTypes)) frame |= LateUpdate;
            return Known[t] = (triggers, frame);
        }
    }

    private static bool Overrides(Type t, string name, Type[] parameters)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters);
        return m != null && m.DeclaringType != typeof(Component);
    }
}
