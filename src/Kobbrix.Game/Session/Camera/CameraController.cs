using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The gameplay camera.</summary>
public class CameraController : Component
{
    /// <summary>Flies to the play view.</summary>
    public void StartGameMode() { }
    /// <summary>Shakes with a strength.</summary>
    public void ShakeCamera(float strength) { }
    /// <summary>Small shake when the tank is hurt.</summary>
    public void ShakeCameraForHurt() { }
}
