using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Earnings while the app was away.</summary>
public class IdleIncomeManager : Component
{
    /// <summary>Shows the page for the seconds away.</summary>
    public void ShowIdleScreenWithAway(long inputTimeAway) { }
}
