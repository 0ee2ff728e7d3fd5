using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The stores and clock that outlive a scene, as the game reaches them.</summary>
public static class GameStores
{
    /// <summary>The world's preference store.</summary>
    public static PreferenceStore Prefs(World world) => world.Services.Preferences;

    /// <summary>The world's save-file store.</summary>
    public static SaveFileStore Saves(World world) => world.Services.SaveFiles;

    /// <summary>The clock that ignores changes of the device clock.</summary>
    public static IClock Clock(World world) => world.Services.Clock;
}
