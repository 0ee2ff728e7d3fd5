using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The gift box's bouncing state: entering it starts the loop; only opening stops it.</summary>
public static class GiftBoxBouncing
{
    /// <summary>Binds the bouncing state of a gift box's animator to its loop.</summary>
    public static void Attach(Animator? animator, GiftBox box)
    {
        var state = animator?.controller?.FindState(ChestBouncing.StateName);
        if (state == null) return;
        state.onEnter = _ => box.PlayBouncingSFX();
    }
}
