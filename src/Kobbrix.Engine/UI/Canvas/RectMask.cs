namespace Kobbrix.Engine;

/// <summary>Clips the graphics below it (not its own) to its screen rectangle, for drawing and for hits; screen-space canvases only.</summary>
public sealed partial class RectMask : Component
{
}
