/*
 * Assembles one menu page and wires it to its PrestigeScreenController. Build makes the page,
 * hides it, attaches the controller, and then hands over the two constants, the sounds and each
 * text or particle burst the controller has to reach later. Fixed pieces, such as the reward
 * caption and the explanation, are created without keeping a reference. Control comes back through
 * the two buttons at the bottom, which call the controller's handlers, and the returned controller
 * is the caller's hold on the page.
 */
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Builds the prestige page: the level, the bolt reward, the prestiges so far, the requirement and the two buttons.</summary>
public static class PrestigePageContent
{
    /// <summary>Bolts for the first prestige.</summary>
    public const int BaseRewardBolt = 100;
    /// <summary>Lowest level that may prestige.</summary>
    public const int LevelRequirement = 20;

    /// <summary>Builds the page under the menu canvas; it starts hidden.</summary>
    public static PrestigeScreenController Build(SceneContext ctx, Component canvas)
    {
        var world = ctx.world;
        var sprites = UiSprites.For(world);
        var sounds = PageSounds.For(world);
        var page = PageKit.Page(canvas, "Prestige Page");
        // Switched off before the controller is attached, so its fields are filled in while the
        // page is inactive.
        page.gameObject.SetActive(false);
        var controller = page.gameObject.AddComponent<PrestigeScreenController>();
        controller.baseRewardBolt = BaseRewardBolt;
        controller.levelRequirement = LevelRequirement;
        controller.prestigingSFX = sounds.prestige;
        controller.coinBurstSFX = SoundLibrary.For(world).coinBurst;
        PageKit.Header(page, UiTerms.Prestige, UiPalette.Violet);
        PageKit.BoltCounter(page, UiAnchor.Top, new Vector2(0f, -215f), 380f);
        // Texts stored on the controller pass false as the last argument, while the fixed captions
        // leave it out.
        controller.currentLevelText = UiKit.Label(page, "Level", UiTerms.Level, 70f, UiPalette.Coin, UiAnchor.Top, new Vector2(0f, -340f), new Vector2(900f, 100f), false);

        var card = UiBuilder.Image(page, "Reward Card", UiPalette.InkSoft, UiAnchor.Top, new Vector2(0f, -460f), new Vector2(760f, 380f), world.Ui.RoundedRectSprite);
        card.type = ImageType.Sliced;
        UiKit.Label(card, "Caption", VehicleTerms.Reward, 48f, UiPalette.White, UiAnchor.Top, new Vector2(0f, -50f), new Vector2(700f, 80f));
        UiKit.Icon(card, "Bolt", sprites.nut, UiPalette.Bolt, UiAnchor.Center, new Vector2(-170f, -30f), 170f).raycastTarget = false;
        controller.rewardBoltText = UiKit.Label(card, "Reward", "0", 120f, UiPalette.Bolt, UiAnchor.Center, new Vector2(90f, -30f), new Vector2(420f, 170f), false);
        controller.prestigeParticle = PageKit.Burst(page, "Sparkles", sprites.glow, UiPalette.Coin, 20);
        // This burst is a child of the card and so follows it, whereas the sparkles above belong
        // to the page.
        controller.boltBurstParticle = PageKit.Burst(card, "Bolt Burst", sprites.nut, UiPalette.Bolt, 16);

        controller.prestigeInfo = UiKit.Label(page, "Count", VehicleTerms.PrestigedTimes, 46f, UiPalette.White, UiAnchor.Top, new Vector2(0f, -870f), new Vector2(960f, 80f), false);
        controller.prestigeRequirementText = UiKit.Label(page, "Requirement", VehicleTerms.PrestigeRequirement, 46f, UiPalette.Alarm, UiAnchor.Top, new Vector2(0f, -960f), new Vector2(960f, 80f), false);
        UiKit.Label(page, "Explain", VehicleTerms.PrestigeExplain, 38f, UiPalette.White, UiAnchor.Top, new Vector2(0f, -1060f), new Vector2(940f, 150f)).wrap = true;

        // Both buttons bind straight to methods of the controller instance, so it has to exist
        // before this point.
        PageKit.SinkButton(page, "Confirm", VehicleTerms.PrestigeNow, UiPalette.Violet, UiAnchor.Bottom, new Vector2(0f, 200f), new Vector2(640f, 160f), controller.OnPressOkToPrestige, 64f);
        PageKit.SinkButton(page, "Cancel", VehicleTerms.NotNow, UiPalette.Muted, UiAnchor.Bottom, new Vector2(0f, 50f), new Vector2(480f, 120f), controller.OnPressNotToPrestige, 44f);
        return controller;
    }
}
