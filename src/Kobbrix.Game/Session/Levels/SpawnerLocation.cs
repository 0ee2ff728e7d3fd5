using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>A marked place in a wave; its marker mesh is only an authoring aid and hides when play starts.</summary>
public partial class SpawnerLocation : Component
{
    protected override void Start()
    {
        var mesh = gameObject.GetComponent<MeshRenderer>();
        if (mesh != null) mesh.enabled = false;
    }
}
