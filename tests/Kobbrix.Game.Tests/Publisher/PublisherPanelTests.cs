/*
 * Checks the channel-dependent publisher overlay: which panel look a channel gets, how a
 * background is scaled, what the overlay buttons open, and which ad keys they request. The first
 * tests call the static OrvPanel functions directly; the later ones build a game with Game and
 * press its buttons, or attach buttons to an AdRig world. The channel must be passed to
 * KobbrixGame.Install before the scene comes up, since buttons and panels settle their state from
 * it. GameManager is reached through statics, so the class sits in the GameScene collection, whose
 * tests xUnit does not run in parallel with each other.
 */
using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class PublisherPanelTests
{
    /// <summary>
    /// The content string carries the list index, so "c3" in a result proves that entry 3 was
    /// picked.
    /// </summary>
    private static readonly List<OrvPanelConfig> Five = Enumerable.Range(0, 5).Select(i => new OrvPanelConfig { content = "c" + i }).ToList();
    private static readonly OrvPanelConfig Default = new() { content = "default" };

    [Theory]
    [InlineData(Channel.HUAWEI, "c0")]
    [InlineData(Channel.XIAOMI, "c1")]
    [InlineData(Channel.VIVO, "c2")]
    [InlineData(Channel.OPPO, "c3")]
    [InlineData(Channel.P_4399, "c4")]
    [InlineData(Channel.TOPON, "default")]
    [InlineData(Channel.P_233, "default")]
    [InlineData(Channel.NONE, "default")]
    public void Each_channel_takes_its_own_look_or_the_default(Channel channel, string content)
    {
        Assert.Equal(content, OrvPanel.ConfigFor(channel, Five, Default)!.content);
    }

    /// <summary>
    /// Take(3) leaves indexes 0 to 2 while OPPO needs index 3, so the lookup must throw instead of
    /// falling back to Default.
    /// </summary>
    [Fact]
    public void A_list_short_of_a_channels_look_is_a_loud_error()
    {
        Assert.Throws<InvalidOperationException>(() => OrvPanel.ConfigFor(Channel.OPPO, Five.Take(3).ToList(), Default));
    }

    /// <summary>
    /// The target is a share of the overlay: 0.85 × 1080 = 918 in landscape and 0.8 × 1080 = 864 in
    /// portrait. A background of 216 therefore grows by 864 / 216 = 4, while 1000 and 900 already
    /// exceed their targets and keep scale 1, so nothing is ever shrunk here.
    /// </summary>
    [Theory]
    [InlineData(800f, 1080f, true, 918f / 800f)]
    [InlineData(1000f, 1080f, true, 1f)]
    [InlineData(216f, 1080f, false, 864f / 216f)]
    [InlineData(900f, 1080f, false, 1f)]
    public void A_small_background_grows_to_fit_the_overlay(float size, float overlay, bool landscape, float scale)
    {
        Assert.Equal(scale, OrvPanel.FitScale(new Vector2(size, size), new Vector2(overlay, overlay), landscape), 4);
    }

    private static World Game(Channel channel)
    {
        var world = new World(1, ServiceHub.ForTests());
        KobbrixGame.Install(world, channel);
        GameManager.RestartGame();
        world.RunFrames(2);
        return world;
    }

    /// <summary>
    /// Passing true includes inactive objects, which the hidden-button test relies on; First throws
    /// if no button has the type.
    /// </summary>
    private static OrvBtn Button(World world, BtnType type) =>
        world.FindObjectsOfType<OrvBtn>(true).First(b => b.btnType == type);

    /// <summary>
    /// The look is an index into the panel's configs, and -1 stands for a channel that has no entry
    /// of its own there.
    /// </summary>
    [Theory]
    [InlineData(Channel.VIVO, 2, OrvWordColor.WHITE)]
    [InlineData(Channel.HUAWEI, 0, OrvWordColor.BLACK)]
    [InlineData(Channel.TOPON, -1, OrvWordColor.WHITE)]
    public void The_menu_buttons_open_the_channels_panels_which_hold_the_run_until_closed(Channel channel, int look, OrvWordColor color)
    {
        var world = Game(channel);
        Button(world, BtnType.PRIVACY).Press();
        world.Step(1f / 60);
        var privacy = world.FindObjectOfType<OrvPrivacyPolicy>()!;
        Assert.True(privacy.gameObject.activeInHierarchy);
        var expected = look < 0 ? privacy.config : privacy.configs[look];
        Assert.Same(expected, privacy.config);
        Assert.Same(privacy.config!.panel, privacy.panel!.sprite);
        Assert.Equal(color == OrvWordColor.WHITE ? Color.white : Color.black, privacy.content!.color);
        Assert.Contains("Kobbrix", privacy.content.text);
        Assert.Same(privacy.gameObject, GameManager.instance!.yinsiPanel);

        // With the privacy panel still open, a start request must not reach PlayState.
        GameManager.StartGame();
        Assert.NotEqual(GameState.PlayState, GameManager.CurrentState);
        privacy.ClosePanel();
        Assert.False(privacy.gameObject.activeSelf);

        Button(world, BtnType.AGE).Press();
        world.Step(1f / 60);
        var age = world.FindObjectOfType<OrvAgeAppropriate>()!;
        Assert.True(age.gameObject.activeInHierarchy);
        Assert.Equal(new Vector2(age.config!.left, age.config.bottom), age.content!.rectTransform.offsetMin);
    }

    /// <summary>
    /// The MORE_GAME button is tied to P_4399. On OPPO it must be inactive and, even when pressed
    /// directly, send no jump; on its own channel the same press sends a jump whose first argument
    /// is 3.
    /// </summary>
    [Fact]
    public void A_button_for_another_channel_is_hidden_and_inert()
    {
        var world = Game(Channel.OPPO);
        var more = Button(world, BtnType.MORE_GAME);
        Assert.Equal(Channel.P_4399, more.channel);
        Assert.False(more.gameObject.activeSelf);
        var ads = (RecordingAdService)world.Services.Ads;
        more.Press();
        Assert.DoesNotContain(ads.Calls, c => c.Method == "jump");

        var own = Game(Channel.P_4399);
        var shown = Button(own, BtnType.MORE_GAME);
        Assert.True(shown.gameObject.activeSelf);
        shown.Press();
        Assert.Contains(((RecordingAdService)own.Services.Ads).Calls, c => c.Method == "jump" && (int)c.Args[0]! == 3);
    }

    [Fact]
    public void Ad_buttons_ask_their_key_and_then_their_second_key_only_when_it_is_set()
    {
        var rig = new AdRig(Channel.NONE);
        OrvBtn Make(BtnType type, string key, string second)
        {
            var go = rig.world.CreateObject("btn");
            go.AddComponent<RectTransform>();
            var b = go.AddComponent<OrvBtn>();
            b.btnType = type;
            b.key = key;
            b.callBack = second;
            return b;
        }
        var click = Make(BtnType.AD_CLICK_EVENT, "nat", "");
        var both = Make(BtnType.AD_CLICK_EVENT, "pat", "flo");
        var along = Make(BtnType.ACCOMPANYING, "cpat", "");
        // The fields are set after AddComponent, so the accompanying button can only ask for its
        // key in this step, once the key is in place.
        rig.world.Step(1f / 60);
        Assert.Equal(1, rig.Report.adRequests.GetValueOrDefault("cpat"));
        click.Press();
        both.Press();
        // Expected in alphabetical order, not press order. An empty second key adds no entry:
        // "nat" brings nothing with it, while "pat" also brings "flo".
        Assert.Equal(["cpat", "flo", "nat", "pat"], rig.Report.adRequests.Keys);
        // Switching the object off and on asks again at once, without a frame in between, so the
        // count goes from 1 to 2.
        along.gameObject.SetActive(false);
        along.gameObject.SetActive(true);
        Assert.Equal(2, rig.Report.adRequests["cpat"]);
    }
}
