/*
 * Starts the whole game on a channel and counts what the banner holder asks for and what reaches
 * the ad service. The count of requests comes from the report and the count of shows from the
 * recording service, so a request that is made but not passed on can be told apart.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public sealed class BannerHolderTests
{
    private static World Launch(Channel channel, ServiceHub services)
    {
        var world = new World(1, services);
        KobbrixGame.Install(world, channel);
        // The limit is the splash timeout in frames at 60 a second. A launch that never reaches
        // the menu fails here.
        Assert.True(world.RunUntil(() => GameManager.CurrentState == GameState.MenuState, (int)(GameWorld.SplashTimeoutSeconds * 60)));
        return world;
    }

    private static int CallsOf(RecordingAdService service, string method) => service.Calls.Count(c => c.Method == method);

    [Fact]
    public void The_holder_is_made_once_and_the_scene_banner_is_not_put_up_twice()
    {
        var services = ServiceHub.ForTests();
        var service = (RecordingAdService)services.Ads;
        var world = Launch(Channel.VIVO, services);
        Assert.Single(world.FindObjectsOfType<ShowBan>());
        // One show and no close mean that holder and scene did not each put a banner up.
        Assert.Equal(1, CallsOf(service, "showBanner"));
        Assert.Equal(0, CallsOf(service, "closeBanner"));
        Assert.Equal(1, OrvReport.For(world).adRequests[ShowBan.FloatKey]);

        GameManager.RestartGame();
        world.RunFrames(3);
        Assert.Single(world.FindObjectsOfType<ShowBan>());
        // The reload's scene banner replaces the banner once; the kept holder does not start again.
        Assert.Equal(2, CallsOf(service, "showBanner"));
        Assert.Equal(1, OrvReport.For(world).adRequests[ShowBan.FloatKey]);
    }

    [Fact]
    public void Without_a_channel_the_holder_asks_once_and_nothing_reaches_the_service()
    {
        var services = ServiceHub.ForTests();
        var service = (RecordingAdService)services.Ads;
        var world = Launch(Channel.NONE, services);
        Assert.Single(world.FindObjectsOfType<ShowBan>());
        // The request is still counted without a channel, though no show call follows from it.
        Assert.Equal(1, OrvReport.For(world).adRequests[ShowBan.FloatKey]);
        Assert.DoesNotContain(service.Calls, c => c.Method.StartsWith("show", StringComparison.Ordinal));
    }
}
