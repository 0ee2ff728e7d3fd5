namespace Kobbrix.Game;

/// <summary>Kinds of power-up; stored as their integer value.</summary>
public enum PowerUpType
{
    /// <summary>Faster main gun.</summary>
    RapidFire = 0,
    /// <summary>Pulls coins and bolts in.</summary>
    Magnet = 1,
    /// <summary>Restores HP.</summary>
    Heal = 2,
    /// <summary>A helper tank flies along.</summary>
    Sidekick = 3,
    /// <summary>A shield that blocks and damages.</summary>
    Shield = 4,
    /// <summary>Extra score.</summary>
    XPIncrease = 5,
    /// <summary>A sidekick arrival, reported to missions.</summary>
    TwinBee = 6,
}
