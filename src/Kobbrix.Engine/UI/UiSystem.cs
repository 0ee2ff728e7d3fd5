namespace Kobbrix.Engine;

/// <summary>Canvases, layout and pointer events of a world.</summary>
public sealed class UiSystem
{
    private readonly World world;

    internal UiSystem(World world) => this.world = world;

    internal void ProcessInput()
    {
    }

    internal void LateLayout()
    {
    }

    internal void OnParentChanged(Transform t)
    {
    }
}
