using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The vehicle page's canvas: its back button closes the page.</summary>
public partial class TankCanvasManager : Component
{
    /// <summary>Back button of the vehicle page.</summary>
    public void OnPressBackButton()
    {
        SoundManager.PlayCancelSFX();
        GameManager.HideVehiclePage();
    }
}
