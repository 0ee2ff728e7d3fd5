/*
 * Tests the shop: what each product pays, the purchase flow through a fake store, the one-time
 * free continue and the message for a currency shortfall. OnTheShop builds a world, lets the test
 * set up the store's answers and opens the page. The flow tests then tap the buttons and follow a
 * purchase from the store's record through the page's blocked state to the balance. A page blocked
 * by a purchase opens up again after a success, but after a failure only once the player presses
 * OK.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class ShopTests
{
    private static ShopPageManager Shop => GameManager.instance!.shopPageInstance!.GetComponent<ShopPageManager>()!;

    /// <summary>
    /// Product ids have to match exactly: tier4a pays 2000 bolts, while tier4 without the letter
    /// isn't in the table and pays 0. The free continue pays no currency.
    /// </summary>
    [Theory]
    [InlineData("com.vantorel.kobbrix.coins.tier1", 1000, 0)]
    [InlineData("com.vantorel.kobbrix.coins.tier3", 12000, 0)]
    [InlineData("com.vantorel.kobbrix.bolts.tier1", 0, 100)]
    [InlineData("com.vantorel.kobbrix.bolts.tier4a", 0, 2000)]
    [InlineData("com.vantorel.kobbrix.bolts.tier4", 0, 0)]
    [InlineData("com.vantorel.kobbrix.freecontinue", 0, 0)]
    public void The_product_table_pays_each_pack_and_nothing_for_other_products(string product, int coins, int bolts)
    {
        Assert.Equal(coins, ShopProducts.CoinsFor(product));
        Assert.Equal(bolts, ShopProducts.BoltsFor(product));
    }

    private static World OnTheShop(Action<FakeAppStore>? arrange = null)
    {
        var world = GameWorld.CreateRestarted();
        // The store is arranged before the page opens, so its settings are in place for the first
        // tap.
        arrange?.Invoke((FakeAppStore)world.Services.AppStore);
        GameManager.ShowShopPageWithNotEnoughCoinOrBolt(false, false);
        world.Advance(0.3f);
        return world;
    }

    [Fact]
    public void A_bolt_product_not_in_the_table_pays_nothing_but_still_plays_the_payout()
    {
        var world = OnTheShop();
        // Calls the success handler directly, since no button sells an unknown product.
        Shop.PurchaseBoltSuccessful("com.vantorel.kobbrix.bolts.unknown");
        Assert.Equal(0, GameManager.Bolt);
        Assert.True(Shop.boltBurstParticle!.activeSelf);
        Assert.True(Shop.boltObject!.gameObject.activeSelf);

        Shop.PurchaseBoltSuccessful(CONSTANTS.STORE_BOLT_TIER_4);
        world.Advance(0.8f);
        Assert.Equal(2000, GameManager.Bolt);
        // The label shortens the amount, so 2000 reads 2K.
        Assert.Equal("2K", Shop.boltObject.coinText!.text);
    }

    [Fact]
    public void A_buy_press_goes_through_the_store_blocks_the_page_until_it_answers_and_pays_the_pack()
    {
        FakeAppStore? store = null;
        // HoldPurchases leaves the purchase unanswered, which gives the test time to see the
        // blocked page before CompleteHeld answers it.
        var world = OnTheShop(s => { store = s; s.HoldPurchases = true; });
        world.TapOn(Shop.coinInAppButton[1]!.gameObject);
        Assert.Equal(new[] { CONSTANTS.STORE_COIN_TIER_2 }, store!.Purchases);
        Assert.True(Shop.IsBlocked);

        store.CompleteHeld(true);
        world.Advance(0.5f);
        Assert.False(Shop.IsBlocked);
        // Button index 1 sells the second coin tier, which pays 4800.
        Assert.Equal(4800, GameManager.Coin);
    }

    [Fact]
    public void A_failed_purchase_shows_the_reason_and_its_ok_unblocks_the_page()
    {
        var world = OnTheShop(s => { s.SucceedPurchases = false; s.FailureReason = "Card declined"; });
        world.TapOn(Shop.boltInAppButton[0]!.gameObject);
        Assert.True(Shop.purchaseFailObj!.activeSelf);
        Assert.Equal("Card declined", Shop.purchaseFailReasonText!.text);
        // The store has already answered, but the page stays blocked behind the failure message.
        Assert.True(Shop.IsBlocked);

        world.TapOn(Shop.okFromFailButtonObj!);
        world.Advance(0.3f);
        Assert.False(Shop.purchaseFailObj.activeSelf);
        Assert.False(Shop.IsBlocked);
        Assert.Equal(0, GameManager.Bolt);
    }

    [Fact]
    public void The_free_continue_once_bought_shows_its_tick_instead_of_the_button_also_after_a_restart()
    {
        var world = OnTheShop();
        Assert.True(Shop.buyFreeContinueButton!.activeSelf);
        world.TapOn(Shop.buyFreeContinueButton);
        Assert.True(GameManager.HasPurchasedFreeContinue);
        Assert.False(Shop.buyFreeContinueButton.activeSelf);
        Assert.True(Shop.tickFreeContinue!.activeSelf);

        Shop.OnPressCloseButton();
        world.Step(1f / 60);
        // The page is closed and opened again, so the tick has to come from the remembered
        // purchase and not from the press itself.
        GameManager.ShowShopPageWithNotEnoughCoinOrBolt(false, false);
        world.Step(1f / 60);
        Assert.False(Shop.buyFreeContinueButton!.activeSelf);
        Assert.True(Shop.tickFreeContinue!.activeSelf);
    }

    /// <summary>
    /// With both currencies short, the message names the bolts.
    /// </summary>
    [Theory]
    [InlineData(true, false, "Not enough coins")]
    [InlineData(false, true, "Not enough bolts")]
    [InlineData(true, true, "Not enough bolts")]
    public void The_shop_opened_for_a_shortfall_names_the_missing_currency(bool coins, bool bolts, string text)
    {
        var world = GameWorld.CreateRestarted();
        GameManager.ShowShopPageWithNotEnoughCoinOrBolt(coins, bolts);
        world.Advance(0.3f);
        Assert.Equal(text, Shop.notEnoughCoinsText!.text);
        Assert.True(Shop.notEnoughCoins!.alpha > 0.9f);
        // The message is temporary: fully visible 0.3 seconds after opening, and faded out by 1.8
        // seconds.
        world.Advance(1.5f);
        Assert.True(Shop.notEnoughCoins.alpha < 0.05f);
    }
}
