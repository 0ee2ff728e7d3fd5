using System.Runtime.CompilerServices;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// Clips that a scene builder makes alike at every load, synthesized at the first load of a world and handed out
/// again at the next ones, so a reload does not render the same sound anew.
/// </summary>
public static class ClipsMadeOnce
{
    private static readonly ConditionalWeakTable<World, Dictionary<string, AudioClip[]>> Made = new();

    /// <summary>The clips made under this key in this world, made now by make when there are none yet.</summary>
    public static AudioClip[] Get(World world, string key, Func<AudioClip[]> make)
    {
        var table = Made.GetValue(world, static _ => new Dictionary<string, AudioClip[]>());
        lock (table)
        {
            if (!table.TryGetValue(key, out var clips)) table[key] = clips = make();
            return clips;
        }
    }
}
