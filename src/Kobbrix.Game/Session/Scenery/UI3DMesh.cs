using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Shows a mesh with its materials on a canvas element; applied again each time it is enabled.</summary>
public partial class UI3DMesh : Component
{
    /// <summary>The mesh to show.</summary>
    public Mesh? TheMesh;
    /// <summary>Its materials; the first one colours the mesh.</summary>
    public List<Material> Materials = new();

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (TheMesh == null) return;
        var renderer = gameObject.GetComponent<MeshRenderer>() ?? gameObject.AddComponent<MeshRenderer>();
        renderer.mesh = TheMesh;
        if (Materials.Count > 0) renderer.material = Materials[0];
        renderer.castShadows = false;
    }
}
