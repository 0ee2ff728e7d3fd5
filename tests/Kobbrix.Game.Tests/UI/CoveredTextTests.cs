/*
 * Compares screen rectangles to make sure that banners, toasters and page headings do not leave a
 * half-covered text behind. InPlayOnScreen restarts the game at a given resolution and runs it for
 * three seconds; the pause banner and the mission toaster are then tested on a small and on a tall
 * screen. The toaster is followed frame by frame because it is allowed to pass behind the HUD
 * while moving but not to cover it at rest. The chest page is checked the other way round, as its
 * heading must contain the title completely.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

/// <summary>Panels that come down over a screen leave its texts either wholly clear or wholly hidden, never half read.</summary>
[Collection("GameScene")]
public class CoveredTextTests
{
    /// <summary>
    /// Strict comparisons mean that touching is not overlapping: one rectangle ending at x = 100
    /// and another starting at 100 count as clear.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    // A fresh game on a screen of that size, three seconds into a run.
    private static World InPlayOnScreen(int width, int height)
    {
        var world = GameWorld.CreateRestarted();
        world.Screen.width = width;
        world.Screen.height = height;
        // The size is set on a world that already exists, so the game is restarted afterwards to
        // come up at the new resolution.
        GameManager.RestartGame();
        world.Step(1f / 60);
        world.StartRun();
        world.Advance(3f);
        return world;
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2340)]
    public void The_mission_banner_over_the_pause_screen_leaves_the_HUD_level_and_counters_clear(int width, int height)
    {
        var world = InPlayOnScreen(width, height);
        GameManager.PauseGame();
        world.Advance(1f);

        var banner = GameManager.instance!.missionManagerInstance!.missionCanvas!;
        Assert.True(banner.gameObject.activeInHierarchy);
        var hud = GameManager.instance.canvasInstance!.hudMenuInstance!;
        // The loop below skips hidden and empty texts and would pass with nothing on the HUD, so
        // the level text is pinned down first.
        Assert.Equal("LEVEL " + GameManager.CurrentLevel, hud.levelText!.text);
        foreach (var text in hud.gameObject.GetComponentsInChildren<Text>())
        {
            // Texts at or below 0.02 alpha are treated as invisible and may be covered.
            if (!text.gameObject.activeInHierarchy || string.IsNullOrEmpty(text.text) || text.alpha <= 0.02f) continue;
            Assert.False(Overlap(text.rectTransform.screenRect, banner.screenRect),
                $"the banner {banner.screenRect} covers the HUD's {text.gameObject.name} \"{text.text}\" {text.rectTransform.screenRect}");
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 2340)]
    public void A_mission_completed_in_play_brings_its_toaster_down_under_the_HUD_and_clear_of_its_own_progress(int width, int height)
    {
        var world = InPlayOnScreen(width, height);
        var missions = GameManager.instance!.missionManagerInstance!;
        var banner = missions.missionCanvas!;
        // Twenty shots complete the mission, and the flag must be set by the events themselves,
        // before a frame is stepped.
        for (int i = 0; i < 20; i++) EventManager.TriggerEvent(EventNames.M_SHOOT_TOTAL);
        Assert.True(missions.isShowingMissionComplete);

        var hud = GameManager.instance.canvasInstance!.hudMenuInstance!;
        // The list is taken once, before the loop steps the toaster, and leaves out two graphics
        // by name. The check for the level text below guards against a filter that leaves nothing
        // to compare.
        var shown = hud.gameObject.GetComponentsInChildren<Graphic>()
            .Where(g => g.gameObject.activeInHierarchy && g.color.a > 0.02f && g.gameObject.name != "Band" && g.gameObject.name != "Charge Glow")
            .ToList();
        Assert.Contains(shown, g => g == hud.levelText);
        // Sampled through the whole toaster: on its way down and back up it passes behind the HUD, and at rest it
        // hangs clear of every HUD graphic and of its own "20/20".
        bool rested = false;
        // 150 frames are 2.5 s, which must span the whole toaster, since its flag is expected to
        // be down again after the loop.
        for (int frame = 0; frame < 150; frame++)
        {
            world.Step(1f / 60);
            // At rest means within one unit of the shown position plus the extra drop used in
            // play. The result is latched in rested, so a toaster that stays away cannot pass
            // unnoticed.
            bool atRest = MathF.Abs(banner.anchoredPosition.Y - (MissionManager.yShowPosToaster + missions.toasterDropInPlay)) < 1f;
            rested |= atRest;
            foreach (var g in shown)
            {
                bool covers = Overlap(g.rectTransform.screenRect, banner.screenRect);
                // An overlap is tolerated only while the toaster is moving and drawn under the
                // HUD; at rest, or drawn on top, it fails.
                Assert.False(covers && (atRest || !missions.IsDrawnUnderHud),
                    $"the toaster {banner.screenRect} covers the HUD's {g.gameObject.name} {g.rectTransform.screenRect} at {banner.anchoredPosition.Y}");
            }
            var progress = missions.missionProgressText!;
            if (progress.gameObject.activeInHierarchy && progress.alpha > 0.02f)
                Assert.False(Overlap(progress.rectTransform.screenRect, banner.screenRect), $"the toaster covers \"{progress.text}\"");
        }
        Assert.True(rested, "the toaster never came down");
        Assert.False(missions.isShowingMissionComplete);

        // The under-HUD order belongs to the toaster in play, so pausing afterwards must find it
        // switched off.
        GameManager.PauseGame();
        world.Advance(1f);
        Assert.False(missions.IsDrawnUnderHud);
    }

    [Fact]
    public void The_chest_page_hides_the_main_screens_title_behind_its_heading()
    {
        // One earned chest in the preferences is enough for the chest page to open over the main
        // screen by itself.
        var world = GameWorld.CreateRestarted(arrange: hub => hub.Preferences.SetInt(EarnedChests.ToOpenKey, 1));
        world.Advance(3f);
        var page = world.FindObjectOfType<ChestUnlockPageManager>(true)!;
        Assert.True(page.gameObject.activeInHierarchy);
        var band = page.gameObject.GetComponentsInChildren<Image>().Single(i => i.gameObject.name == "Heading Band");
        Assert.True(band.alpha >= 0.99f, $"the heading band is only {band.alpha} opaque");
        var titles = GameManager.instance!.canvasInstance!.mainMenuInstance!.mainTitleObj;
        var title = titles.Single(t => t!.activeInHierarchy)!.GetComponent<RectTransform>()!.screenRect;
        var b = band.rectTransform.screenRect;
        // Full containment on all four sides, together with the opacity check above, is what hides
        // the title; an overlap alone could leave part of it readable.
        Assert.True(b.xMin <= title.xMin && b.xMax >= title.xMax && b.yMin <= title.yMin && b.yMax >= title.yMax,
            $"the band {b} does not cover the title {title}");
    }
}
