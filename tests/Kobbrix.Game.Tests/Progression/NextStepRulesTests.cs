/*
 * Checks the rules for offering next-step cards without the game scene: the game numbers at which
 * the rate card appears, and which of several willing cards are chosen. AlwaysCard agrees every
 * time, so position alone decides the choice.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

public partial class NextStepRulesTests
{
    private sealed partial class AlwaysCard : NextStep
    {
        /// <summary>
        /// Counts the calls to ShouldShow, which lets the test tell a card that was passed over
        /// from one that was not asked.
        /// </summary>
        public int asked;

        public override bool ShouldShow()
        {
            asked++;
            return true;
        }
    }

    /// <summary>
    /// The number counts finished games from 0, so 5 is the sixth game and 11 the twelfth. A press
    /// ends the offer even then.
    /// </summary>
    [Theory]
    [InlineData(5, false, true)]
    [InlineData(11, false, true)]
    [InlineData(4, false, false)]
    [InlineData(6, false, false)]
    [InlineData(5, true, false)]
    public void The_rate_card_comes_in_the_sixth_and_twelfth_game_until_pressed(int numberOfGame, bool clicked, bool offered) =>
        Assert.Equal(offered, NextStepRateUs.IsOffered(numberOfGame, clicked));

    [Fact]
    public void Five_cards_that_all_want_to_show_give_positions_0_2_and_3()
    {
        var world = new World(1, ServiceHub.ForTests());
        var root = world.CreateObject("Next Steps");
        // The root stays inactive while it is built, so the manager starts with all five cards in
        // place.
        root.SetActive(false);
        var cards = new List<AlwaysCard>();
        for (int i = 0; i < 5; i++) cards.Add(root.CreateChild("Card " + i).AddComponent<AlwaysCard>());
        var manager = root.AddComponent<NextStepManager>();
        root.SetActive(true);

        manager.DecideNextSteps();

        // Card 1 sits in the skipped position and is switched off even though it would agree, so
        // the three places go to 0, 2 and 3.
        Assert.Equal(new[] { cards[0], cards[2], cards[3] }, manager.activeNextSteps.Cast<AlwaysCard>());
        Assert.False(cards[1].gameObject.activeSelf);
        // Asking stops at the third card shown; the last card is neither asked nor switched.
        Assert.Equal(0, cards[4].asked);
        Assert.True(cards[4].gameObject.activeSelf);
    }
}
