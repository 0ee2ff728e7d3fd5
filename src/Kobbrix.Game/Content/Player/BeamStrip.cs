using System.Numerics;
using System.Runtime.CompilerServices;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The flat strip every layer of the player's beam is drawn with: a ribbon along the beam whose two ends narrow in a
/// rounded curve and fade, so the beam leaves the muzzle and ends up the field as a soft tip instead of a square cut.
/// Made once per world.
/// </summary>
public static class BeamStrip
{
    /// <summary>World units the rounded end takes along the beam at either end.</summary>
    public const float EndLength = 1f;
    /// <summary>Opacity the strip keeps at the very tip of an end.</summary>
    public const float TipAlpha = 0.3f;
    /// <summary>Rows across each rounded end.</summary>
    public const int EndRows = 7;

    private static readonly ConditionalWeakTable<World, Mesh> Made = new();

    /// <summary>
    /// The strip of a world: one unit across (x from -0.5 to 0.5) and one long (z from 0 to 1), facing up, for a beam
    /// stretched to the gun's length.
    /// </summary>
    public static Mesh For(World world) => Made.GetValue(world, static _ => Build(EndLength / GunLaser.StartScale.Z));

    /// <summary>A strip whose ends each take the given share of its length.</summary>
    public static Mesh Build(float end)
    {
        int rows = 2 * (EndRows + 1);
        var positions = new Vector3[rows * 2];
        var colors = new Color[rows * 2];
        var normals = new Vector3[rows * 2];
        for (int r = 0; r < rows; r++)
        {
            // Rows 0..EndRows curve out of the muzzle end; the rest mirror them towards the far end.
            bool far = r > EndRows;
            float t = (float)(far ? rows - 1 - r : r) / EndRows;
            float z = far ? 1f - end * t : end * t;
            float half = 0.5f * MathF.Sqrt(1f - (1f - t) * (1f - t));
            // Faded only close to the tip, so the narrowing reads as the shape and the fade as its softness.
            var color = Color.white.WithAlpha(TipAlpha + (1f - TipAlpha) * MathF.Sqrt(t));
            positions[2 * r] = new Vector3(-half, 0f, z);
            positions[2 * r + 1] = new Vector3(half, 0f, z);
            colors[2 * r] = colors[2 * r + 1] = color;
            normals[2 * r] = normals[2 * r + 1] = Vector3.UnitY;
        }
        var indices = new int[(rows - 1) * 6];
        for (int r = 0, i = 0; r < rows - 1; r++)
        {
            int left = 2 * r, right = left + 1, nextLeft = left + 2, nextRight = left + 3;
            // Wound to face up the y axis.
            indices[i++] = left; indices[i++] = nextRight; indices[i++] = right;
            indices[i++] = left; indices[i++] = nextLeft; indices[i++] = nextRight;
        }
        var mesh = new Mesh("Beam Strip");
        mesh.Set(positions, indices, normals, colors);
        return mesh;
    }
}
