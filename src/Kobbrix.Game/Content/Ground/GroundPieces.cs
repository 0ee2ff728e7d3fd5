/*
 * Lays out the scenery from primitive meshes: ground pieces that carry two looks, transition
 * pieces that start hidden, and clouds. Piece and Transition pass a span of local z to Tile, which
 * lays slab, lane, bands and patches and then calls Decor for the objects beside the lane.
 * Scattered positions, sizes and turns come from Hash, which depends on nothing but its two
 * numbers, so the same seeds give the same layout on every run. No state is kept here; the caller
 * hands the results to the ground manager.
 */
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Builds the ground pieces, their decor, the transition pieces and the drifting clouds.</summary>
public static class GroundPieces
{
    /// <summary>Width of the ground across the field.</summary>
    public const float Width = 44f;
    /// <summary>Width of the lighter lane the tank drives on.</summary>
    public const float LaneWidth = 18f;

    /// <summary>One piece of the ring with both looks; the look is chosen when it starts.</summary>
    public static GroundController Piece(GameObject root, int index, float z)
    {
        var obj = root.CreateChild("GroundPiece" + index, new Vector3(0f, 0f, z));
        var piece = obj.AddComponent<GroundController>();
        // The index k ties looks, chunks and chunkToSwap together: 0 is grass and 1 is sand, so
        // reordering this array changes which look each slot holds.
        var looks = new[] { GroundLooks.Grass, GroundLooks.Sand };
        for (int k = 0; k < 2; k++)
        {
            var chunk = obj.CreateChild("Look" + looks[k].name);
            var tile = chunk.CreateChild("Tile" + looks[k].name);
            // The seeds for four pieces are 0, 3, 7, 10, 14, 17, 21 and 24, so no two tiles share
            // one; the transitions stay clear of them with 40, 41, 50 and 51.
            Tile(tile, looks[k], index * 7 + k * 3, -GroundManager.PieceLength / 2f, GroundManager.PieceLength / 2f);
            // The arrays are filled but not created here, so the component must bring at least two
            // slots in both.
            piece.chunks[k] = chunk;
            piece.chunkToSwap[k] = tile;
        }
        return piece;
    }

    /// <summary>A transition piece: the old look near the player, a line of rocks, then the new look.</summary>
    public static GameObject Transition(GameObject root, int index, GroundLooks.Look from, GroundLooks.Look to)
    {
        var obj = root.CreateChild("Transition" + index);
        var near = obj.CreateChild("Near");
        // The two halves meet at local z 0, which is where the rocks below stand.
        Tile(near, from, 40 + index, -GroundManager.PieceLength / 2f, 0f);
        var far = obj.CreateChild("Far");
        Tile(far, to, 50 + index, 0f, GroundManager.PieceLength / 2f);
        for (int i = 0; i < 9; i++)
        {
            // Nine rocks need eight gaps: x runs from -13 to 13 in steps of 3.25, reaching 4 units
            // past the lane on both sides.
            float x = -LaneWidth / 2f - 4f + i * (LaneWidth + 8f) / 8f;
            float s = 0.6f + 0.5f * Hash(index, i);
            // One factor s (0.6 to 1.1) drives the three axes, so a rock keeps its flattened shape
            // at any size. The swapped Hash arguments give the shade its own value.
            PickupLooks.Part(obj, "Border" + i, PrimitiveMesh.Sphere, new Vector3(x, 0.1f, 0f), new Vector3(s * 1.4f, s * 0.6f, s),
                PickupLooks.Shade(from.rock, 0.9f + 0.2f * Hash(i, index)));
        }
        // Stays inactive after building, so it does not show until something activates it.
        obj.SetActive(false);
        return obj;
    }

