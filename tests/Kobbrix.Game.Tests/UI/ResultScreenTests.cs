/*
 * Follows the end of a run into the result screen and checks the upgrade badges, the next-step
 * cards and the counted figures. LoseAndDecline is the shared way there: it sets the game over,
 * gives the continue offer two seconds and then turns it down. The result opens only as the world
 * is advanced afterwards, so each test steps on before it looks. Gm reads the current manager and
 * is used after the world has been created.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class ResultScreenTests
{
    private static GameManager Gm => GameManager.instance!;

    private static void LoseAndDecline(World world)
    {
        GameManager.SetGameOver();
        world.Advance(2f);
        GameManager.RejectOrContinueCountdownFinish();
    }

    [Fact]
    public void Coins_earned_in_a_run_light_the_upgrade_badges_when_the_result_opens()
    {
        var world = GameWorld.CreateRestarted();
        var vehicles = Gm.vehicleManagerInstance!;
        var powerUps = Gm.powerUpManagerInstance!;
        Assert.All(vehicles.notificationBadge, b => Assert.False(b!.activeSelf));
        Assert.All(powerUps.notificationBadge, b => Assert.False(b!.activeSelf));

        GameManager.StartGame();
        // The dearer of the two cheapest upgrades is covered, so both the vehicle and the power-up
        // badges have cause to light.
        GameManager.ExtraCoin(Math.Max(vehicles.cheapestUpgradeCoinCost, powerUps.cheapestUpgradeCost));
        Assert.False(vehicles.notificationBadge[0]!.activeSelf, "coins taken in play leave the badges alone");
        LoseAndDecline(world);
        world.Advance(0.1f);

        Assert.All(vehicles.notificationBadge, b => Assert.True(b!.activeSelf));
        Assert.All(powerUps.notificationBadge, b => Assert.True(b!.activeSelf));
    }

    [Fact]
    public void Two_missions_paid_at_the_end_of_a_run_bring_the_result_and_its_cards_in_once()
    {
        var world = GameWorld.CreateRestarted();
        var missions = Gm.missionManagerInstance!;
        GameManager.StartGame();
        // Twenty shoot events and five cleared waves complete the missions in slots 0 and 2, as
        // the next check confirms.
        for (int i = 0; i < 20; i++) EventManager.TriggerEvent(EventNames.M_SHOOT_TOTAL);
        for (int i = 0; i < 5; i++) EventManager.TriggerEvent(EventNames.M_WAVE_CLEARED);
        Assert.True(missions.slotManagerInstance[0]!.IsActiveMissionCompleted() && missions.slotManagerInstance[2]!.IsActiveMissionCompleted());
        world.Advance(2.5f);

        LoseAndDecline(world);
        var cards = Gm.canvasInstance!.resultManagerInstance!.nextStepManagerInstance!;
        int slidesIn = 0;
        float lastX = 0f;
        // Steps through eight seconds frame by frame, because a second slide would be missed by
        // looking only at the end.
        for (int frame = 0; frame < 8 * 60; frame++)
        {
            world.Step(1f / 60);
            if (cards.activeNextSteps.Count == 0) continue;
            float x = cards.activeNextSteps[0].nextStepObj!.anchoredPosition.X;
            // Counts each time the first card jumps from right of -1000 to -1000 or beyond, the
            // start of a slide. As lastX begins at 0, the first entry counts as well: one slide
            // gives 1, a restarted one gives 2.
            if (x <= -1000f && lastX > -1000f) slidesIn++;
            lastX = x;
        }

        Assert.True(world.Services.Preferences.GetInt(CONSTANTS.NUMBER_OF_MISSION_COMPLETED, 0) >= 2);
        Assert.Null(missions.slotManagerInstance[2]!.activeMission);
        Assert.Equal(1, slidesIn);
        Assert.Equal(0f, lastX, 1);
    }

    [Fact]
    public void The_result_counts_the_runs_level_coins_bolts_and_kills_up_from_zero_and_the_next_level_takes_them_away()
    {
        var world = GameWorld.CreateRestarted();
        GameManager.StartGame();
        GameManager.ExtraCoin(120);
        GameManager.ExtraBolt(7);
        for (int i = 0; i < 12; i++) EventManager.TriggerEvent(EventNames.M_SHOOT_TOTAL);
        // Read while the run is still going, so the expected figures do not come from the result
        // screen itself.
        int level = GameManager.CurrentLevel, coins = GameManager.ThisGameCoin;
        LoseAndDecline(world);
        var figures = Gm.canvasInstance!.resultManagerInstance!.resultFigures!;
        Assert.True(world.RunUntil(() => figures.gameObject.activeInHierarchy, 600));

        Assert.Equal(new[] { 0, 0, 0, 0 }, figures.Shown);
        // Coins are the second figure, so their count starts one stagger after the start delay. At
        // 40 percent of the counting time the value must lie strictly between zero and the total.
        world.Advance(figures.startDelay + figures.stagger + figures.countSeconds * 0.4f);
        Assert.InRange(figures.Shown[1], 1, coins - 1);
        world.Advance(2f);
        // The order is level, coins, bolts, kills. The 12 kills come from the twelve events
        // triggered above.
        Assert.Equal(new[] { level, coins, 7, 12 }, figures.Shown);
        Assert.Equal(GameManager.CurrencyToString(coins), figures.coinValue!.text);

        GameManager.NextLevelShouldHideBanner(true);
        Assert.False(figures.gameObject.activeSelf);
    }
}
