using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The menu canvas: full-screen pages behind a tab bar, and three panels.</summary>
public class MasterMenuManager : Component
{
    /// <summary>Shows one page.</summary>
    public void ShowPage(Page page) { }
    /// <summary>Hides every page.</summary>
    public void HidePages() { }
    /// <summary>Opens the sign-in panel.</summary>
    public void ShowSign() { }
    /// <summary>Closes the sign-in panel.</summary>
    public void HideSign() { }
    /// <summary>Opens the get-coins panel.</summary>
    public void ShowGetCoin() { }
    /// <summary>Closes the get-coins panel.</summary>
    public void HideGetCoin() { }
    /// <summary>Opens the get-bolts panel.</summary>
    public void ShowGetBolt() { }
    /// <summary>Closes the get-bolts panel.</summary>
    public void HideGetBolt() { }
}
