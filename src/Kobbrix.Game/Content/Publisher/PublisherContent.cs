using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The publisher layer as the game ships it: the ad settings per channel, and the templates of the bridge, the
/// tools overlay, its toast and its privacy-policy and age-tip panels.
/// </summary>
public static class PublisherContent
{
    /// <summary>The game scene's name, as scene banners name it.</summary>
    public const string SceneName = "Game";
    /// <summary>Seconds between banner refreshes.</summary>
    public const float BannerRefreshSeconds = 30f;
    /// <summary>The publisher's backend host of the remote switches; the desktop build has none.</summary>
    public const string SwitchHost = "";
    /// <summary>The app's id at the publisher.</summary>
    public const string SwitchId = "kobbrix";

    /// <summary>The ad settings of a channel: banners refresh on every channel that shows ads.</summary>
    public static OrvAdEditor Editor(Channel channel) => new()
    {
        channel = channel,
        isRefresh = channel != Channel.NONE,
        setBannerIntervalTime = BannerRefreshSeconds,
        isLog = false,
    };

    /// <summary>Gives a new manager its settings and the templates it makes its bridge and tools from.</summary>
    public static void Wire(World world, OrvAdManager manager, Channel channel)
    {
        PublisherTerms.Register(world.Services.Localization);
        manager.settings = Editor(channel);
        manager.bridgeTemplate = world.CreateTemplate(OrvBridge.ObjectName);
        manager.bridgeTemplate.AddComponent<OrvBridge>();
        manager.toolsTemplate = Tools(world);
        if (!world.Services.Ads.IsAvailable) TestAds(world);
    }

    // Where the platform has no ad service the layer keeps placeholders that say what would be there.
    private static void TestAds(World world)
    {
        var canvas = UiBuilder.ScreenCanvas(world, "OrvTestAds", 59);
        var ads = canvas.gameObject.AddComponent<OrvTestAds>();
        GameObject Placeholder(string name, UiAnchor anchor, Vector2 size)
        {
            var img = UiBuilder.Image(canvas, name, Color.white, anchor, Vector2.Zero, size);
            UiBuilder.Text(img, "Label", "Test ad: " + name, 44, UiPalette.Ink);
            img.gameObject.SetActive(false);
            return img.gameObject;
        }
        ads.nativeBanner = Placeholder("Native banner", UiAnchor.Bottom, new Vector2(1080, 160));
        ads.nativeInterstitial = Placeholder("Native interstitial", UiAnchor.Center, new Vector2(900, 700));
        ads.nativePatch = Placeholder("Native patch", UiAnchor.Center, new Vector2(700, 400));
        ads.fullVideo = Placeholder("Full video", UiAnchor.Stretch, Vector2.Zero);
        Color[] tints = [UiPalette.Coin, UiPalette.Bolt, UiPalette.Go, UiPalette.Pink];
        foreach (var tint in tints)
        {
            var picture = SpriteShapes.RoundedRect(64, 64, 12);
            picture.border = new Vector4(16);
            for (int i = 0; i < picture.pixels.Length; i += 4)
            {
                picture.pixels[i] = (byte)(picture.pixels[i] * tint.r);
                picture.pixels[i + 1] = (byte)(picture.pixels[i + 1] * tint.g);
                picture.pixels[i + 2] = (byte)(picture.pixels[i + 2] * tint.b);
            }
            ads.ads.Add(picture);
        }
    }

    private static GameObject Tools(World world)
    {
        var root = world.CreateTemplate(OrvTools.ObjectName);
        root.AddComponent<RectTransform>();
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(1080, 1920);
        root.AddComponent<Canvas>().sortingOrder = 60;
        var tools = root.AddComponent<OrvTools>();
        tools.serverHost = SwitchHost;
        tools.switchId = SwitchId;
        tools.Toast = Toast(world);
        var looks = PublisherLooks.For(world);
        tools.privacyPolicy = PanelTemplate<OrvPrivacyPolicy>(world, "OrvPrivacyPolicy", PublisherTerms.PrivacyTitle, looks.Privacy());
        tools.AgeAppropriateTips = PanelTemplate<OrvAgeAppropriate>(world, "OrvAgeAppropriate", PublisherTerms.AgeTitle, looks.Age());
        return root;
    }

    private static GameObject Toast(World world)
    {
        var rt = UiBuilder.Template(world, "OrvToast", new Vector2(940, 150), UiAnchor.Center);
        rt.anchoredPosition = new Vector2(0, -420);
        var back = UiBuilder.Image(rt, "Back", new Color(0.06f, 0.06f, 0.12f, 0.88f), UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, world.Ui.RoundedRectSprite);
        back.type = ImageType.Sliced;
        UiBuilder.Text(back, "Text", "", 70, Color.white, UiAnchor.Stretch, Vector2.Zero, new Vector2(-40, -20)).bestFit = true;
        rt.gameObject.AddComponent<OrvToast>();
        return rt.gameObject;
    }

    private static GameObject PanelTemplate<T>(World world, string name, string title, (List<OrvPanelConfig> configs, OrvPanelConfig fallback) looks)
        where T : OrvPanel, new()
    {
        var rt = UiBuilder.Template(world, name, Vector2.Zero, UiAnchor.Stretch);
        // The dim catches every press, so nothing behind the panel reacts while it is up.
        rt.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0.05f, 0.6f);
        var back = UiBuilder.Panel(rt, "Panel", Color.white, UiAnchor.Center, Vector2.Zero, new Vector2(216, 324));
        var heading = UiKit.Label(back, "Title", title, 22, Color.white, UiAnchor.TopStretch, new Vector2(0, -14), new Vector2(-60, 30));
        heading.outlineWidth = 1.5f;
        var area = UiBuilder.Rect(back, "Mask");
        area.gameObject.AddComponent<RectMask>();
        var text = UiBuilder.Text(area, "Content", "", 12, Color.black, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, TextAnchor.UpperLeft);
        var close = UiBuilder.Image(back, "Close", Color.white, UiAnchor.TopRight, new Vector2(-8, -8), new Vector2(28, 28));
        close.raycastTarget = true;
        close.gameObject.AddComponent<Button>().targetGraphic = close;
        var panel = rt.gameObject.AddComponent<T>();
        panel.configs = looks.configs;
        panel.config = looks.fallback;
        panel.panel = back;
        panel.content = text;
        panel.close = close;
        if (panel is OrvPrivacyPolicy privacy) privacy.maskView = area;
        return rt.gameObject;
    }
}
