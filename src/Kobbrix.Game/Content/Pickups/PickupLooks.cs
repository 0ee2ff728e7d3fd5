using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Builds pickup, ground and decor looks out of primitive parts.</summary>
public static class PickupLooks
{
    /// <summary>Gold of the coins.</summary>
    public static readonly Color Gold = Color.Hex("#FFC93C");
    /// <summary>Steel of the bolts.</summary>
    public static readonly Color Steel = Color.Hex("#9FB8CC");

    /// <summary>Adds a coloured primitive part under an object, with an optional glow.</summary>
    public static GameObject Part(GameObject parent, string name, Mesh mesh, Vector3 position, Vector3 scale, Color color,
        Vector3 euler = default, Color? glow = null, bool shadows = true)
    {
        var part = parent.CreateChild(name, position);
        part.transform.localScale = scale;
        part.transform.localEulerAngles = euler;
        var renderer = MeshRenderer.AddTo(part, mesh, color);
        renderer.material.SetColor(Material.EmissionProperty, glow ?? Color.black);
        renderer.castShadows = shadows;
        return part;
    }

    /// <summary>A see-through part (shells, halos).</summary>
    public static GameObject GlassPart(GameObject parent, string name, Mesh mesh, Vector3 position, Vector3 scale, Color color, Color glow)
    {
        var part = parent.CreateChild(name, position);
        part.transform.localScale = scale;
        var material = Material.Lit(color, name).MakeTransparent();
        material.emissionColor = glow;
        var renderer = MeshRenderer.AddTo(part, mesh, material);
        renderer.castShadows = false;
        return part;
    }

    /// <summary>An empty child used to group parts.</summary>
    public static GameObject Group(GameObject parent, string name, Vector3 position = default, Vector3? euler = null)
    {
        var g = parent.CreateChild(name, position);
        if (euler is { } e) g.transform.localEulerAngles = e;
        return g;
    }

    /// <summary>A darker or lighter shade of an opaque colour.</summary>
    public static Color Shade(Color c, float k) => new(MathF.Min(1f, c.r * k), MathF.Min(1f, c.g * k), MathF.Min(1f, c.b * k), 1f);

    /// <summary>A colour's glow at a strength.</summary>
    public static Color Glow(Color c, float k) => new(c.r * k, c.g * k, c.b * k, 1f);
}
