using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>What the player's classes read from the running session, with the values of a session not yet set up.</summary>
internal static class PlayerSession
{
    /// <summary>The strength multiplier of this session (1 before a session exists).</summary>
    public static float Strength => GameManager.instance != null ? GameManager.StrengthMultiplier : 1f;

    /// <summary>The session state (loading before a session exists).</summary>
    public static GameState State => GameManager.CurrentState;

    /// <summary>
    /// Adds charge, except once the tank has fallen. Shots still flying then would otherwise fill the bar during
    /// the game-over moment, and a full bar starts the charge tutorial, which puts a wrecked tank back in play.
    /// </summary>
    public static void AddCharge(int amount)
    {
        if (State != GameState.GameOverState) GameManager.ExtraCharge(amount);
    }

    /// <summary>The preference store of the world.</summary>
    public static PreferenceStore Prefs(World world) => GameStores.Prefs(world);

    /// <summary>The save-file store of the world.</summary>
    public static SaveFileStore Saves(World world) => GameStores.Saves(world);
}
