using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Full-screen transition around a scene reload.</summary>
public class TransitionScreenController : Component
{
    /// <summary>Plays the transition in.</summary>
    public void TransitionIn() { }
    /// <summary>Plays the transition out, then restarts when asked.</summary>
    public void TransitionOutWithRestart(bool shouldRestart) { }
}
