using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// Room the contact pass keeps from the first scene load on, so that no wave, boss fight or burst of pickups grows
/// its tables in play: about twice the most trigger volumes and touching contacts that long autoplay runs had at
/// once (a boss breaking up among the player's shots and its own bullets is the peak).
/// </summary>
public static class ContactRoom
{
    /// <summary>Trigger volumes taking part in contacts at once.</summary>
    public const int Volumes = 512;

    /// <summary>Pairs of volumes touching at once.</summary>
    public const int Contacts = 2048;

    /// <summary>Makes the room in the world's contact pass; a later load finds it made.</summary>
    public static void Apply(World world) => world.Physics.Reserve(Volumes, Contacts);
}
