/*
 * Checks the cards on the result screen: when the coin card is offered, what its videos pay, and
 * which cards are shown and where. Both tests collect coins with GameManager.ExtraCoin first,
 * since the coin card depends on the run's earnings.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class NextStepCardTests
{
    [Fact]
    public void A_run_with_19_coins_offers_no_double_and_20_does_and_two_videos_pay_the_run_twice_more()
    {
        var world = GameWorld.CreateRestarted();
        var card = world.FindObjectOfType<NextStepDoubleEarnings>(true)!;
        GameManager.ExtraCoin(19);
        Assert.False(card.ShouldShow());
        // Raises the run from 19 to 20 coins, the lowest amount that gets the offer.
        GameManager.ExtraCoin(1);
        Assert.True(card.ShouldShow());
        Assert.Equal("20", card.coinCollected!.text);

        // Called directly in place of watching a video. Each call adds the run's own 20 coins,
        // giving 40 and then 60. Doubling the balance instead would give 80. After the second the
        // offer is hidden.
        card.SuccessShownAds();
        world.Advance(0.5f);
        Assert.Equal(40, GameManager.Coin);
        Assert.Equal("Triple Coins", card.doubleCoinText!.text);
        card.SuccessShownAds();
        world.Advance(0.5f);
        Assert.Equal(60, GameManager.Coin);
        Assert.False(card.doubleCoinsHolder!.activeSelf);
    }

    [Fact]
    public void The_result_shows_three_cards_stacked_and_never_the_second_one()
    {
        var world = GameWorld.CreateRestarted();
        var manager = world.FindObjectOfType<NextStepManager>(true)!;
        GameManager.ExtraCoin(50);
        GameManager.ShowResult(false);
        world.Advance(2f);
        Assert.Equal(3, manager.activeNextSteps.Count);
        Assert.DoesNotContain(manager.possibleNextSteps[NextStepManager.SkippedPosition], manager.activeNextSteps);
        Assert.IsType<NextStepDoubleEarnings>(manager.activeNextSteps[0]);
        // Falling Y values mean the cards lie below one another in list order, and X near 0 means
        // they have settled in the middle.
        var ys = manager.activeNextSteps.Select(c => c.nextStepObj!.anchoredPosition.Y).ToArray();
        Assert.True(ys[0] > ys[1] && ys[1] > ys[2]);
        Assert.All(manager.activeNextSteps, c => Assert.Equal(0f, c.nextStepObj!.anchoredPosition.X, 1));
    }
}
