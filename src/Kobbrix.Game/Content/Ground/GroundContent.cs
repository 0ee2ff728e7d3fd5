using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// Builds the scrolling ground ring (each piece in a grassland look for odd levels and a desert look for even
/// levels), the two transition pieces, the drifting decor, the light and the gameplay camera.
/// </summary>
public static class GroundContent
{
    /// <summary>Pieces in the ring.</summary>
    public const int Pieces = 4;
    /// <summary>Ground speed in units per second.</summary>
    public const float Speed = 6f;

    /// <summary>Adds the ground and camera and wires them into the session.</summary>
    public static void Build(SceneContext ctx)
    {
        var world = ctx.world;
        var gm = ctx.gameManager;
        var sun = world.CreateObject("Sun");
        sun.transform.rotation = MathX.Euler(52f, -28f, 0f);
        var light = sun.AddComponent<Light>();
        light.intensity = 1f;
        light.color = Color.Hex("#FFF6E6");

        var root = world.CreateObject("Ground");
        root.layer = CONSTANTS.LAYER_GROUND;
        var manager = root.AddComponent<GroundManager>();
        manager.speed = Speed;
        manager.groundLength = Pieces;
        manager.groundList = new GroundController?[Pieces];
        for (int i = 0; i < Pieces; i++)
        {
            float z = -GroundManager.PieceLength + i * GroundManager.PieceLength;
            manager.groundList[i] = GroundPieces.Piece(root, i, z);
        }
        manager.transitionObject = new GameObject?[]
        {
            GroundPieces.Transition(root, 0, GroundLooks.Grass, GroundLooks.Sand),
            GroundPieces.Transition(root, 1, GroundLooks.Sand, GroundLooks.Grass),
        };
        GroundPieces.Drifters(world);
        gm.groundManagerInstance = manager;
        gm.mainCamera = GroundCamera.Build(world, gm.playerInstance);
    }
}
