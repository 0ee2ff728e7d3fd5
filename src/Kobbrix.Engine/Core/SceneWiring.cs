/*
 * Walks each object tree depth first, inactive objects included, and reads by reflection the
 * marked fields of the components it meets. Which fields are marked is worked out once per
 * component type and kept in a static table, so later visits only read values.
 */
using System.Reflection;

namespace Kobbrix.Engine;

/// <summary>Finds the fields marked <see cref="WiredAttribute"/> that a built scene left empty.</summary>
internal static class SceneWiring
{
    private static readonly Dictionary<Type, FieldInfo[]> WiredFields = new();

    /// <summary>One line per empty wired field of any component in the trees, naming the object and the field.</summary>
    public static List<string> Missing(IEnumerable<GameObject> roots)
    {
        var missing = new List<string>();
        foreach (var root in roots) Visit(root, missing);
        return missing;
    }

    private static void Visit(GameObject go, List<string> missing)
    {
        foreach (var c in go.components)
        {
            foreach (var field in FieldsOf(c.GetType()))
            {
                var value = field.GetValue(c);
                // A reference to a destroyed object, or to a component on one, is not null but
                // counts as empty too.
                bool empty = value == null || value is GameObject { IsDestroyed: true } || value is Component { gameObject.IsDestroyed: true };
                if (empty) missing.Add($"'{go.name}' {c.GetType().Name}.{field.Name} is not wired");
            }
        }
        foreach (var child in go.transform.children) Visit(child.gameObject, missing);
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (WiredFields)
        {
            if (WiredFields.TryGetValue(type, out var fields)) return fields;
            var list = new List<FieldInfo>();
            // GetFields on a derived type leaves out the private fields of its bases, so each
            // level is read by itself; DeclaredOnly keeps inherited fields from being listed
            // twice.
            for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (f.IsDefined(typeof(WiredAttribute), false)) list.Add(f);
            fields = list.ToArray();
            WiredFields[type] = fields;
            return fields;
        }
    }
}
