using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Makes its canvas render in the world through the main camera, for enemy bars and labels.</summary>
public partial class EnemyCanvasController : Component
{
    /// <inheritdoc />
    protected override void Awake()
    {
        var canvas = gameObject.GetComponent<Canvas>();
        if (canvas != null) canvas.renderMode = RenderMode.WorldSpace;
    }
}
