/*
 * Checks the figures gathered about a session: level and wallet at the start and now, runs started
 * and waves spawned. The tests drive GameManager, then read the report through SessionReport.For
 * or as named fields from KobbrixGame.ReportFields. The start figures must outlive a scene reload.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class RunReportTests
{
    [Fact]
    public void The_report_starts_from_the_stored_level_and_wallet_and_keeps_them_across_a_reload()
    {
        var world = GameWorld.CreateRestarted(arrange: s =>
        {
            s.Preferences.SetInt(CONSTANTS.ACHIEVED_LEVEL, 4);
            s.Preferences.SetInt(CONSTANTS.COIN_COLLECTED, 250);
            s.Preferences.SetInt(CONSTANTS.BOLT_COLLECTED, 12);
        });
        // These coins come after the start figures are taken, so startCoins stays at 250 while
        // coins reads 300 once the scene has reloaded.
        GameManager.ExtraCoin(50);
        GameManager.RestartGame();
        world.Step(1f / 60);

        var fields = KobbrixGame.ReportFields(world);

        Assert.Equal((4, 250, 12), ((int)fields["startLevel"], (int)fields["startCoins"], (int)fields["startBolts"]));
        Assert.Equal((4, 300, 12), ((int)fields["level"], (int)fields["coins"], (int)fields["bolts"]));
        Assert.Equal(nameof(GameState.MenuState), fields["state"]);
    }

    [Fact]
    public void Starts_queued_by_one_press_count_one_run()
    {
        GameWorld.CreateRestarted();
        GameManager.StartGame();
        GameManager.StartGame();
        Assert.Equal(1, SessionReport.For(GameManager.instance!.world).runs);
    }

    [Fact]
    public void Waves_are_counted_across_a_level_up_that_numbers_them_from_zero_again()
    {
        var world = GameWorld.CreateRestarted();
        GameManager.StartGame();
        var report = SessionReport.For(world);

        // Three waves here and one after the level-up make 4. A total taken from the current wave
        // number would lose the first three.
        for (int i = 0; i < 3; i++)
        {
            GameManager.SpawnNextWave();
            world.Step(1f / 60);
        }
        GameManager.NextLevelShouldHideBanner(false);
        world.Step(1f / 60);
        GameManager.SpawnNextWave();
        world.Step(1f / 60);

        Assert.Equal(2, GameManager.CurrentLevel);
        Assert.Equal(4, report.wavesSpawned);
    }
}
