using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The three-step countdown before a paused run resumes.</summary>
public class CountdownController : Component
{
    /// <summary>Starts the countdown from 3.</summary>
    public void StartCountingDown() { }
}
