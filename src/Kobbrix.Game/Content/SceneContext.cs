using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>What the scene builder hands to each content builder while the scene is assembled.</summary>
public sealed class SceneContext
{
    /// <summary>Makes a context for one scene load.</summary>
    public SceneContext(World world) => this.world = world;

    /// <summary>The world being built.</summary>
    public readonly World world;
}
