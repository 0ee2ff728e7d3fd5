namespace Kobbrix.Game;

/// <summary>A marked place for a crate; it has no behaviour of its own.</summary>
public partial class CrateSpawnerLocation : SpawnerLocation
{
}
