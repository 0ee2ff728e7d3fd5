using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>What the scene builder hands to each content builder while the scene is assembled.</summary>
public sealed class SceneContext
{
    /// <summary>Makes a context for one scene load.</summary>
    public SceneContext(World world) => this.world = world;

    /// <summary>The world being built.</summary>
    public readonly World world;

    /// <summary>The session controller; content builders wire their objects into its fields.</summary>
    public GameManager gameManager = null!;

    /// <summary>The scene's event bus (on the session object).</summary>
    public EventManager eventManager = null!;

    /// <summary>The companion created by this load; a copy from an earlier load may already be kept instead.</summary>
    public GameSingleton gameSingleton = null!;
}
