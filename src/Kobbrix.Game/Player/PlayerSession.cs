using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>What the player's classes read from the running session, with the values of a session not yet set up.</summary>
internal static class PlayerSession
{
    /// <summary>The strength multiplier of this session (1 before a session exists).</summary>
    public static float Strength => GameManager.instance != null ? GameManager.StrengthMultiplier : 1f;

    /// <summary>The session state (loading before a session exists).</summary>
    public static GameState State => GameManager.CurrentState;

    /// <summary>The preference store of the world.</summary>
    public static PreferenceStore Prefs(World world) => GameStores.Prefs(world);

    /// <summary>The save-file store of the world.</summary>
    public static SaveFileStore Saves(World world) => GameStores.Saves(world);
}
