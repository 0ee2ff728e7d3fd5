using System.Runtime.CompilerServices;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Makes the ad manager once per app (here: once per world) from its template.</summary>
public static class OrvInit
{
    private static readonly ConditionalWeakTable<World, StrongBox<Channel>> Channels = new();

    /// <summary>Chooses the channel a world's ad manager will use; set before the first scene load.</summary>
    public static void UseChannel(World world, Channel channel) => Channels.AddOrUpdate(world, new StrongBox<Channel>(channel));

    /// <summary>The channel chosen for a world, none unless the host chose one.</summary>
    public static Channel ChannelOf(World world) => Channels.TryGetValue(world, out var box) ? box.Value : Channel.NONE;

    /// <summary>Whether the world's manager has been made.</summary>
    public static bool IsInit(World world) => OrvAdManager.IsKeptIn(world);

    /// <summary>Makes the world's ad manager, with its bridge and tools, unless it already has one.</summary>
    public static OrvAdManager AdManageInit(World world)
    {
        if (OrvAdManager.IsKeptIn(world)) return OrvAdManager.instance!;
        var go = world.CreateObject("OrvAdManager");
        go.SetActive(false);
        var manager = go.AddComponent<OrvAdManager>();
        PublisherContent.Wire(world, manager, ChannelOf(world));
        go.SetActive(true);
        return manager;
    }
}
