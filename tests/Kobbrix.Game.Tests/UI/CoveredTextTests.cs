using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

/// <summary>Panels that come down over a screen leave its texts either wholly clear or wholly hidden, never half read.</summary>
[Collection("GameScene")]
public class CoveredTextTests
{
    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2340)]
    public void The_mission_banner_over_the_pause_screen_leaves_the_HUD_level_and_counters_clear(int width, int height)
    {
        var world = GameWorld.CreateRestarted();
        world.Screen.width = width;
        world.Screen.height = height;
        GameManager.RestartGame();
        world.Step(1f / 60);
        world.StartRun();
        world.Advance(3f);
        GameManager.PauseGame();
        world.Advance(1f);

        var banner = GameManager.instance!.missionManagerInstance!.missionCanvas!;
        Assert.True(banner.gameObject.activeInHierarchy);
        var hud = GameManager.instance.canvasInstance!.hudMenuInstance!;
        Assert.Equal("LEVEL " + GameManager.CurrentLevel, hud.levelText!.text);
        foreach (var text in hud.gameObject.GetComponentsInChildren<Text>())
        {
            if (!text.gameObject.activeInHierarchy || string.IsNullOrEmpty(text.text) || text.alpha <= 0.02f) continue;
            Assert.False(Overlap(text.rectTransform.screenRect, banner.screenRect),
                $"the banner {banner.screenRect} covers the HUD's {text.gameObject.name} \"{text.text}\" {text.rectTransform.screenRect}");
        }
    }

    [Fact]
    public void The_chest_page_hides_the_main_screens_title_behind_its_heading()
    {
        var world = GameWorld.CreateRestarted(arrange: hub => hub.Preferences.SetInt(EarnedChests.ToOpenKey, 1));
        world.Advance(3f);
        var page = world.FindObjectOfType<ChestUnlockPageManager>(true)!;
        Assert.True(page.gameObject.activeInHierarchy);
        var band = page.gameObject.GetComponentsInChildren<Image>().Single(i => i.gameObject.name == "Heading Band");
        Assert.True(band.alpha >= 0.99f, $"the heading band is only {band.alpha} opaque");
        var titles = GameManager.instance!.canvasInstance!.mainMenuInstance!.mainTitleObj;
        var title = titles.Single(t => t!.activeInHierarchy)!.GetComponent<RectTransform>()!.screenRect;
        var b = band.rectTransform.screenRect;
        Assert.True(b.xMin <= title.xMin && b.xMax >= title.xMax && b.yMin <= title.yMin && b.yMax >= title.yMax,
            $"the band {b} does not cover the title {title}");
    }
}
