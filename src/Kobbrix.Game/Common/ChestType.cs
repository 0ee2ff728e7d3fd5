namespace Kobbrix.Game;

/// <summary>Chest kinds, from the plainest to the richest.</summary>
public enum ChestType
{
    /// <summary>Wooden chest.</summary>
    Wood = 0,
    /// <summary>Bronze chest.</summary>
    Bronze = 1,
    /// <summary>Silver chest.</summary>
    Silver = 2,
    /// <summary>Golden chest.</summary>
    Golden = 3,
}
