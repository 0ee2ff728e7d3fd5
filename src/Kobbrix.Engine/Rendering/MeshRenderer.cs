namespace Kobbrix.Engine;

/// <summary>
/// Draws a mesh with a material at its object's world matrix (<see cref="Transform.localToWorldMatrix"/>).
/// Only enabled renderers on active objects are listed in <see cref="RenderRegistry.renderers"/>.
/// </summary>
public sealed partial class MeshRenderer : Component
{
    internal int registryIndex = -1;

    /// <summary>The geometry drawn.</summary>
    public Mesh? mesh;
    /// <summary>This renderer's own material (copies of the object get their own).</summary>
    public Material material = new();
    /// <summary>Whether the object casts a shadow (a blob or a shadow map, by quality).</summary>
    public bool castShadows = true;
    /// <summary>Whether shadows fall on it.</summary>
    public bool receiveShadows = true;
    /// <summary>Whether it is drawn; hiding keeps it listed so no list change happens.</summary>
    public bool visible = true;

    /// <summary>The material, under the name some callers use for the shared one.</summary>
    public Material sharedMaterial
    {
        get => material;
        set => material = value;
    }

    /// <summary>Adds a renderer to an object with a mesh and a lit material of a colour.</summary>
    public static MeshRenderer AddTo(GameObject go, Mesh mesh, Color color)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = Material.Lit(color);
        return r;
    }

    /// <summary>Adds a renderer to an object with a mesh and a material.</summary>
    public static MeshRenderer AddTo(GameObject go, Mesh mesh, Material material)
    {
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.material = material;
        return r;
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => world.Render.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => world.Render.Remove(this);

    /// <inheritdoc />
    protected internal override void OnCopied(Component original) => registryIndex = -1;
}
