namespace Kobbrix.Game;

/// <summary>Music tracks.</summary>
public enum Music
{
    /// <summary>Menu and normal waves.</summary>
    MainMusic = 0,
    /// <summary>Boss waves.</summary>
    BossMusic = 1,
}
