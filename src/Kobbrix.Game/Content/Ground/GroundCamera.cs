using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Builds the gameplay camera with its menu and play poses.</summary>
public static class GroundCamera
{
    /// <summary>
    /// Where the play view sits (the end of the flight curve): high and far enough back that the tank and its
    /// bar stay whole on screen at either lane edge, even on a screen as narrow as 1080 x 2340.
    /// </summary>
    public static readonly Vector3 PlayPosition = new(0f, 23f, -16f);
    /// <summary>
    /// The point on the field the play view looks at: far enough up that a boss resting at z 20 and its bar
    /// stay clear of the HUD, near enough that the tank driving at its lowest stays above the rapid-fire button.
    /// </summary>
    public static readonly Vector3 PlayLookAt = new(0f, 0f, 8f);
    /// <summary>Vertical field of view of the play view, in degrees: narrow enough that the nearest rows are not stretched.</summary>
    public const float PlayFieldOfView = 50f;
    /// <summary>Vertical field of view of the menu view of the tank, in degrees.</summary>
    public const float MenuFieldOfView = 60f;
    /// <summary>Where the menu view of the tank sits.</summary>
    public static readonly Vector3 MenuPosition = new(7.4f, 5.6f, -1.6f);
    /// <summary>The point the menu view looks at: the tank's middle, so the tank sits centred on the main screen.</summary>
    public static readonly Vector3 MenuLookAt = new(0f, 0.6f, 0f);
    /// <summary>Degrees the menu tank stops short of looking straight into the camera: a three-quarter view.</summary>
    public const float MenuTurnShort = 28f;
    /// <summary>Seconds of the menu tank's turn toward the camera.</summary>
    public const float MenuTurnSeconds = 0.7f;
    /// <summary>Camera x bound on ordinary screens: the view follows the tank this far so it never leaves the picture.</summary>
    public const float XBound = 3f;
    /// <summary>Camera x bound on tall screens, where the view is narrower.</summary>
    public const float TallXBound = 5f;

    /// <summary>Adds the camera, starting in the play pose so its offset to the tank is the play offset.</summary>
    public static CameraController Build(World world, PlayerController? player)
    {
        var menu = Pose(world, "CameraMenuPose", MenuPosition, MenuLookAt);
        var play = Pose(world, "CameraPlayPose", PlayPosition, PlayLookAt);
        var obj = world.CreateObject("MainCamera");
        obj.transform.SetPositionAndRotation(PlayPosition, play.rotation);
        var cam = obj.AddComponent<Camera>();
        cam.fieldOfView = MenuFieldOfView;
        cam.nearClipPlane = 0.3f;
        cam.farClipPlane = 300f;
        cam.backgroundColor = Color.Hex("#7EC8F0");
        var controller = obj.AddComponent<CameraController>();
        controller.playerInstance = player;
        controller.menuMode = menu;
        controller.gameplayMode = play;
        controller.minX = -XBound;
        controller.maxX = XBound;
        controller.tallScreenBound = TallXBound;
        controller.menuFieldOfView = MenuFieldOfView;
        controller.playFieldOfView = PlayFieldOfView;
        if (player != null)
        {
            var turn = player.gameObject.AddComponent<MenuTankTurn>();
            turn.menuPose = menu;
            turn.angleShort = MenuTurnShort;
            turn.turnSeconds = MenuTurnSeconds;
        }
        return controller;
    }

    private static Transform Pose(World world, string name, Vector3 position, Vector3 lookAt)
    {
        var obj = world.CreateObject(name);
        obj.transform.SetPositionAndRotation(position, MathX.LookRotation(lookAt - position));
        return obj.transform;
    }
}
