using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>On a panel's close button: sets the tap guard, so the tap that closes the panel does not start a run.</summary>
public partial class CloseBU : Component
{
    /// <summary>Sets the tap guard.</summary>
    public void Close() => TapGuard.Raise(world);
}
