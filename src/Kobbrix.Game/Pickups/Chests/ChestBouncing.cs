using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The chest's bouncing state: its loop plays while the state lasts.</summary>
public static class ChestBouncing
{
    /// <summary>Name of the bouncing state.</summary>
    public const string StateName = "Bouncing";

    /// <summary>Binds the bouncing state of a chest's animator to the chest's loop.</summary>
    public static void Attach(Animator? animator, Chest chest)
    {
        var state = animator?.controller?.FindState(StateName);
        if (state == null) return;
        state.onEnter = _ => chest.PlayBouncingSFX();
        state.onExit = _ => chest.StopBouncingSFX();
    }
}
