namespace Kobbrix.Desktop.Tests;

/// <summary>
/// Window tests that script a real window on the wall clock with fixed waits; they take turns, so the heavy
/// drawing of one (a 1080 x 2340 window) never slows another past its waits.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WallClockWindows
{
    /// <summary>The collection's name.</summary>
    public const string Name = "Wall-clock windows";
}
