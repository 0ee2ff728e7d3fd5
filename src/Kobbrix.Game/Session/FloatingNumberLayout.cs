using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// Finds a new floating number a place of its own on the screen: where it lands when that is clear of every
/// number already shown, whichever enemy those rose from, else the nearest clear place beside or above one it
/// would touch.
/// </summary>
public sealed class FloatingNumberLayout
{
    private static readonly float Line = PickupTuning.FloatingNumberFontSize * ExtraScoreController.ShownScale;
    private readonly World world;
    // Screen boxes (centre, half extents in pixels) and drifts of the numbers shown, gathered once per new number;
    // grown, never shrunk, so placing a number allocates nothing.
    private Vector4[] boxes = new Vector4[16];
    private float[] drifts = new float[16];
    private int count;

    /// <summary>A layout over the world's main camera.</summary>
    public FloatingNumberLayout(World world) => this.world = world;

    /// <summary>World units across a number of the given length, with the gap it keeps from its neighbours.</summary>
    public static float Width(int length) => Line * (PickupTuning.FloatingNumberCharacterWidth * Math.Max(length, 1) + PickupTuning.FloatingNumberGap);

    /// <summary>
    /// Where a number of the given length landing at a point of the canvas goes instead: an offset (sideways,
    /// upward, in world units) and its drift, turned off its nearest neighbour beside it and at least as fast, so
    /// the two never slide together. With nothing drawn (no window) every number stays where it lands.
    /// </summary>
    public Vector2 Place(Vector3 local, int length, Transform? canvas, List<ExtraScoreController> shown, ExtraScoreController self, ref float drift)
    {
        var cam = world.Render.mainCamera;
        if (!world.Render.drawn || cam == null || world.Screen.height <= 0) return Vector2.Zero;
        Gather(cam, shown, self);
        var at = canvas?.TransformPoint(local) ?? local;
        var own = Box(cam, at, length);
        var s = cam.WorldToScreenPoint(at);
        float perUp = cam.WorldToScreenPoint(at + Vector3.UnitY).Y - s.Y;
        float perAcross = own.Z * 2f / Width(length);
        var spot = new Vector2(own.X, own.Y);
        if (Hits(own) >= 0) spot = Nearest(own);
        var offset = perAcross > 0f && perUp > 0f ? new Vector2((spot.X - own.X) / perAcross, (spot.Y - own.Y) / perUp) : Vector2.Zero;
        drift = AwayFromNeighbour(new Vector4(spot.X, spot.Y, own.Z, own.W), drift);
        return offset;
    }

    private void Gather(Camera cam, List<ExtraScoreController> shown, ExtraScoreController self)
    {
        count = 0;
        for (int i = 0; i < shown.Count; i++)
        {
            var other = shown[i];
            if (other == self || !other.gameObject.activeSelf) continue;
            if (count == boxes.Length)
            {
                Array.Resize(ref boxes, count * 2);
                Array.Resize(ref drifts, count * 2);
            }
            drifts[count] = other.drift;
            boxes[count++] = Box(cam, other.transform.position, other.scoreText is { } shownText ? shownText.Chars.Length : 1);
        }
    }

    // The first shown number the box touches, or -1.
    private int Hits(Vector4 box)
    {
        for (int i = 0; i < count; i++)
            if (Touch(box, boxes[i])) return i;
        return -1;
    }

    private static bool Touch(Vector4 a, Vector4 b) => MathF.Abs(a.X - b.X) < a.Z + b.Z && MathF.Abs(a.Y - b.Y) < a.W + b.W;

    // The clear place nearest the box: beside or above each number it would touch, else above all of them.
    private Vector2 Nearest(Vector4 own)
    {
        var best = new Vector2(own.X, own.Y);
        float bestDistance = float.MaxValue;
        float top = own.Y;
        for (int i = 0; i < count; i++)
        {
            var b = boxes[i];
            if (MathF.Abs(own.X - b.X) >= own.Z + b.Z) continue;
            top = MathF.Max(top, b.Y + b.W + own.W);
            if (MathF.Abs(own.Y - b.Y) >= own.W + b.W) continue;
            Try(own, new Vector2(b.X + b.Z + own.Z, own.Y), ref best, ref bestDistance);
            Try(own, new Vector2(b.X - b.Z - own.Z, own.Y), ref best, ref bestDistance);
            Try(own, new Vector2(own.X, b.Y + b.W + own.W), ref best, ref bestDistance);
        }
        if (bestDistance == float.MaxValue) best = new Vector2(own.X, top);
        return best;
    }

    private void Try(Vector4 own, Vector2 spot, ref Vector2 best, ref float bestDistance)
    {
        float distance = Vector2.Distance(spot, new Vector2(own.X, own.Y));
        if (distance >= bestDistance || Hits(new Vector4(spot.X, spot.Y, own.Z, own.W)) >= 0) return;
        best = spot;
        bestDistance = distance;
    }

    private float AwayFromNeighbour(Vector4 own, float drift)
    {
        float nearest = float.MaxValue, side = 0f, chase = 0f;
        for (int i = 0; i < count; i++)
        {
            var b = boxes[i];
            float dx = own.X - b.X;
            if (MathF.Abs(own.Y - b.Y) >= own.W + b.W || MathF.Abs(dx) >= (own.Z + b.Z) * 2f || MathF.Abs(dx) >= nearest) continue;
            nearest = MathF.Abs(dx);
            side = dx >= 0f ? 1f : -1f;
            chase = drifts[i] * side;
        }
        return side == 0f ? drift : side * MathF.Max(MathF.Abs(drift), chase);
    }

    // Centre and half extents of a number on the screen, in pixels.
    private static Vector4 Box(Camera cam, Vector3 at, int length)
    {
        var s = cam.WorldToScreenPoint(at);
        var across = cam.WorldToScreenPoint(at + cam.transform.right) - s;
        float perUnit = MathF.Sqrt(across.X * across.X + across.Y * across.Y);
        return new Vector4(s.X, s.Y, perUnit * Width(length) * 0.5f, perUnit * Line * 0.5f);
    }
}
