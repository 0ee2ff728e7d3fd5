using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Builds the game canvas with the HUD and every screen, the menu canvas and the wipes, and wires them into the session.</summary>
public static class UiContent
{
    /// <summary>Adds the interface to the scene being built.</summary>
    public static void Build(SceneContext ctx)
    {
        var world = ctx.world;
        UiTerms.Register(world.Services.Localization);
        EnsureAdManager(world);

        var canvas = UiBuilder.ScreenCanvas(world, "Game Canvas", 10, matchWidthOrHeight: 1f);
        var cm = canvas.gameObject.AddComponent<CanvasManager>();
        var (hurt, freeze) = UiContentHud.Flashes(canvas);
        var hud = UiContentHud.Hud(ctx, canvas, hurt, freeze);
        cm.hudMenuInstance = hud;
        cm.mainMenuInstance = UiContentMenu.MainMenu(ctx, canvas);
        cm.bossIncomingInstance = UiContentHud.BossOverlay(ctx, canvas);
        cm.continueMenuInstance = UiContentScreens.Continue(ctx, canvas);
        cm.resultManagerInstance = UiContentScreens.Result(ctx, canvas);
        cm.pauseMenuInstance = UiContentScreens.Pause(ctx, canvas);
        var countdown = UiContentHud.Countdown(canvas);
        UiContentHud.Tutorial(canvas, hud);
        UiContentHud.Bursts(ctx, canvas, hud);

        var menu = UiContentMenu.MenuCanvas(ctx);
        var (transition, _) = UiContentMenu.Wipes(ctx);

        var gm = ctx.gameManager;
        gm.canvasInstance = cm;
        gm.countdownInstance = countdown;
        gm.masterMenuManagerInstance = menu;
        gm.transitionScreenInstance = transition;
    }

    // The ad layer lives for the whole app: it is made with the first scene and kept across reloads.
    private static void EnsureAdManager(World world)
    {
        if (OrvAdManager.IsKeptIn(world)) return;
        world.CreateObject("OrvAdManager").AddComponent<OrvAdManager>().settings = new OrvAdEditor { channel = Channel.NONE };
    }
}
