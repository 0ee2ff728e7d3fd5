using System.Reflection;

namespace Kobbrix.Engine;

/// <summary>
/// Which trigger notices a component type handles, as bits (enter, stay, exit): a crowd of touching volumes
/// sends notices every step, mostly to components that do nothing with them.
/// </summary>
internal static class TriggerHandlers
{
    /// <summary>The bit of OnTriggerEnter.</summary>
    public const byte Enter = 1;
    /// <summary>The bit of OnTriggerStay.</summary>
    public const byte Stay = 2;
    /// <summary>The bit of OnTriggerExit.</summary>
    public const byte Exit = 4;

    private static readonly Dictionary<Type, byte> Handled = new();

    /// <summary>The bits of the notices the type overrides.</summary>
    public static byte Of(Type t)
    {
        lock (Handled)
        {
            if (Handled.TryGetValue(t, out byte bits)) return bits;
            bits = 0;
            if (Overrides(t, nameof(Component.OnTriggerEnter))) bits |= Enter;
            if (Overrides(t, nameof(Component.OnTriggerStay))) bits |= Stay;
            if (Overrides(t, nameof(Component.OnTriggerExit))) bits |= Exit;
            Handled[t] = bits;
            return bits;
        }
    }

    private static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(Collider)]);
        return m != null && m.DeclaringType != typeof(Component);
    }
}
