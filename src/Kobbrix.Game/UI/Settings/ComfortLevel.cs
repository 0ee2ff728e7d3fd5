namespace Kobbrix.Game;

/// <summary>How strong a comfort-sensitive effect plays: in full, toned down, or not at all.</summary>
public enum ComfortLevel
{
    /// <summary>As designed.</summary>
    Full = 0,
    /// <summary>Toned down.</summary>
    Reduced = 1,
    /// <summary>Not played.</summary>
    Off = 2,
}
