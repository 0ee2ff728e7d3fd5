using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

/// <summary>An ad manager of a channel on its own world, with records written in the test and a recording ad service.</summary>
internal sealed class AdRig
{
    public readonly World world;
    public readonly OrvAdManager manager;
    public readonly RecordingAdService service;
    public readonly List<string> log = new();

    public AdRig(Channel channel, params string[] records)
    {
        var hub = ServiceHub.ForTests(log.Add);
        world = new World(1, hub);
        world.LogSink = (_, m) => log.Add(m);
        service = (RecordingAdService)hub.Ads;
        var go = world.CreateObject("OrvAdManager");
        go.SetActive(false);
        manager = go.AddComponent<OrvAdManager>();
        PublisherContent.Wire(world, manager, channel);
        manager.settings.isLog = true;
        manager.recordFiles = _ => records.Select((text, i) => ($"Ad/Init/{channel}/{i:00}.json", text));
        go.SetActive(true);
        world.Step(1f / 60);
    }

    public OrvBridge Bridge => manager.Bridge;
    public OrvReport Report => OrvReport.For(world);

    /// <summary>The calls the manager made to the service, as "method arg1 arg2 ...".</summary>
    public List<string> Calls => service.Calls.Select(c => string.Join(' ', new[] { c.Method }.Concat(c.Args.Select(a => a?.ToString() ?? "null")))).ToList();

    /// <summary>The show and close calls only (preparations left out).</summary>
    public List<string> Shows => Calls.Where(c => !c.StartsWith("init", StringComparison.Ordinal)).ToList();

    public int ParamOf(string key) => manager.SearchAdParam(key)!.param;

    /// <summary>Asks for a key and runs the frame in which the request goes out.</summary>
    public void Ask(string key, Action? success = null)
    {
        OrvGlobal.StartAds().CallAds(key, success);
        world.Step(1f / 60);
    }

    /// <summary>A message from the service, delivered on the next frame.</summary>
    public void Reply(string method, string type, int param)
    {
        service.Send(method, $"{{\"type\":\"{type}\",\"param\":\"{param}\",\"msg\":\"\"}}");
        world.Step(1f / 60);
    }

    public int Toasts => world.FindObjectsOfType<OrvToast>().Count;

    public static string Record(int adType, string show = "", string close = "", string extra = "", string adId = "unit") =>
        $"{{\"adType\":{adType},\"showKey\":\"{show}\",\"closeKey\":\"{close}\",\"adId\":\"{adId}\",\"openId\":\"app\"{(extra.Length > 0 ? "," + extra : "")}}}";
}
