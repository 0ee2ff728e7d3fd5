using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// Room the delayed calls and timed sequences keep from the first scene load on, so that no wave, boss fight or
/// power-up grows their lists in play: about four times the most that long autoplay runs had waiting at once
/// (15 delayed calls, 2 sequences).
/// </summary>
public static class CallRoom
{
    /// <summary>Delayed and repeating calls waiting at once.</summary>
    public const int Calls = 64;

    /// <summary>Timed sequences running at once.</summary>
    public const int Sequences = 8;

    /// <summary>Makes the room in the world's scheduler; a later load finds it made.</summary>
    public static void Apply(World world) => world.Scheduler.Reserve(Calls, Sequences);
}
