using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Builds the gameplay camera with its menu and play poses.</summary>
public static class GroundCamera
{
    /// <summary>Where the play view sits (the end of the flight curve).</summary>
    public static readonly Vector3 PlayPosition = new(0f, 20f, -5f);
    /// <summary>
    /// The point on the field the play view looks at: far enough up that a boss resting at z 20 and its bar
    /// stay clear of the HUD, near enough that the tank sits low on the screen.
    /// </summary>
    public static readonly Vector3 PlayLookAt = new(0f, 0f, 9f);
    /// <summary>Where the menu view of the tank sits.</summary>
    public static readonly Vector3 MenuPosition = new(7.4f, 5.6f, -1.6f);
    /// <summary>The point the menu view looks at, just ahead of the tank.</summary>
    public static readonly Vector3 MenuLookAt = new(0f, 0.7f, 0.9f);
    /// <summary>Camera x bound on ordinary screens.</summary>
    public const float XBound = 2f;

    /// <summary>Adds the camera, starting in the play pose so its offset to the tank is the play offset.</summary>
    public static CameraController Build(World world, PlayerController? player)
    {
        var menu = Pose(world, "CameraMenuPose", MenuPosition, MenuLookAt);
        var play = Pose(world, "CameraPlayPose", PlayPosition, PlayLookAt);
        var obj = world.CreateObject("MainCamera");
        obj.transform.SetPositionAndRotation(PlayPosition, play.rotation);
        var cam = obj.AddComponent<Camera>();
        cam.fieldOfView = 60f;
        cam.nearClipPlane = 0.3f;
        cam.farClipPlane = 300f;
        cam.backgroundColor = Color.Hex("#7EC8F0");
        var controller = obj.AddComponent<CameraController>();
        controller.playerInstance = player;
        controller.menuMode = menu;
        controller.gameplayMode = play;
        controller.minX = -XBound;
        controller.maxX = XBound;
        return controller;
    }

    private static Transform Pose(World world, string name, Vector3 position, Vector3 lookAt)
    {
        var obj = world.CreateObject(name);
        obj.transform.SetPositionAndRotation(position, MathX.LookRotation(lookAt - position));
        return obj.transform;
    }
}
