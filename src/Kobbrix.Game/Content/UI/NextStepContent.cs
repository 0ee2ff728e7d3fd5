/*
 * Builds the cards offered under the result screen and the NextStepManager that runs them. Build
 * creates each card through Card, fills its frame with texts and buttons, and collects it in a
 * list; TextAndButton gives the hero, rate and shop cards one common layout. Button presses go
 * straight to methods of the card's own component. The manager is added after the cards, so a loop
 * at the end gives each card its reference. The cards and their root are hidden separately, so
 * showing the root alone reveals no card.
 */
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Builds the next-step cards under the result screen: double earnings, change hero, rate, shop and tip.</summary>
public static class NextStepContent
{
    /// <summary>The game's page in the phone's app store.</summary>
    public const string StorePage = "https://play.google.com/store/apps/details?id=com.vantorel.kobbrix";

    /// <summary>
    /// The height is tied to cardSpacing below: 170 - 150 leaves a gap of 20 between neighbouring
    /// cards.
    /// </summary>
    private static readonly Vector2 CardSize = new(1000f, 150f);

    /// <summary>The cards (hidden) under the result screen, in the order the choice asks them.</summary>
    public static NextStepManager Build(SceneContext ctx, Component result)
    {
        var world = ctx.world;
        ProgressionTerms.Register(world.Services.Localization);
        var sprites = UiSprites.For(world);
        var root = UiBuilder.Rect(result, "Next Steps");
        // Every new card must be added here, or the loop at the end will not give it the manager.
        var cards = new List<NextStep>();

        var (dbl, dblRoot) = Card<NextStepDoubleEarnings>(root, "Double Earnings");
        var coin = UiKit.Icon(dblRoot, "Coin", sprites.coin, UiPalette.Coin, UiAnchor.Left, new Vector2(30f, 0f), 90f);
        dbl.coinObject = coin.gameObject;
        dbl.coinCollected = UiKit.Label(dblRoot, "Coins", "0", 60f, UiPalette.Coin, UiAnchor.Left, new Vector2(140f, 22f), new Vector2(500f, 80f), false, TextAnchor.MiddleLeft);
        UiKit.Label(dblRoot, "Caption", ProgressionTerms.CoinsThisRun, 30f, UiPalette.Quiet, UiAnchor.Left, new Vector2(140f, -40f), new Vector2(500f, 46f), true, TextAnchor.MiddleLeft);
        var watch = UiKit.Button(dblRoot, "Watch", "", UiPalette.Violet, UiAnchor.Right, new Vector2(-24f, 0f), new Vector2(320f, 110f), dbl.OnPressWatchAdsToDoubleCoins);
        // Icon and label hang on the button's face, not on the card, so they belong to what is
        // pressed.
        UiKit.Icon(watch.targetGraphic!, "Play", sprites.play, UiPalette.White, UiAnchor.Left, new Vector2(16f, 0f), 44f);
        // The insets keep the text clear of the play icon: it starts 80 / 2 + 28 = 68 from the
        // left, and the icon ends at 16 + 44 = 60.
        dbl.doubleCoinText = UiKit.Label(watch.targetGraphic!, "Label", ProgressionTerms.DoubleCoins, 36f, UiPalette.White, UiAnchor.Stretch, new Vector2(28f, 0f), new Vector2(-80f, -10f), false);
        dbl.adsButton = watch.gameObject;
        dbl.doubleCoinsHolder = UiKit.Root(watch);
        cards.Add(dbl);

        var (hero, heroRoot) = Card<NextStepChangeHero>(root, "Change Hero");
        TextAndButton(heroRoot, sprites.arrow, UiPalette.Orange, ProgressionTerms.HeroCard, ProgressionTerms.GotIt, UiPalette.Orange, hero.OnPressChangeHeroButton);
        cards.Add(hero);

        var (rate, rateRoot) = Card<NextStepRateUs>(root, "Rate Us");
        // The address is kept on the card, and the button only calls the card's method, so it has
        // to be set here.
        rate.storePageUrl = StorePage;
        TextAndButton(rateRoot, sprites.circle, UiPalette.Coin, ProgressionTerms.RateCard, ProgressionTerms.Rate, UiPalette.Go, rate.OnPressRateUsButton);
        cards.Add(rate);

        var (shop, shopRoot) = Card<NextStepVisitShop>(root, "Visit Shop");
        // The shop card keeps the returned button object; the hero and rate cards have no use for
        // it and drop it.
        shop.shopButton = TextAndButton(shopRoot, sprites.nut, UiPalette.Bolt, ProgressionTerms.ShopCard, UiTerms.Shop, UiPalette.Pink, shop.OnPressShopButton);
        cards.Add(shop);

        var (tip, tipRoot) = Card<NextStepTip>(root, "Tip");
        UiKit.Label(tipRoot, "Title", ProgressionTerms.Tip, 34f, UiPalette.Coin, UiAnchor.Left, new Vector2(30f, 48f), new Vector2(300f, 40f), true, TextAnchor.MiddleLeft);
        tip.tipText = UiKit.Label(tipRoot, "Text", "", 36f, UiPalette.White, UiAnchor.Left, new Vector2(30f, -22f), new Vector2(940f, 84f), false, TextAnchor.MiddleLeft);
        // The text starts empty, and the card receives the whole list of tips to fill it from.
        tip.tipList = ProgressionTerms.Tips;
        cards.Add(tip);

        var manager = root.gameObject.AddComponent<NextStepManager>();
        manager.firstCardY = 560f;
        manager.cardSpacing = 170f;
        manager.tallScreenLift = 150f;
        foreach (var c in cards) c.nextStepManagerInstance = manager;
        root.gameObject.SetActive(false);
        return manager;
    }

    /// <summary>
    /// Returns the component and its frame together, because the caller hangs content on the frame
    /// and sets fields on the component. The frame starts 1000 left of centre, a full card width,
    /// and inactive.
    /// </summary>
    private static (T card, Image frame) Card<T>(Component root, string name) where T : NextStep, new()
    {
        var frame = UiBuilder.Panel(root, name, UiPalette.Card, UiAnchor.Center, new Vector2(-1000f, 0f), CardSize, root.world.Ui.RoundedRectSprite);
        var card = frame.gameObject.AddComponent<T>();
        card.nextStepObj = frame.rectTransform;
        frame.gameObject.SetActive(false);
        return (card, frame);
    }

    /// <summary>
    /// Lays out a card 1000 wide: icon from 30 to 110, text from 130 to 650, button from 676 to
    /// 976. A longer text box would run under the button. Returns the button's root object.
    /// </summary>
    private static GameObject TextAndButton(Image frame, Sprite icon, Color iconColor, string text, string button, Color buttonColor, Action onClick)
    {
        UiKit.Icon(frame, "Icon", icon, iconColor, UiAnchor.Left, new Vector2(30f, 0f), 80f);
        UiKit.Label(frame, "Text", text, 36f, UiPalette.White, UiAnchor.Left, new Vector2(130f, 0f), new Vector2(520f, 120f), true, TextAnchor.MiddleLeft);
        var b = UiKit.Button(frame, "Button", button, buttonColor, UiAnchor.Right, new Vector2(-24f, 0f), new Vector2(300f, 110f), onClick, 40f);
        return UiKit.Root(b);
    }
}
