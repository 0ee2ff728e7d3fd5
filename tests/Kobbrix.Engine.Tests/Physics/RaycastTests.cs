/*
 * Places spheres and boxes in a world and checks which ones Raycast and OverlapSphere report, with
 * layer masks, range limits and disabled colliders. The helpers Sphere and Box set layer and
 * position; most queries run without a world step, so the physics must read the colliders' current
 * state when asked.
 */
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.Physics;

public class RaycastTests
{
    private readonly World world = new();

    private Collider Sphere(string name, Vector3 at, int layer, float radius = 0.5f)
    {
        var go = world.CreateObject(name);
        go.layer = layer;
        go.transform.position = at;
        var c = go.AddComponent<SphereCollider>();
        c.radius = radius;
        return c;
    }

    private Collider Box(string name, Vector3 at, int layer)
    {
        var go = world.CreateObject(name);
        go.layer = layer;
        go.transform.position = at;
        return go.AddComponent<BoxCollider>();
    }

    /// <summary>
    /// Surfaces lie half a unit before the centres: 4.5, 9.5 and 19.5. Masking out layer 9 skips
    /// the near sphere, and a range of 4 ends before it.
    /// </summary>
    [Theory]
    [InlineData(-1, 100f, "near", 4.5f)]
    [InlineData(~(1 << 9), 100f, "box", 9.5f)]
    [InlineData(1 << 11, 100f, "far", 19.5f)]
    [InlineData(-1, 4f, null, 0f)]
    [InlineData(1 << 12, 100f, null, 0f)]
    public void Ray_reports_the_nearest_volume_on_the_masked_layers_within_range(int mask, float maxDistance, string? expected, float distance)
    {
        Sphere("far", new Vector3(0, 0, 20), 11);
        Box("box", new Vector3(0, 0, 10), 10);
        Sphere("near", new Vector3(0, 0, 5), 9);

        // The direction has length 2, yet distances are expected in world units, so the ray must
        // work with a unit direction.
        bool found = world.Physics.Raycast(new Ray(Vector3.Zero, new Vector3(0, 0, 2)), maxDistance, mask, out var hit);

        Assert.Equal(expected != null, found);
        if (expected == null) return;
        Assert.Equal(expected, hit.collider.name);
        Assert.Equal(distance, hit.distance, 3);
        Assert.Equal(new Vector3(0, 0, distance), hit.point);
        Assert.Equal(-Vector3.UnitZ, hit.normal);
    }

    [Fact]
    public void Ray_starting_inside_a_volume_passes_through_it_and_disabled_volumes_are_not_hit()
    {
        Sphere("around", Vector3.Zero, 0, 2f);
        var behind = Sphere("behind", new Vector3(0, 0, 6), 0);
        Assert.True(world.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));
        Assert.Equal("behind", hit.collider.name);

        behind.enabled = false;
        Assert.False(world.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out _));
    }

    [Fact]
    public void Ray_from_a_camera_above_finds_a_box_that_was_moved_since_the_last_step()
    {
        var box = Box("box", Vector3.Zero, 13);
        world.Step(1f / 60);
        // No step follows the move. The ray comes down to the box's top at y = 0.5 with z = -0.1,
        // inside the box at x = 3; at the old place it would miss.
        box.transform.position = new Vector3(3, 0, 0);
        var ray = new Ray(new Vector3(3, 10, -2), new Vector3(0, -10, 2));
        Assert.True(world.Physics.Raycast(ray, out var hit, 50f, 1 << 13));
        Assert.Equal(Vector3.UnitY, hit.normal);
    }

    [Fact]
    public void Overlap_sphere_lists_touching_volumes_on_the_masked_layers()
    {
        Sphere("a", new Vector3(1, 0, 0), 14);
        Sphere("b", new Vector3(0, 0, 1.4f), 19);
        Box("c", new Vector3(-1.9f, 0, 0), 14);
        Sphere("far", new Vector3(5, 0, 0), 14);
        // The stale null entry must be cleared by the query, or reading its name would throw.
        var results = new List<Collider> { null! };

        int n = world.Physics.OverlapSphere(Vector3.Zero, 1f, (1 << 14) | (1 << 19), results);
        // Measured to the surface, a is 0.5 away, b 0.9 and c 1.4, so c joins only at radius 1.5.
        // Names are sorted because the result order is not part of the check.
        Assert.Equal(new[] { "a", "b" }, results.Select(c => c.name).OrderBy(x => x));
        Assert.Equal(2, n);

        world.Physics.OverlapSphere(Vector3.Zero, 1.5f, 1 << 14, results);
        Assert.Equal(new[] { "a", "c" }, results.Select(c => c.name).OrderBy(x => x));
    }
}
