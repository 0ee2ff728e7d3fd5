/*
 * Tests requests as the game makes them, through OrvGlobal.StartAds, with success and failure
 * actions. Without a channel a key succeeds at once, while on a channel without rules neither
 * action runs. The last test uses the full game and checks that a reload keeps the same ad
 * manager.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class AdRequestTests
{
    /// <summary>
    /// The rig has no records, so no key has a rule. Callers may drop the result, because OrvGlobal
    /// reaches the new manager by itself.
    /// </summary>
    private static (World world, OrvAdManager manager) WithManager(Channel channel)
    {
        var rig = new AdRig(channel);
        return (rig.world, rig.manager);
    }

    [Theory]
    [InlineData("video")]
    [InlineData("pause")]
    [InlineData("nat")]
    [InlineData("no such key")]
    public void Without_a_channel_the_success_runs_at_once_and_never_the_failure(string key)
    {
        WithManager(Channel.NONE);
        int successes = 0;
        bool failed = false;

        var handle = OrvGlobal.StartAds().CallAds(key, () => successes++, () => failed = true);

        Assert.Equal(1, successes);
        Assert.False(failed);
        Assert.NotNull(handle);
    }

    [Fact]
    public void A_request_without_a_success_action_is_harmless()
    {
        WithManager(Channel.NONE);
        // CallAds returns a handle that takes the next request, so calls can be chained.
        OrvGlobal.StartAds().CallAds("nat").CallAds("nat_", null, null);
    }

    [Fact]
    public void On_a_channel_with_no_rule_for_the_key_nothing_runs()
    {
        WithManager(Channel.OPPO);
        bool ran = false;
        // Both actions set the same flag, so either one running fails the test.
        OrvGlobal.StartAds().CallAds("video", () => ran = true, () => ran = true);
        Assert.False(ran);
        Assert.Equal(Channel.OPPO, OrvGlobal.GetChannel());
    }

    [Fact]
    public void The_scene_keeps_one_ad_manager_without_a_channel_across_reloads()
    {
        var world = GameWorld.CreateRestarted();
        var kept = OrvAdManager.instance;
        Assert.Equal(Channel.NONE, OrvGlobal.GetChannel());
        GameManager.RestartGame();
        world.Step(1f / 60);
        Assert.Same(kept, OrvAdManager.instance);
        Assert.Single(world.FindObjectsOfType<OrvAdManager>());
    }
}
