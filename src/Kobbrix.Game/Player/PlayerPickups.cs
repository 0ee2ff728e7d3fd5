namespace Kobbrix.Game;

/// <summary>How the tank takes a power-up it touches.</summary>
internal static class PlayerPickups
{
    public static void Collect(PowerUp powerUp)
    {
    }
}
