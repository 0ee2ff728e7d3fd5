using Kobbrix.Engine;

namespace Kobbrix.Desktop.Rendering;

/// <summary>Draws world-space canvases over the 3D pass and then the screen-space UI.</summary>
internal sealed class UiRenderer : IDisposable
{
    private readonly UiFont font;

    public UiRenderer(UiFont font) => this.font = font;

    public void DrawWorldSpace(World world, SceneRenderer scene)
    {
    }

    public void DrawScreenSpace(World world)
    {
    }

    public void Dispose()
    {
    }
}
