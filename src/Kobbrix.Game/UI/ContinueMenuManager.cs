using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The continue screen offered after the tank is destroyed: pay bolts, watch a video, or continue for free.</summary>
public class ContinueMenuManager : Component
{
    /// <summary>[0] pay-bolts and [1] watch-video buttons (shown together), [2] the free-continue button.</summary>
    public GameObject?[] continueButtonList = new GameObject?[3];
}
