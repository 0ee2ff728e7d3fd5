using Kobbrix.Engine;

namespace Kobbrix.Desktop.Rendering;

/// <summary>Draws trails as ribbons of quads facing up.</summary>
internal sealed class TrailDrawer
{
    public void Draw(World world)
    {
    }
}
