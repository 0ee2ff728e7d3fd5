using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// On the main screen the tank, once it has driven up into view, turns to face the menu camera like a car on a
/// showroom turntable; the run's start turns it back to face the lane.
/// </summary>
public partial class MenuTankTurn : Component
{
    /// <summary>The pose of the menu view the tank turns toward.</summary>
    public Transform? menuPose;
    /// <summary>Degrees the tank stops short of looking straight into the camera, so its side reads too.</summary>
    public float angleShort;
    /// <summary>Seconds of the turn.</summary>
    public float turnSeconds;

    private bool turned;

    /// <inheritdoc />
    protected override void Update()
    {
        if (turned || menuPose == null || GameManager.CurrentState != GameState.MenuState) return;
        // The entry drive ends at the origin; turning while it runs would make the tank crab sideways.
        if (transform.position.Z < -0.001f) return;
        turned = true;
        var toCamera = menuPose.position - transform.position;
        float heading = MathF.Atan2(toCamera.X, toCamera.Z) * MathX.Rad2Deg - angleShort;
        transform.TweenRotateQuaternion(MathX.Euler(0f, heading, 0f), turnSeconds).SetEase(Ease.OutBack);
    }
}
