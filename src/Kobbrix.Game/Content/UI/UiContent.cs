/*
 * Assembles the whole interface of a scene in one ordered pass. Terms are registered first,
 * because UiKit labels translate their term as they are created. The game canvas and its
 * CanvasManager follow, then the menu canvas, and the finished pieces are handed to the game
 * manager at the end.
 */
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
        SettingsTerms.Register(world.Services.Localization);
        OrvInit.AdManageInit(world);
        // A ShowBan already kept in the world is reused, so building another scene does not add a
        // second.
        if (!ShowBan.IsKeptIn(world)) world.CreateObject("ShowBan").AddComponent<ShowBan>();

        var canvas = UiBuilder.ScreenCanvas(world, "Game Canvas", 10, matchWidthOrHeight: 1f);
        var cm = canvas.gameObject.AddComponent<CanvasManager>();
        // The flashes come before the HUD because the HUD takes both of them.
        var (hurt, freeze) = HudContent.Flashes(canvas);
        var hud = HudContent.Hud(ctx, canvas, hurt, freeze);
        cm.hudMenuInstance = hud;
        cm.mainMenuInstance = MenuContent.MainMenu(ctx, canvas);
        cm.bossIncomingInstance = HudContent.BossOverlay(ctx, canvas);
        cm.bossEndInstance = BossEndContent.Build(ctx, canvas);
        cm.continueMenuInstance = ScreenContent.Continue(ctx, canvas);
        cm.resultManagerInstance = ScreenContent.Result(ctx, canvas);
        cm.pauseMenuInstance = ScreenContent.Pause(ctx, canvas);
        // Needs the result screen assigned two lines earlier.
        cm.resultManagerInstance.nextStepManagerInstance = NextStepContent.Build(ctx, cm.resultManagerInstance);
        MissionContent.Build(ctx, canvas);
        var countdown = HudContent.Countdown(canvas);
        HudContent.Tutorial(canvas, hud);
        HudContent.Bursts(ctx, canvas, hud);
        ChestContent.Build(ctx, canvas);

        var menu = MenuContent.MenuCanvas(ctx);
        // Joins two canvases, so both the sign-in panel and the main menu must exist by now.
        SignInContent.WireBadge(menu.Sign, cm.mainMenuInstance.noti3);
        var (transition, _) = MenuContent.Wipes(ctx);
        ControlsContent.Build(ctx);

        var gm = ctx.gameManager;
        gm.canvasInstance = cm;
        gm.countdownInstance = countdown;
        gm.masterMenuManagerInstance = menu;
        gm.transitionScreenInstance = transition;
    }
}
