namespace Kobbrix.Game;

/// <summary>The ten tanks of the roster.</summary>
public enum ID
{
    /// <summary>Tank 1; also the identifier of its saved record.</summary>
    Tank01 = 0,
    /// <summary>Tank 2; also the identifier of its saved record.</summary>
    Tank02 = 1,
    /// <summary>Tank 3; also the identifier of its saved record.</summary>
    Tank03 = 2,
    /// <summary>Tank 4; also the identifier of its saved record.</summary>
    Tank04 = 3,
    /// <summary>Tank 5; also the identifier of its saved record.</summary>
    Tank05 = 4,
    /// <summary>Tank 6; also the identifier of its saved record.</summary>
    Tank06 = 5,
    /// <summary>Tank 7; also the identifier of its saved record.</summary>
    Tank07 = 6,
    /// <summary>Tank 8; also the identifier of its saved record.</summary>
    Tank08 = 7,
    /// <summary>Tank 9; also the identifier of its saved record.</summary>
    Tank09 = 8,
    /// <summary>Tank 10; also the identifier of its saved record.</summary>
    Tank10 = 9,
}
