/*
 * Checks which rewards a chest gives, how large they are and how chests are earned and opened.
 * ChestRuleTests calls the drawing, amount and order rules directly with fixed seeds, so it needs
 * no game scene. ChestPageTests goes the whole way: mission events earn a chest, a restart opens
 * its page, taps reveal the rewards, and the change in the balances is compared with the text on
 * the page.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

public partial class ChestRuleTests
{
    private sealed partial class Fixed : ChestReward
    {
        /// <summary>
        /// Left empty because the test looks only at which rewards are drawn, not at what they pay.
        /// </summary>
        public override void ActionAfterReward() { }
    }

    [Fact]
    public void A_reward_with_chance_0_never_comes_one_with_1_always_and_one_with_half_about_half_the_time()
    {
        var world = new World(1, ServiceHub.ForTests());
        var never = world.CreateObject("never").AddComponent<Fixed>();
        never.probability = 0f;
        var always = world.CreateObject("always").AddComponent<Fixed>();
        always.probability = 1f;
        var half = world.CreateObject("half").AddComponent<Fixed>();
        half.probability = 0.5f;
        var drawn = new List<ChestReward>();
        int halves = 0;
        for (int i = 0; i < 2000; i++)
        {
            // The same list goes into all 2000 draws, so each call must empty it first. A reward
            // left over from one draw would be counted again in the later ones and push the count
            // past 1100.
            ChestUnlockPageManager.DrawRewards(new ChestReward[] { never, always, half }, world.Random, drawn);
            Assert.DoesNotContain(never, drawn);
            Assert.Equal(always, drawn[0]);
            if (drawn.Contains(half)) halves++;
        }
        // The expected count is 2000 x 0.5 = 1000, with 100 either way for chance.
        Assert.InRange(halves, 900, 1100);
    }

    [Fact]
    public void A_gift_box_from_100_to_260_pays_100_150_200_or_250()
    {
        var random = new GameRandom(2);
        var seen = new SortedSet<int>();
        // The set drops repeats and sorts, so the result can be compared in order. Amounts rise in
        // steps of 50 from 100, and 250 is the last step that fits below 260.
        for (int i = 0; i < 400; i++) seen.Add(GiftBox.RandomCoin(100, 260, random));
        Assert.Equal(new[] { 100, 150, 200, 250 }, seen);
    }

    [Fact]
    public void A_coin_reward_between_5_and_5_always_gives_5()
    {
        var world = new World(3, ServiceHub.ForTests());
        var template = world.CreateTemplate("coins").AddComponent<ChestRewardCoin>();
        template.minAmount = 5;
        template.maxAmount = 5;
        for (int i = 0; i < 20; i++) Assert.Equal(5, world.Instantiate(template).GetAmount());
    }

    /// <summary>
    /// Four types take turns, so after four opened chests the count is back at the start and the
    /// next is wood again.
    /// </summary>
    [Theory]
    [InlineData(0, ChestType.Wood)]
    [InlineData(3, ChestType.Golden)]
    [InlineData(4, ChestType.Wood)]
    public void Earned_chests_go_wood_bronze_silver_gold_and_round_again(int opened, ChestType next) =>
        Assert.Equal(next, EarnedChests.TypeAfter(opened));
}

[Collection("GameScene")]
public class ChestPageTests
{
    [Fact]
    public void The_third_mission_earns_a_chest_whose_page_opens_on_the_next_main_screen_and_pays_what_it_shows()
    {
        var world = GameWorld.CreateRestarted();
        var prefs = world.Services.Preferences;
        // Twenty shots and five waves finish two of the three starting missions, which earns
        // nothing yet. The fifth bolt finishes the third and raises the stored count to 1.
        for (int i = 0; i < 20; i++) EventManager.TriggerEvent(EventNames.M_SHOOT_TOTAL);
        for (int i = 0; i < 5; i++) EventManager.TriggerEvent(EventNames.M_WAVE_CLEARED);
        Assert.Equal(0, prefs.GetInt(EarnedChests.ToOpenKey, 0));
        for (int i = 0; i < 5; i++) EventManager.TriggerEvent(EventNames.M_COLLECT_BOLTS);
        Assert.Equal(1, prefs.GetInt(EarnedChests.ToOpenKey, 0));

        GameManager.RestartGame();
        world.Advance(2f);
        var page = world.FindObjectOfType<ChestUnlockPageManager>(true)!;
        Assert.True(page.gameObject.activeInHierarchy);
        // The stored chest is used up when the page opens, before any reward has been tapped.
        Assert.Equal(0, prefs.GetInt(EarnedChests.ToOpenKey, 0));
        // The balances are read with the page open but before the first tap, so the difference
        // later is what the chest paid.
        int coins = GameManager.Coin;
        int bolts = GameManager.Bolt;

        // Taps until the OK button shows. The limit of six makes a page that never gets there fail
        // at the checks below instead of looping for ever.
        for (int press = 0; press < 6 && !BetweenRunsContext.Shown(page.OKButton); press++)
        {
            Assert.True(world.RunUntil(() => page.finishAnimating || BetweenRunsContext.Shown(page.OKButton), 600));
            world.TapOn(page.gameObject);
            world.Advance(2.5f);
        }
        int paidCoins = GameManager.Coin - coins, paidBolts = GameManager.Bolt - bolts;
        Assert.InRange(paidCoins, 150, 300);
        Assert.True(paidBolts == 0 || paidBolts is >= 3 and <= 8);
        // The page still shows its last reward, which is the bolts if there were any and the coins
        // otherwise.
        Assert.EndsWith(" x " + (paidBolts > 0 ? paidBolts : paidCoins), page.researchText!.text);

        world.TapOn(page.OKButton!.GetComponentInChildren<Button>()!.gameObject);
        Assert.False(page.gameObject.activeInHierarchy);
        Assert.Equal(GameState.MenuState, GameManager.CurrentState);
    }
}
