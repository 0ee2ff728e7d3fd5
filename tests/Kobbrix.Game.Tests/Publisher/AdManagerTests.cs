/*
 * Tests how the ad manager turns keys into service calls and service messages into rewards, closes
 * and pauses. Most tests build an AdRig with records written in place, ask for a key, feed replies
 * for the placement number of that key, and compare the calls the recording service noted.
 * Requests and replies each take a frame to go through, which the rig steps. The later tests cover
 * reading records, the records shipped for each channel, and running with no ad service.
 */
using Kobbrix.Engine;
using Kobbrix.Game;
using static Kobbrix.Game.Tests.AdRig;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class AdManagerTests
{
    /// <summary>
    /// These are the adType numbers written into the test records. They decide which service method
    /// a rule leads to.
    /// </summary>
    private const int Banner = 0, Interstitial = 1, NativeBanner = 2, NativeInterstitial = 3, Reward = 4, FallsReward = 13;

    [Fact]
    public void Without_a_channel_video_succeeds_at_once_and_nat_sends_nothing()
    {
        var rig = new AdRig(Channel.NONE, Record(Reward, "video"), Record(NativeInterstitial, "nat", adId: "n"));
        int ran = 0;
        OrvGlobal.StartAds().CallAds("video", () => ran++);
        // Checked before any frame has run, so without a channel the success is called inside
        // CallAds itself.
        Assert.Equal(1, ran);
        rig.Ask("nat");
        rig.world.RunFrames(3);
        Assert.Empty(rig.Shows);
    }

    [Fact]
    public void The_first_rule_of_a_key_in_load_order_wins()
    {
        // Both records answer to x, one as its close key and one as its show key. The banner is
        // loaded first, so the key closes the banner and the interstitial stays hidden.
        var rig = new AdRig(Channel.OPPO, Record(Banner, close: "x", adId: "b"), Record(Interstitial, show: "x", adId: "i"));
        rig.Ask("x");
        Assert.Equal([$"closeBanner {rig.ParamOf("x")}"], rig.Shows);
    }

    [Fact]
    public void A_unit_shared_by_id_kind_and_open_id_is_prepared_once_but_waterfall_rewards_every_time()
    {
        var rig = new AdRig(Channel.OPPO,
            Record(NativeInterstitial, "nat", adId: "same"), Record(NativeInterstitial, "nat_", adId: "same"),
            Record(FallsReward, "video", adId: "wf"), Record(FallsReward, "video2", adId: "wf"));
        // The two nat records share one preparation and the two waterfall records take one each,
        // which makes 1 + 2 = 3.
        Assert.Equal(3, rig.Calls.Count(c => c.StartsWith("init", StringComparison.Ordinal)));
        // Arguments are joined by single spaces, so the double space means that the second
        // argument is an empty text.
        Assert.Equal(2, rig.Calls.Count(c => c.StartsWith("initWaterFallRewardAd wf  ", StringComparison.Ordinal)));
        // Sharing a unit means sharing its placement number, so a reply for one key also reaches
        // the other.
        Assert.Equal(rig.ParamOf("nat"), rig.ParamOf("nat_"));
        Assert.NotEqual(rig.ParamOf("video"), rig.ParamOf("video2"));
    }

    [Fact]
    public void A_rewarded_video_pays_on_completion_only_and_a_failure_toasts_and_pays_nothing()
    {
        var rig = new AdRig(Channel.OPPO, Record(Reward, "video"));
        int paid = 0;
        rig.Ask("video", () => paid++);
        int p = rig.ParamOf("video");
        Assert.Equal([$"showRewardVideo {p}"], rig.Shows);
        rig.Reply("onAdFailed", "40", p);
        Assert.Equal(0, paid);
        Assert.Equal(1, rig.Toasts);
        // A failure leaves the request waiting, so a completion that follows still pays. That
        // payment uses the request up, and the repeated completion finds nothing to pay.
        rig.Reply("onAdComplete", "40", p);
        rig.Reply("onAdComplete", "40", p);
        Assert.Equal(1, paid);
        Assert.Equal(1, rig.Report.adRewards);
    }

    [Fact]
    public void Two_failures_of_one_request_give_two_toasts_and_a_failure_after_a_reward_gives_none()
    {
        var rig = new AdRig(Channel.OPPO, Record(Reward, "video"));
        int failures = 0;
        rig.Bridge.RewardFailCallBack += _ => failures++;
        rig.Ask("video");
        int p = rig.ParamOf("video");
        rig.Reply("onAdFailed", "40", p);
        rig.Reply("onAdFailed", "40", p);
        Assert.Equal(2, failures);
        Assert.Equal(2, rig.Toasts);
        // The completion settles the request, so the failure behind it raises no event and no
        // toast, and both counts stay at 2.
        rig.Reply("onAdComplete", "40", p);
        rig.Reply("onAdFailed", "40", p);
        Assert.Equal(2, failures);
        Assert.Equal(2, rig.Toasts);
    }

    [Fact]
    public void A_reward_for_a_placement_never_shown_is_raised_and_the_close_after_a_reward_is_absorbed_once()
    {
        var rig = new AdRig(Channel.OPPO);
        var heard = new List<string>();
        rig.Bridge.RewardCompleteCallBack += p => heard.Add("reward " + p);
        rig.Bridge.NativeBannerCloseCallBack += p => heard.Add("banner closed " + p);
        // No record exists for placement 7, yet the reward event is raised. The reward also
        // swallows the first close, so of the two closes only the second is heard.
        rig.Reply("onAdComplete", "140", 7);
        rig.Reply("onAdClose", "60", 7);
        rig.Reply("onAdClose", "60", 7);
        Assert.Equal(["reward 7", "banner closed 7"], heard);
    }

    [Fact]
    public void An_interstitial_failure_counts_as_its_close_and_runs_the_success()
    {
        var rig = new AdRig(Channel.OPPO, Record(Interstitial, "pause"));
        int ran = 0;
        rig.Ask("pause", () => ran++);
        // A caller waiting on the interstitial would be stuck if a failure did not count as a
        // close.
        rig.Reply("onAdFailed", "30", rig.ParamOf("pause"));
        Assert.Equal(1, ran);
    }

    /// <summary>
    /// In the expected text S is a request that was shown and a dash one that was refused. An
    /// interval of 2 skips two requests after each show, giving S--S--S. With isFirst false the
    /// refused first request counts towards the interval, giving --S--S. With stopInterval the gap
    /// applies once, giving S-SSS.
    /// </summary>
    [Theory]
    [InlineData("\"isFirst\":false", "-SS")]
    [InlineData("\"isInterval\":true,\"interval\":0", "SSSS")]
    [InlineData("\"isInterval\":true,\"interval\":0,\"isFirst\":false", "-SSS")]
    [InlineData("\"isInterval\":true,\"interval\":2", "S--S--S")]
    [InlineData("\"isInterval\":true,\"interval\":2,\"isFirst\":false", "--S--S")]
    [InlineData("\"isInterval\":true,\"interval\":1,\"stopInterval\":true", "S-SSS")]
    public void First_request_and_interval_gates_let_through_the_expected_requests(string gates, string expected)
    {
        var rig = new AdRig(Channel.OPPO, Record(Interstitial, "nat", extra: gates));
        var seen = "";
        foreach (var _ in expected)
        {
            int before = rig.Shows.Count;
            rig.Ask("nat");
            // The close is sent after refused requests as well, so no round starts with an ad
            // still open.
            rig.Reply("onAdClose", "30", rig.ParamOf("nat"));
            seen += rig.Shows.Count > before ? "S" : "-";
        }
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void A_cool_down_refuses_shows_for_its_seconds_of_real_time_and_a_refused_pause_rule_never_holds_the_game()
    {
        var rig = new AdRig(Channel.OPPO, Record(Interstitial, "nat", extra: "\"isCD\":true,\"CDTime\":5,\"isPause\":true"));
        rig.Ask("nat");
        rig.Reply("onAdClose", "30", rig.ParamOf("nat"));
        Assert.Single(rig.Shows);
        rig.Ask("nat");
        // These frames give a pause wrongly taken by the refused request time to reach the time
        // scale.
        rig.world.RunFrames(3);
        Assert.Single(rig.Shows);
        Assert.False(rig.manager.isPause);
        Assert.Equal(1f, rig.world.Time.timeScale);
        // Just over the 5 seconds of CDTime, after which the same key is let through again.
        rig.world.RunSeconds(5.1f);
        rig.Ask("nat");
        Assert.Equal(2, rig.Shows.Count);
    }

    [Fact]
    public void An_interstitial_that_pauses_holds_time_until_its_close_arrives()
    {
        var rig = new AdRig(Channel.OPPO, Record(NativeInterstitial, "pause", extra: "\"isPause\":true"));
        int ran = 0;
        rig.Ask("pause", () => ran++);
        rig.world.RunFrames(2);
        // Game time is noted once the pause has taken hold. Two seconds of running must not move
        // it, and the close then both runs the success and restores the time scale.
        float at = rig.world.Time.time;
        rig.world.RunSeconds(2f);
        Assert.Equal(0f, rig.world.Time.timeScale);
        Assert.Equal(at, rig.world.Time.time, 3);
        rig.Reply("onAdClose", "61", rig.ParamOf("pause"));
        Assert.Equal(1, ran);
        Assert.Equal(1f, rig.world.Time.timeScale);
        Assert.False(rig.manager.isPause);
    }

    [Fact]
    public void A_delay_waits_on_the_game_clock()
    {
        var rig = new AdRig(Channel.OPPO, Record(Interstitial, "nat_", extra: "\"isDealyTime\":true,\"delayTime\":1"));
        rig.Ask("nat_");
        // With the time scale at 0 the delay of 1 second must not count down, even over two
        // seconds of running. It passes only once the scale is back at 1.
        rig.world.Time.timeScale = 0f;
        rig.world.RunSeconds(2f);
        Assert.Empty(rig.Shows);
        rig.world.Time.timeScale = 1f;
        rig.world.RunSeconds(1.05f);
        Assert.Single(rig.Shows);
    }

    [Fact]
    public void Refresh_stops_on_the_close_key_and_starts_again_on_the_show_key()
    {
        var rig = new AdRig(Channel.OPPO, Record(15, "pat", "cpat", "\"isRefresh\":true,\"refreshTime\":2"));
        int Shown() => rig.Shows.Count(c => c.StartsWith("showWaterFallPatchAd", StringComparison.Ordinal));
        rig.Ask("pat");
        // One show comes from the request and two from the refreshes at about 2 and 4 seconds,
        // which makes 3.
        rig.world.RunSeconds(4.1f);
        Assert.Equal(3, Shown());
        rig.Ask("cpat");
        // The close key takes the entry out of the refresh pool, so the next 4.1 seconds add no
        // show.
        Assert.False(rig.manager.adRefreshPool.ContainsKey("pat"));
        rig.world.RunSeconds(4.1f);
        Assert.Equal(3, Shown());
        // Asking again makes the fourth show, and one refresh after 2 seconds makes the fifth.
        rig.Ask("pat");
        rig.world.RunSeconds(2.1f);
        Assert.Equal(5, Shown());
    }

    [Fact]
    public void Refresh_on_no_channel_counts_down_and_asks_nothing()
    {
        var rig = new AdRig(Channel.NONE, Record(15, "pat", "cpat", "\"isRefresh\":true,\"refreshTime\":1"));
        // Calling ShowAdData directly sends one show even without a channel. With a period of 1
        // second three refreshes fall due in the time that follows, and none of them may add a
        // call.
        rig.manager.ShowAdData("pat", null);
        rig.world.RunSeconds(3.1f);
        Assert.Single(rig.Shows);
    }

    [Fact]
    public void A_banner_shows_closes_the_one_in_use_and_refreshes_on_its_period()
    {
        var rig = new AdRig(Channel.OPPO, Record(NativeBanner, "ban", adId: "b"), Record(Banner, "ban2", adId: "b2"));
        int p = rig.ParamOf("ban"), p2 = rig.ParamOf("ban2");
        OrvGlobal.StartAds().CallRefreshBanner("ban", true);
        OrvGlobal.StartAds().CallRefreshBanner("ban2", true);
        // Only one banner is up at a time: asking for ban2 closes ban first, and then shows its
        // own placement.
        Assert.Equal([$"showNativeBanner {p}", $"closeNativeBanner {p}", $"showBanner {p2}"], rig.Shows);
        // The refresh shows the current banner again without a close before it, so the total goes
        // from 3 calls to 4 and the replaced banner is not refreshed.
        rig.world.RunSeconds(PublisherContent.BannerRefreshSeconds + 0.1f);
        Assert.Equal($"showBanner {p2}", rig.Shows[^1]);
        Assert.Equal(4, rig.Shows.Count);
        OrvGlobal.StartAds().CallRefreshBanner("ban2", false);
        Assert.Equal($"closeBanner {p2}", rig.Shows[^1]);
    }

    /// <summary>
    /// Each text breaks one rule: broken JSON, an unknown type, a name or a quoted text where a
    /// number belongs, an array at the top, a fraction, a wrong kind for a flag or a key, a number
    /// above 2147483647, text after the object, or a bare null.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{\"adType\":99,\"showKey\":\"x\"}")]
    [InlineData("{\"adType\":\"banner\"}")]
    [InlineData("[{\"adType\":4}]")]
    [InlineData("{\"adType\":4,\"param\":1.5}")]
    [InlineData("{\"adType\":4,\"param\":\"7\"}")]
    [InlineData("{\"adType\":4,\"isPause\":1}")]
    [InlineData("{\"adType\":4,\"showKey\":5}")]
    [InlineData("{\"adType\":4,\"limit\":3000000000}")]
    [InlineData("{\"adType\":4} {}")]
    [InlineData("null")]
    public void A_record_that_cannot_be_read_is_reported_once_and_left_out(string bad)
    {
        var rig = new AdRig(Channel.OPPO, Record(Reward, "video"), bad);
        // The good record beside it must survive, so one bad text does not cost the others.
        Assert.Single(rig.manager.adParam);
        Assert.Single(rig.log, l => l.Contains("could not be read"));
        Assert.NotNull(rig.manager.SearchAdParam("video"));
    }

    [Fact]
    public void A_record_may_carry_comments_trailing_commas_unknown_fields_and_empty_texts()
    {
        var rig = new AdRig(Channel.OPPO,
            "{ // the reward video\n \"adType\": 4, \"showKey\": \"video\", \"adId\": \"r1\", \"openId\": null,\n" +
            " \"later\": [1, {\"a\": 2}], \"isPause\": true, \"isPause\": false, \"param\": -12, \"alignAdType\": 3, }");
        var record = Assert.Single(rig.manager.adParam);
        Assert.DoesNotContain(rig.log, l => l.Contains("could not be read"));
        // The null openId becomes an empty text, the last of the two isPause values wins, -12 is
        // stored as 12, and the channel comes from the manager, since the record names none.
        Assert.Equal((InitAdType.initRewardVideo, "video", "r1", "", false, 12, (AlignAdType)3, Channel.OPPO),
            (record.adType, record.showKey, record.adId, record.openId, record.isPause, record.param, record.alignAdType, record.channel));
    }

    [Fact]
    public void An_unknown_key_is_logged_and_never_succeeds()
    {
        var rig = new AdRig(Channel.OPPO);
        bool ran = false;
        rig.Ask("nope", () => ran = true);
        // A key without a rule must not end in success, or a mistyped key would hand out its
        // reward.
        Assert.False(ran);
        Assert.Contains("orv:::error!!!!! the key is null", rig.log);
    }

    [Theory]
    [InlineData(Channel.NONE)]
    [InlineData(Channel.OPPO)]
    [InlineData(Channel.VIVO)]
    [InlineData(Channel.XIAOMI)]
    [InlineData(Channel.HUAWEI)]
    [InlineData(Channel.TOPON)]
    [InlineData(Channel.P_233)]
    [InlineData(Channel.P_4399)]
    public void Every_channel_ships_readable_records_with_a_rule_for_every_key_the_game_asks(Channel channel)
    {
        var log = new List<string>();
        var records = OrvAdRecords.Load(channel, OrvAdRecords.Shipped(channel), log.Add);
        // Load reports an unreadable record through the log, so an empty log means that all the
        // shipped texts were read.
        Assert.Empty(log);
        Assert.All(records, r => Assert.Equal(channel, r.channel));
        // A key counts as covered whether a record shows or closes on it, because cpat and cflo
        // are asked for as close keys.
        var keys = records.SelectMany(r => new[] { r.showKey, r.closeKey }).ToHashSet();
        foreach (var key in new[] { "video", "pause", "nat", "nat_", "cpat", "flo", "cflo", "pat", "ban" })
            Assert.Contains(key, keys);
        // Replies are matched by placement number alone, so two records of a channel with the same
        // number would receive each other's rewards and closes.
        Assert.Equal(records.Count, records.Select(r => r.param).Distinct().Count());
        Assert.All(records, r => Assert.True(r.param > 0));
    }

    [Fact]
    public void An_interstitial_close_without_a_success_action_still_releases_the_pause()
    {
        var rig = new AdRig(Channel.OPPO, Record(Interstitial, "pause", extra: "\"isPause\":true"));
        // No success action is passed, so the release of the pause must not depend on having one
        // to run.
        rig.Ask("pause");
        rig.world.RunFrames(2);
        Assert.Equal(0f, rig.world.Time.timeScale);
        rig.Reply("onAdClose", "30", rig.ParamOf("pause"));
        Assert.Equal(1f, rig.world.Time.timeScale);
    }

    [Fact]
    public void A_scene_banner_comes_up_with_its_scene_and_a_ready_video_is_known_by_key()
    {
        var rig = new AdRig(Channel.OPPO,
            Record(NativeBanner, "ban", extra: $"\"isBannerRefreshForScene\":true,\"sceneName\":\"{PublisherContent.SceneName}\""),
            Record(Reward, "video", adId: "v"));
        // An empty builder is enough here: loading the scene whose name is in the record brings
        // the banner up without any request.
        rig.world.SetSceneBuilder(_ => { });
        rig.world.LoadScene();
        rig.world.Step(1f / 60);
        Assert.Contains($"showNativeBanner {rig.ParamOf("ban")}", rig.Shows);
        // A video counts as available only after its ready message, and an unknown key gives false
        // instead of throwing.
        Assert.False(OrvGlobal.IsRewardAdAvaliable("video"));
        rig.Reply("onAdReady", "40", rig.ParamOf("video"));
        Assert.True(OrvGlobal.IsRewardAdAvaliable("video"));
        Assert.False(OrvGlobal.IsRewardAdAvaliable("nope"));
    }

    [Fact]
    public void The_back_key_asks_for_the_publishers_quit_prompt()
    {
        var rig = new AdRig(Channel.OPPO);
        rig.world.Input.PressBack();
        rig.world.Step(1f / 60);
        Assert.Contains("onQuitGame", rig.Calls);
    }

    [Fact]
    public void Without_an_ad_service_no_call_is_made_and_banner_closes_go_to_the_placeholder_ads()
    {
        // The world is built by hand because AdRig casts the ad service to the recording one and
        // could not take this service.
        var hub = ServiceHub.ForTests();
        hub.Ads = new UnavailableAdService();
        var world = new World(1, hub);
        OrvInit.UseChannel(world, Channel.OPPO);
        var manager = OrvInit.AdManageInit(world);
        world.Step(1f / 60);
        Assert.False(manager.Bridge.HasService);
        Assert.Equal(0, OrvReport.For(world).bridgeCalls);
        var placeholder = world.FindObjectOfType<OrvTestAds>(true);
        Assert.NotNull(placeholder);
        // The placeholder banner is put up first, so that the close at the end has something
        // visible to hide.
        placeholder.ShowNativeBanner();
        Assert.True(placeholder.nativeBanner!.activeSelf);
        OrvGlobal.StartAds().CallRefreshBanner("ban", true);
        OrvGlobal.StartAds().CallRefreshBanner("ban", false);
        Assert.False(placeholder.nativeBanner.activeSelf);
    }
}
