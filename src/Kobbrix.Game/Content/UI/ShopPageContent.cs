/*
 * Builds the shop page and fills the panels that offer rewards for videos. Shop attaches a
 * ShopPageManager and stores in its numbered slots the texts and buttons of each pack, which Pack
 * creates; CountUp adds the two counters, and the notices and overlays start hidden. Each buy
 * button passes its pack's index back to the manager. Offers works apart from Shop, on a panel
 * that already exists: it attaches the given OfferPage type, asks it for the reward of each row
 * and sends the row's index back when a video is requested.
 */
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Builds the shop page (coin packs, bolt packs, the free continue) and the coin and bolt offer panels.</summary>
public static class ShopPageContent
{
    /// <summary>Prices shown on the coin packs.</summary>
    public static readonly string[] CoinPrices = { "$0.99", "$3.99", "$7.99" };
    /// <summary>Prices shown on the bolt packs.</summary>
    public static readonly string[] BoltPrices = { "$0.99", "$3.99", "$6.99", "$12.99" };
    /// <summary>Price shown on the free continue.</summary>
    public const string FreeContinuePrice = "$2.99";
    /// <summary>Offer rows on each offer panel.</summary>
    public const int OfferRows = OfferPage.OffersPerDay;

    /// <summary>Builds the shop under the menu canvas; it starts hidden.</summary>
    public static ShopPageManager Shop(SceneContext ctx, Component canvas)
    {
        var world = ctx.world;
        var ui = world.Ui;
        var sprites = UiSprites.For(world);
        var page = PageKit.Page(canvas, "Shop Page");
        var shop = page.gameObject.AddComponent<ShopPageManager>();
        shop.coinBurstSFX = SoundLibrary.For(world).coinBurst;
        PageKit.Header(page, UiTerms.Shop, UiPalette.Violet);
        // Fills the page below the header. The height shrinks by the header plus 20 and the centre
        // moves down by half the header, which leaves a margin of 10 at both ends.
        var holder = UiBuilder.Rect(page, "Layout", UiAnchor.Stretch, new Vector2(0f, -PageKit.HeaderHeight * 0.5f), new Vector2(-30f, -PageKit.HeaderHeight - 20f));
        shop.verticalHolder = holder;
        PageKit.CoinCounter(holder, UiAnchor.Top, new Vector2(-210f, -60f), 380f);
        PageKit.BoltCounter(holder, UiAnchor.Top, new Vector2(210f, -60f), 380f);

        UiKit.Label(holder, "Coin Heading", ShopTerms.CoinPacks, 54f, UiPalette.Coin, UiAnchor.Top, new Vector2(0f, -160f), new Vector2(900f, 70f));
        // Writes slots 0 to 2, so the manager's coin arrays and CoinPrices must each hold at least
        // three entries.
        for (int i = 0; i < 3; i++)
        {
            // Each lambda needs its own copy, since with i itself all the packs would ask for tier
            // 3. Tiers count from 0 while object names count from 1, so "Coin Pack 1" buys tier 0.
            int tier = i;
            // Centres fall at -340, 0 and 340, and the width of 320 leaves gaps of 20.
            var (reward, cost, button) = Pack(holder, "Coin Pack " + (i + 1), sprites.coin, UiPalette.Coin, new Vector2(-340f + 340f * i, -240f), new Vector2(320f, 300f),
                () => shop.OnPressBuyCoinButton(tier));
            shop.coinInAppRewardsText[i] = reward;
            shop.coinInAppCostsText[i] = cost;
            shop.coinInAppButton[i] = button;
            // Only the price is written here. The amount still reads "0" from Pack until the
            // manager fills it in.
            cost.text = CoinPrices[i];
        }
        UiKit.Label(holder, "Bolt Heading", ShopTerms.BoltPacks, 54f, UiPalette.Bolt, UiAnchor.Top, new Vector2(0f, -560f), new Vector2(900f, 70f));
        // Four narrower packs fit the same width: centres at -382, -127, 128 and 383, each 240
        // wide, with gaps of 15. The manager's bolt arrays and BoltPrices need four entries.
        for (int i = 0; i < 4; i++)
        {
            int tier = i;
            var (reward, cost, button) = Pack(holder, "Bolt Pack " + (i + 1), sprites.nut, UiPalette.Bolt, new Vector2(-382f + 255f * i, -650f), new Vector2(240f, 280f),
                () => shop.OnPressBuyBoltButton(tier));
            shop.boltInAppRewardsText[i] = reward;
            shop.boltInAppCostsText[i] = cost;
            shop.boltInAppButton[i] = button;
            cost.text = BoltPrices[i];
        }

        var item = UiBuilder.Image(holder, "Free Continue", UiPalette.InkSoft, UiAnchor.Top, new Vector2(0f, -960f), new Vector2(1000f, 200f), ui.RoundedRectSprite);
        item.type = ImageType.Sliced;
        UiKit.Label(item, "Name", ShopTerms.FreeContinue, 44f, UiPalette.Go, UiAnchor.Left, new Vector2(30f, 0f), new Vector2(600f, 160f)).wrap = true;
        var (buy, _, buyLabel) = PageKit.SinkButton(item, "Buy Free Continue", "", UiPalette.Go, UiAnchor.Right, new Vector2(-30f, 0f), new Vector2(300f, 130f),
            shop.OnPressPurchaseFreeContinue, 48f, false);
        buyLabel.text = FreeContinuePrice;
        shop.freeContinueCostText = buyLabel;
        shop.buyFreeContinueButton = buy.gameObject;
        // Takes exactly the place of the buy button, so only one of the two may show, depending on
        // whether the item is owned.
        var tick = UiKit.Label(item, "Owned", ShopTerms.Owned, 52f, UiPalette.Go, UiAnchor.Right, new Vector2(-30f, 0f), new Vector2(300f, 130f));
        shop.tickFreeContinue = tick.gameObject;

        // The bursts and counters hang on the page and not on the layout holder, so moving the
        // holder leaves them where they are.
        shop.coinBurstParticle = PageKit.Burst(page, "Coin Burst", sprites.coin, UiPalette.Coin, 16);
        shop.boltBurstParticle = PageKit.Burst(page, "Bolt Burst", sprites.nut, UiPalette.Bolt, 16);
        shop.coinObject = CountUp(page, "Coin Count", sprites.coin, UiPalette.Coin);
        shop.boltObject = CountUp(page, "Bolt Count", sprites.nut, UiPalette.Bolt);

        var notice = UiBuilder.Image(page, "Not Enough", UiPalette.Alarm, UiAnchor.Center, new Vector2(0f, 300f), new Vector2(800f, 140f), ui.RoundedRectSprite);
        notice.type = ImageType.Sliced;
        notice.raycastTarget = false;
        shop.notEnoughCoins = UiBuilder.Group(notice, 0f);
        // The notice lies over the packs, so neither its image nor its group may catch presses
        // meant for the buttons beneath it.
        shop.notEnoughCoins.blocksRaycasts = false;
        shop.notEnoughCoinsText = UiKit.Label(notice, "Text", ShopTerms.NotEnoughCoins, 56f, UiPalette.White, UiAnchor.Stretch, Vector2.Zero, new Vector2(-30f, -20f), false);
        notice.gameObject.SetActive(false);

        var overlay = UiBuilder.Panel(page, "Purchase Overlay", new Color(0f, 0f, 0f, 1f), UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        // Both invisible and inactive: to show the overlay, the object must be activated and its
        // alpha raised.
        overlay.alpha = 0f;
        overlay.gameObject.SetActive(false);
        shop.purchaseOverlay = overlay;

        // Created after the overlay under the same parent, so it comes later in the order and lies
        // above it.
        var fail = UiBuilder.Image(page, "Purchase Failed", UiPalette.Card, UiAnchor.Center, Vector2.Zero, new Vector2(820f, 520f), ui.RoundedRectSprite);
        fail.type = ImageType.Sliced;
        UiKit.Label(fail, "Title", ShopTerms.PurchaseFailed, 60f, UiPalette.Alarm, UiAnchor.Top, new Vector2(0f, -70f), new Vector2(760f, 90f));
        shop.purchaseFailReasonText = UiKit.Label(fail, "Reason", "", 40f, UiPalette.White, UiAnchor.Center, new Vector2(0f, 20f), new Vector2(740f, 160f), false);
        shop.purchaseFailReasonText.wrap = true;
        fail.gameObject.SetActive(false);
        shop.purchaseFailObj = fail.gameObject;
        // The button is a child of the page, not of the failure box, although it is placed within
        // the box's area. Hiding the box does not hide it, which is why the manager gets both
        // objects and must switch them together.
        var ok = PageKit.SinkButton(page, "Purchase Failed OK", ShopTerms.Ok, UiPalette.Go, UiAnchor.Center, new Vector2(0f, -170f), new Vector2(320f, 130f),
            shop.OnPressOkButtonFromPurchaseFail, 52f);
        ok.button.gameObject.SetActive(false);
        shop.okFromFailButtonObj = ok.button.gameObject;

        var close = PageKit.SinkButton(page, "Close", "X", UiPalette.Ink, UiAnchor.TopRight, new Vector2(-20f, -20f), new Vector2(110f, 110f), shop.OnPressCloseButton, 60f, false);
        // Keeps the close button behind the other children in order, and so on top of them on
        // screen. Anything added to the page later would come after it again.
        close.button.transform.SetAsLastSibling();
        return shop;
    }

    /// <summary>
    /// Builds one pack card and returns the three parts the manager updates. The inner sizes follow
    /// the card's width: 320 gives an icon of 102.4, an amount text of 300 and a button of 280.
    /// </summary>
    private static (Text reward, Text cost, Button button) Pack(Component parent, string name, Sprite icon, Color color, Vector2 position, Vector2 size, Action onBuy)
    {
        var ui = parent.world.Ui;
        var card = UiBuilder.Image(parent, name, UiPalette.InkSoft, UiAnchor.Top, position, size, ui.RoundedRectSprite);
        card.type = ImageType.Sliced;
        UiKit.Icon(card, "Icon", icon, color, UiAnchor.Top, new Vector2(0f, -20f), size.X * 0.32f).raycastTarget = false;
        var reward = UiKit.Label(card, "Amount", "0", 50f, color, UiAnchor.Center, new Vector2(0f, 0f), new Vector2(size.X - 20f, 56f), false);
        var (button, _, label) = PageKit.SinkButton(card, "Buy", "", UiPalette.Go, UiAnchor.Bottom, new Vector2(0f, 20f), new Vector2(size.X - 40f, 86f), onBuy, 40f, false);
        return (reward, label, button);
    }

    /// <summary>
    /// Makes a hidden icon with a large number for showing a gain. Both counters are centred on the
    /// same spot, so they would overlap if shown at once.
    /// </summary>
    private static CoinUIAnimationController CountUp(Component page, string name, Sprite icon, Color color)
    {
        var root = UiBuilder.Rect(page, name, UiAnchor.Center, new Vector2(0f, 120f), new Vector2(600f, 160f));
        var count = root.gameObject.AddComponent<CoinUIAnimationController>();
        UiKit.Icon(root, "Icon", icon, color, UiAnchor.Left, new Vector2(90f, 0f), 130f).raycastTarget = false;
        count.coinText = UiKit.Label(root, "Amount", "0", 110f, color, UiAnchor.Stretch, new Vector2(70f, 0f), new Vector2(-160f, 0f), false);
        count.countingUpSFX = PageSounds.For(page.world).countUp;
        root.gameObject.SetActive(false);
        return count;
    }

    /// <summary>Fills an offer panel: a badge, five rows of video rewards and a hint as the box's last child.</summary>
    public static T Offers<T>(GameObject panel, Sprite icon, Color color, GameObject? badge) where T : OfferPage, new()
    {
        var world = panel.world;
        var ui = world.Ui;
        var offers = panel.AddComponent<T>();
        // The badge may be null for a panel that has none, and it is passed on as it is.
        offers.noti = badge;
        // The panel must already have a RectTransform; the ! only silences the compiler and does
        // not check for it.
        var frame = panel.GetComponent<RectTransform>()!;
        var box = UiBuilder.Rect(frame, "Offers", UiAnchor.Stretch, new Vector2(0f, -90f), new Vector2(-60f, -230f));
        offers.box = box.gameObject;
        // The number of rows comes from OfferPage.OffersPerDay, so panel and offer logic agree.
        // Rows start at -20 and step by 165 for a height of 150, so the third is at -350 and 15
        // units separate neighbours.
        for (int i = 0; i < OfferRows; i++)
        {
            // One copy serves both the amount shown and the video request, which ties the label of
            // a row to the offer it triggers.
            int count = i;
            var row = UiBuilder.Image(box, "Offer " + (i + 1), UiPalette.InkSoft, UiAnchor.TopStretch, new Vector2(0f, -20f - 165f * i), new Vector2(0f, 150f), ui.RoundedRectSprite);
            row.type = ImageType.Sliced;
            UiKit.Icon(row, "Icon", icon, color, UiAnchor.Left, new Vector2(30f, 0f), 100f).raycastTarget = false;
            // RewardFor is asked during the build, so it must work as soon as the component is
            // attached. The text is not kept, and stays as written here.
            UiKit.Label(row, "Amount", "+" + offers.RewardFor(count), 56f, color, UiAnchor.Left, new Vector2(160f, 0f), new Vector2(260f, 100f), false, TextAnchor.MiddleLeft);
            PageKit.SinkButton(row, "Watch", ShopTerms.WatchVideo, UiPalette.Go, UiAnchor.Right, new Vector2(-30f, 0f), new Vector2(280f, 120f), () => offers.WatchAd(count), 44f);
        }
        // Added after the loop so that the rows come first among the box's children, in offer
        // order. Keep it last when adding more to the box.
        UiKit.Label(box, "Hint", ShopTerms.OfferHint, 36f, UiPalette.White, UiAnchor.BottomStretch, new Vector2(0f, 40f), new Vector2(-20f, 90f)).wrap = true;
        return offers;
    }
}
