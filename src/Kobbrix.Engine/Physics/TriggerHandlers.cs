using System.Reflection;

namespace Kobbrix.Engine;

/// <summary>Which component types handle the stay notice: a crowd of touching volumes sends it every step, mostly to no one.</summary>
internal static class TriggerHandlers
{
    private static readonly Dictionary<Type, bool> Stay = new();

    /// <summary>True when the type overrides OnTriggerStay.</summary>
    public static bool HandlesStay(Type t)
    {
        lock (Stay)
        {
            if (Stay.TryGetValue(t, out bool handles)) return handles;
            var m = t.GetMethod(nameof(Component.OnTriggerStay), BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(Collider)]);
            handles = m != null && m.DeclaringType != typeof(Component);
            Stay[t] = handles;
            return handles;
        }
    }
}
