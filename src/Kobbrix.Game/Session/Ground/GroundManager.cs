using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The scrolling ground.</summary>
public class GroundManager : Component
{
    /// <summary>Whether the ground scrolls.</summary>
    public bool shouldScroll;

    /// <summary>Switches the ground to the current level's look.</summary>
    public void CheckChunks() { }
}
