using System.Runtime.CompilerServices;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>What the ad layer did over the life of one world, for the host's report.</summary>
public sealed class OrvReport
{
    private static readonly ConditionalWeakTable<World, OrvReport> ByWorld = new();

    /// <summary>Requests the game made, per placement key.</summary>
    public readonly SortedDictionary<string, int> adRequests = new(StringComparer.Ordinal);
    /// <summary>Show calls that went to the phone's service.</summary>
    public int adsShown;
    /// <summary>Rewarded videos whose reward was paid.</summary>
    public int adRewards;
    /// <summary>Failure messages from the phone's service.</summary>
    public int adFailures;
    /// <summary>Calls the bridge made to the phone's service.</summary>
    public int bridgeCalls;
    /// <summary>Messages the bridge received from it.</summary>
    public int bridgeMessages;

    /// <summary>The counters of a world.</summary>
    public static OrvReport For(World world) => ByWorld.GetValue(world, static _ => new OrvReport());

    internal void CountRequest(string key)
    {
        adRequests.TryGetValue(key, out var n);
        adRequests[key] = n + 1;
    }
}
