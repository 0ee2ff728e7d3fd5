using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kobbrix.Engine;

/// <summary>
/// Which per-frame calls a component type has, as bits: found once per type when its first component is made
/// (a template, at scene build), so a copy's first enable in play reflects on nothing. The type's static fields
/// are set up then too, so its tables and constants are not made at its first use in play.
/// </summary>
internal static class FrameCalls
{
    /// <summary>The bit of Update.</summary>
    public const byte Update = 2;
    /// <summary>The bit of LateUpdate.</summary>
    public const byte LateUpdate = 4;

    private static readonly Dictionary<Type, byte> Known = new();

    /// <summary>The bits of the per-frame calls the type overrides.</summary>
    public static byte Of(Type t)
    {
        lock (Known)
        {
            if (Known.TryGetValue(t, out byte bits)) return bits;
            RuntimeHelpers.RunClassConstructor(t.TypeHandle);
            bits = 0;
            if (Overrides(t, nameof(Component.Update))) bits |= Update;
            if (Overrides(t, nameof(Component.LateUpdate))) bits |= LateUpdate;
            Known[t] = bits;
            return bits;
        }
    }

    private static bool Overrides(Type t, string name) =>
        t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