    /// <summary>Clouds that drift past above the field, faster than the ground.</summary>
    public static void Drifters(World world)
    {
        var cloudColor = new Color(1f, 1f, 1f, 0.5f);
        for (int i = 0; i < 3; i++)
        {
            float side = (i & 1) == 0 ? -1f : 1f;
            var cloud = world.CreateObject("Cloud" + i);
            // Clouds start at z 12, 42 and 72, left, right, left, 9 to 12 units off centre.
            cloud.transform.position = new Vector3(side * (9f + 3f * Hash(i, 9)), 11f, 12f + i * 30f);
            for (int p = 0; p < 3; p++)
                PickupLooks.GlassPart(cloud, "Puff" + p, PrimitiveMesh.Sphere, new Vector3((p - 1) * 1.3f, 0f, 0.3f * p),
                    new Vector3(2.6f - 0.4f * (p & 1), 0.5f, 1.8f), cloudColor, new Color(0.7f, 0.7f, 0.7f, 1f));
            var drift = cloud.AddComponent<EnvironmentController>();
            drift.recycleAtZ = -25f;
            // Equals three clouds times their 30 unit spacing; change the count, the spacing and
            // this value together.
            drift.recycleDistance = 90f;
        }
    }

    /// <summary>
    /// Builds one look over zMin to zMax in local z. The seed must not be negative, because it also
    /// indexes the decor array. Hash is called with seed to seed + 6 in varying argument order to
    /// keep the choices apart, so changing an offset rearranges existing layouts.
    /// </summary>
    private static void Tile(GameObject tile, GroundLooks.Look look, int seed, float zMin, float zMax)
    {
        // Reaches 0.1 past both ends, so neighbouring tiles overlap instead of showing a seam.
        float length = zMax - zMin + 0.2f;
        float mid = (zMin + zMax) / 2f;
        // The tops are stacked so that surfaces never share a height and flicker: slab 0, lane
        // 0.01, bands 0.02, patches 0.025.
        PickupLooks.Part(tile, "Slab", PrimitiveMesh.Cube, new Vector3(0f, -0.5f, mid), new Vector3(Width, 1f, length), look.ground, shadows: false);
        PickupLooks.Part(tile, "Lane", PrimitiveMesh.Cube, new Vector3(0f, -0.04f, mid), new Vector3(LaneWidth, 0.1f, length), look.lane, shadows: false);
        // Bands across the lane make the scrolling easy to read even where nothing else is in view.
        for (float z = zMin + 6.25f; z < zMax; z += 12.5f)
            PickupLooks.Part(tile, "Band", PrimitiveMesh.Cube, new Vector3(0f, -0.03f, z), new Vector3(LaneWidth, 0.1f, 0.7f), look.band, shadows: false);
        for (int i = 0; i < 4; i++)
        {
            float x = (Hash(seed, i) - 0.5f) * (LaneWidth - 4f);
            // The span is cut into quarters with one patch centre in each, so patches spread along
            // the lane instead of bunching up.
            float z = zMin + (zMax - zMin) * (i + Hash(i, seed)) / 4f;
            PickupLooks.Part(tile, "Patch" + i, PrimitiveMesh.Cube, new Vector3(x, -0.025f, z),
                new Vector3(2.5f + 3f * Hash(seed + 1, i), 0.1f, 1.5f + 2f * Hash(i, seed + 2)), look.patch, shadows: false);
        }
        // Density is eight objects per full piece length, so half a transition piece gets four.
        int count = (int)MathF.Round(8f * (zMax - zMin) / GroundManager.PieceLength);
        // Max keeps the divisor above zero when a very short span rounds the count to 0; the loop
        // then places nothing.
        float step = (zMax - zMin) / Math.Max(1, count);
        for (int i = 0; i < count; i++)
        {
            float side = ((i + seed) & 1) == 0 ? -1f : 1f;
            // Keeps the centre 9.6 to 14.1 units from the middle, outside the lane's half width of
            // 9.
            float x = side * (LaneWidth / 2f + 0.6f + 4.5f * Hash(seed + 3, i));
            // Objects stay within 0.2 to 0.8 of their own step, so neighbours are at least 0.4 of
            // a step apart in z.
            float z = zMin + step * (i + 0.2f + 0.6f * Hash(i, seed + 4));
            // Side and kind both follow i + seed. With eight entries, even ones land left and odd
            // ones right: grass seed 7 starts with entry 7, a rock on the right. Reordering a
            // decor list therefore also moves kinds across the lane.
            var kind = look.decor[(i + seed) % look.decor.Length];
            Decor(tile, kind, look, new Vector3(x, 0f, z), 0.8f + 0.5f * Hash(seed + 5, i), 360f * Hash(i, seed + 6));
        }
    }

