namespace Kobbrix.Engine;

/// <summary>
/// The copies of one bullet template a pattern fires, on the engine's object pool: made when first needed,
/// reused once inactive again, whoever put them away (their own flight, a hit or a volume that retires them).
/// A released pool may serve again, with the room its list has grown to.
/// </summary>
public sealed class ShotBulletPool
{
    private readonly World world;
    private ShotBullet? template;
    private readonly ObjectPool<ShotBullet> pool;

    // An empty pool with room for copies, serving no template yet.
    internal ShotBulletPool(World world, int room)
    {
        this.world = world;
        pool = new ObjectPool<ShotBullet>(new List<ShotBullet>(room));
    }

    /// <summary>The template the copies are made from.</summary>
    public GameObject Template => Flight.gameObject;

    private ShotBullet Flight => template ?? throw new InvalidOperationException("This bullet pool serves no template yet.");

    // Makes the empty pool serve a template.
    internal void Serve(GameObject bulletTemplate) =>
        template = bulletTemplate.GetComponent<ShotBullet>() ?? bulletTemplate.AddComponent<ShotBullet>();

    /// <summary>Copies made so far.</summary>
    public int Count => pool.Count;

    /// <summary>Copies in flight.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            var items = pool.Items;
            for (int i = 0; i < items.Count; i++)
                if (!items[i].gameObject.IsDestroyed && items[i].gameObject.activeSelf) n++;
            return n;
        }
    }

    /// <summary>Makes copies up front so the first volleys make none.</summary>
    public void Prewarm(int count)
    {
        while (pool.Count < count) pool.Grow(world, Flight, madeInactive: true);
    }

    /// <summary>An inactive copy to launch (a new one when every copy is in flight).</summary>
    public ShotBullet Take() => pool.Take(world, Flight, madeInactive: true)!;

    /// <summary>Puts every copy away.</summary>
    public void RetireAll()
    {
        var items = pool.Items;
        for (int i = 0; i < items.Count; i++) ObjectPool<ShotBullet>.Return(items[i]);
    }

    /// <summary>Gives the copies up for good: idle ones go now, those in flight once they are put away.</summary>
    public void Release()
    {
        var items = pool.Items;
        for (int i = 0; i < items.Count; i++)
        {
            var go = items[i].gameObject;
            if (go.IsDestroyed) continue;
            if (go.activeSelf) items[i].ReleaseWhenPutAway();
            else world.Destroy(go);
        }
        items.Clear();
    }
}
