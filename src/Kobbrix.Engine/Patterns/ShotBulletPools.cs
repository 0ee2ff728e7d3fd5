using System.Runtime.CompilerServices;

namespace Kobbrix.Engine;

/// <summary>
/// The world's bullet pools. Shared ones, one per bullet template, for patterns that share theirs: shooters that
/// come and go (a split piece, a later fight) fire the copies the earlier ones left instead of making their own.
/// They last one scene: its load destroys the copies and builds the templates again. And each pattern's own pool,
/// kept with the pattern for all its lives (a copy made again is the same pattern), emptied between them.
/// </summary>
public sealed class ShotBulletPools
{
    private readonly World world;
    private readonly Dictionary<GameObject, ShotBulletPool> byTemplate = new(ReferenceEqualityComparer.Instance);
    private readonly ConditionalWeakTable<ShotPattern, ShotBulletPool> own = new();
    private readonly ConditionalWeakTable<ShotPattern, ShotBulletPool>.CreateValueCallback makeOwn;

    internal ShotBulletPools(World world)
    {
        this.world = world;
        makeOwn = p => new ShotBulletPool(world, RoomFor(p.bulletPrefab));
    }

    /// <summary>Templates with a shared pool in this scene.</summary>
    public int Count => byTemplate.Count;

    /// <summary>The shared pool of a bullet template, made empty at its first use in the scene.</summary>
    public ShotBulletPool For(GameObject template)
    {
        if (byTemplate.TryGetValue(template, out var pool)) return pool;
        pool = new ShotBulletPool(world, RoomFor(template));
        pool.Serve(template);
        byTemplate[template] = pool;
        return pool;
    }

    /// <summary>A pattern's own pool (made at its first ask), empty and serving the pattern's bullet template.</summary>
    public ShotBulletPool OwnedBy(ShotPattern pattern, GameObject template)
    {
        var pool = Own(pattern);
        if (pool.Count > 0) pool.Release();
        pool.Serve(template);
        return pool;
    }

    // Made when the pattern's copy is made: out of play for the copies a scene wakes with and those made ahead.
    internal ShotBulletPool Own(ShotPattern pattern) => own.GetValue(pattern, makeOwn);

    // As many as the scene makes ahead of the template (the most at once in long runs, with some to spare): more
    // than one pattern's pool ever holds.
    private static int RoomFor(GameObject? template) => Math.Max(16, template?.warmCopies ?? 0);

    internal void OnSceneUnloaded() => byTemplate.Clear();
}