    private static void Decor(GameObject tile, GroundLooks.Decor kind, GroundLooks.Look look, Vector3 at, float s, float turn)
    {
        var d = PickupLooks.Group(tile, kind.ToString(), at, new Vector3(0f, turn, 0f));
        // Scaling the group, whose origin is at ground level, grows an object upward without
        // lifting it off the ground.
        d.transform.localScale = new Vector3(s);
        switch (kind)
        {
            case GroundLooks.Decor.Tree:
                PickupLooks.Part(d, "Trunk", PrimitiveMesh.Cylinder, new Vector3(0f, 0.6f, 0f), new Vector3(0.35f, 1.2f, 0.35f), GroundLooks.Trunk);
                PickupLooks.Part(d, "Crown", PrimitiveMesh.Cone, new Vector3(0f, 2.1f, 0f), new Vector3(1.8f, 2.2f, 1.8f), look.foliage);
                break;
            case GroundLooks.Decor.Bush:
                PickupLooks.Part(d, "Bush", PrimitiveMesh.Sphere, new Vector3(0f, 0.35f, 0f), new Vector3(1.4f, 0.9f, 1.2f), PickupLooks.Shade(look.foliage, 1.15f));
                break;
            case GroundLooks.Decor.Rock:
                PickupLooks.Part(d, "Rock", PrimitiveMesh.Sphere, new Vector3(0f, 0.25f, 0f), new Vector3(1.5f, 0.8f, 1.1f), look.rock);
                break;
            case GroundLooks.Decor.Crate:
                PickupLooks.Part(d, "Box", PrimitiveMesh.Cube, new Vector3(0f, 0.5f, 0f), Vector3.One, GroundLooks.Wood);
                // Slightly wider than the box (1.04 against 1), so its sides stand out instead of
                // flickering against the wood.
                PickupLooks.Part(d, "Strap", PrimitiveMesh.Cube, new Vector3(0f, 0.5f, 0f), new Vector3(1.04f, 0.18f, 1.04f), PickupLooks.Shade(GroundLooks.Wood, 0.65f), shadows: false);
                break;
            case GroundLooks.Decor.Cactus:
                PickupLooks.Part(d, "Stem", PrimitiveMesh.Capsule, new Vector3(0f, 1f, 0f), new Vector3(0.5f, 1f, 0.5f), look.foliage);
                PickupLooks.Part(d, "Arm", PrimitiveMesh.Capsule, new Vector3(0.35f, 1.2f, 0f), new Vector3(0.3f, 0.4f, 0.3f), look.foliage, new Vector3(0f, 0f, -35f));
                break;
            // Takes Dune and also any kind that has no case of its own.
            default:
                PickupLooks.Part(d, "Dune", PrimitiveMesh.Sphere, new Vector3(0f, -0.1f, 0f), new Vector3(4f, 0.8f, 3f), PickupLooks.Shade(look.ground, 0.92f), shadows: false);
                break;
        }
    }

    /// <summary>A fixed, evenly spread value in [0, 1) for a pair of numbers, so each piece is laid out its own way.</summary>
    private static float Hash(int a, int b)
    {
        // The differing multipliers make Hash(a, b) and Hash(b, a) separate values unless a equals
        // b. The constant keeps the pair 0, 0 from staying 0 through the mixing below.
        uint h = (uint)(a * 73856093) ^ (uint)(b * 19349663) ^ 0x9E3779B9u;
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        // A float holds 24 bits exactly, so the largest result is 16777215 / 16777216 and never
        // rounds up to 1.
        return (h & 0xFFFFFF) / (float)0x1000000;
    }
}
