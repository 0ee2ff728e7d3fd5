/*
 * Checks that ObjectPool hands out inactive copies before it makes new ones, for pools of objects
 * and of components. A copy counts as busy while it is active, so the tests steer the pool through
 * SetActive and Return rather than through any bookkeeping of their own.
 */
using Kobbrix.Engine;

namespace Kobbrix.Engine.Tests.Core;

public partial class ObjectPoolTests
{
    private sealed partial class Marker : Component
    {
    }

    private sealed partial class Holder : Component
    {
        public ObjectPool<GameObject> pool = new();
    }

    [Fact]
    public void Takes_the_first_free_copy_in_making_order_and_grows_by_one_only_when_all_are_busy()
    {
        var world = new World();
        var template = world.CreateTemplate("shot");
        var pool = new ObjectPool<GameObject>();
        var a = pool.Take(world, template, madeInactive: true)!;
        a.SetActive(true);
        var b = pool.Take(world, template, madeInactive: true)!;
        b.SetActive(true);
        // Both a and b are active by now, so the pool has to make a third copy.
        var c = pool.Take(world, template, madeInactive: true)!;
        Assert.Equal(3, pool.Count);

        ObjectPool<GameObject>.Return(b);
        c.SetActive(true);
        ObjectPool<GameObject>.Return(a);
        // Both a and b are free here. b was returned first, but a was made first, and making order
        // decides.
        Assert.Same(a, pool.Take(world, template));
        Assert.Equal(3, pool.Count);
    }

    [Fact]
    public void Pools_components_and_forgets_copies_destroyed_elsewhere()
    {
        var world = new World();
        var template = world.CreateTemplate("pop");
        var marker = template.AddComponent<Marker>();
        var pool = new ObjectPool<Marker>();
        var first = pool.Take(world, marker, madeInactive: true)!;
        Assert.NotSame(marker, first);
        // Taking does not mark a copy as busy: first was made inactive and never activated, so it
        // is still the free one.
        Assert.Same(first, pool.TakeFree());

        world.DestroyImmediate(first.gameObject);
        Assert.Null(pool.TakeFree());
        Assert.Equal(0, pool.Count);
        Assert.Null(pool.Take(world, null));
    }

    [Fact]
    public void A_copied_component_gets_a_pool_of_its_own()
    {
        var world = new World();
        var template = world.CreateTemplate("gun");
        var holder = template.AddComponent<Holder>();
        holder.pool.Add(world.CreateObject("bullet"));
        var copy = world.Instantiate(template).GetComponent<Holder>()!;
        copy.pool.Add(world.CreateObject("another"));
        Assert.NotSame(holder.pool, copy.pool);
        Assert.Equal(1, holder.pool.Count);
        // The copied pool starts with the template's one entry and then gains its own, 1 + 1 = 2,
        // while the template's pool stays at 1.
        Assert.Equal(2, copy.pool.Count);
    }

    [Fact]
    public void Holds_only_objects_or_components() =>
        Assert.Throws<InvalidOperationException>(() => new ObjectPool<string>());
}
