/*
 * Checks how a pool prepares its objects, hands them out and grows. An object's active state is
 * its only marker: inactive means free, and GetPooledObject returns an object that is already
 * active and so taken. The Pool helper builds a pool in a world of its own, without the game
 * scene.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

public class EnemyPoolTests
{
    /// <summary>
    /// The settings are applied while the object is inactive, because activating it is what creates
    /// the pooled objects. The random flag affects only an EnemyPoolManager; other pools ignore it.
    /// </summary>
    private static (World world, PoolManager pool) Pool<T>(int amount, bool grow, int variants = 1, bool random = false) where T : PoolManager, new()
    {
        var world = new World(3, ServiceHub.ForTests());
        var obj = world.CreateObject("pool");
        obj.SetActive(false);
        var pool = obj.AddComponent<T>();
        for (int v = 0; v < variants; v++) pool.pooledObjectPrefab.Add(world.CreateTemplate("Variant" + v));
        pool.pooledAmount = amount;
        pool.willGrow = grow;
        if (pool is EnemyPoolManager e) e.addRandomly = random;
        obj.SetActive(true);
        return (world, pool);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_full_pool_grows_by_one_only_when_allowed(bool willGrow, bool expectOne)
    {
        var (_, pool) = Pool<PoolManager>(20, willGrow);
        // Nothing is given back during these calls, so they use up all 20 objects.
        for (int i = 0; i < 20; i++) Assert.NotNull(pool.GetPooledObject());

        var extra = pool.GetPooledObject();

        // When growth is allowed, the pool adds exactly one object for the extra request;
        // otherwise the caller gets null and the count stays at 20.
        Assert.Equal(expectOne, extra != null);
        Assert.Equal(expectOne ? 21 : 20, pool.pooledObjectsList.Count);
        if (extra != null) Assert.True(extra.activeSelf);
    }

    [Fact]
    public void Pre_made_objects_spread_evenly_over_the_variants_and_all_wait_inactive()
    {
        var (_, pool) = Pool<PoolManager>(6, true, variants: 3);

        // The variants are taken in turn, not in blocks, so 6 objects over 3 variants give two of
        // each.
        Assert.Equal(new[] { "Variant0", "Variant1", "Variant2", "Variant0", "Variant1", "Variant2" },
            pool.pooledObjectsList.Select(o => o.name));
        Assert.All(pool.pooledObjectsList, o => Assert.False(o.activeSelf));
    }

    [Fact]
    public void An_enemy_pool_adding_randomly_pre_makes_an_extra_variant_per_object_and_keeps_them_free()
    {
        var (_, pool) = Pool<EnemyPoolManager>(5, false, variants: 2, random: true);

        // Each of the 5 requested objects brings one extra, which makes 10.
        Assert.Equal(10, pool.pooledObjectsList.Count);
        Assert.All(pool.pooledObjectsList, o => Assert.False(o.activeSelf));
    }

    [Fact]
    public void A_returned_object_is_taken_again_before_the_pool_grows()
    {
        var (_, pool) = Pool<PoolManager>(2, true);
        var a = pool.GetPooledObject()!;
        pool.GetPooledObject();
        // Deactivating an object is all it takes to return it. The other one is still active, so
        // this is the only free object.
        a.SetActive(false);

        Assert.Same(a, pool.GetPooledObject());
        Assert.Equal(2, pool.pooledObjectsList.Count);
    }
}
