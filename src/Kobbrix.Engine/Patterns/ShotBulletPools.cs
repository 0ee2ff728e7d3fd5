namespace Kobbrix.Engine;

/// <summary>
/// The world's shared bullet pools, one per bullet template, for patterns that share theirs: shooters that come
/// and go (a split piece, a later fight) fire the copies the earlier ones left instead of making their own. They
/// last one scene: its load destroys the copies and builds the templates again.
/// </summary>
public sealed class ShotBulletPools
{
    private readonly World world;
    private readonly Dictionary<GameObject, ShotBulletPool> byTemplate = new(ReferenceEqualityComparer.Instance);

    internal ShotBulletPools(World world) => this.world = world;

    /// <summary>Templates with a shared pool in this scene.</summary>
    public int Count => byTemplate.Count;

    /// <summary>The shared pool of a bullet template, made empty at its first use in the scene.</summary>
    public ShotBulletPool For(GameObject template)
    {
        if (!byTemplate.TryGetValue(template, out var pool)) byTemplate[template] = pool = new ShotBulletPool(world, template);
        return pool;
    }

    internal void OnSceneUnloaded() => byTemplate.Clear();
}
