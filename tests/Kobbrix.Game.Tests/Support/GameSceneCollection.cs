namespace Kobbrix.Game.Tests;

/// <summary>Tests that load the game's scene or touch its static singletons run one at a time.</summary>
[CollectionDefinition("GameScene", DisableParallelization = true)]
public sealed class GameSceneCollection
{
}
