/*
 * Checks what the player sees when a boss falls: a flash, a blast, a banner with the new level and
 * a slowed clock. FightInPlay sets up a run with one boss, which the tests fell with a single hit,
 * once during play and once after the tank is lost. The effects are then followed over real time
 * until they are gone.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class BossEndMomentTests
{
    private static (World world, EnemyBoss boss, BossEndMoment moment) FightInPlay()
    {
        var world = GameWorld.CreateRestarted();
        GameManager.StartGame();
        world.Advance(1f);
        var boss = GameManager.instance!.masterPoolManagerInstance!.GetBossEnemyType(BossType.Boss01)!.GetComponent<EnemyBoss>()!;
        // With no regrowth left, one lethal hit is enough to end the boss.
        boss.numberOfGrowAfterDestroyed = 0;
        world.Advance(1f);
        return (world, boss, world.FindObjectOfType<BossEndMoment>(true)!);
    }

    /// <summary>
    /// Only active children count, because a pooled effect that has finished can remain under the
    /// pool switched off. The name is matched by its start, so a suffix does no harm.
    /// </summary>
    private static int Blasts(World world) => EffectPool.instance!.transform.Children
        .Count(c => c.gameObject.activeSelf && c.gameObject.name.StartsWith("Boss End Blast", StringComparison.Ordinal));

    [Fact]
    public void A_boss_falling_in_play_flashes_blasts_and_banners_the_new_level_while_the_game_slows_then_all_of_it_goes()
    {
        var (world, boss, moment) = FightInPlay();
        int level = GameManager.CurrentLevel;

        boss.ApplyDamage(100_000_000, "x");

        Assert.Equal(BossEndPace.SlowScale, world.Time.timeScale);
        Assert.True(moment.flashImage!.gameObject.activeSelf);
        Assert.Equal(1, Blasts(world));
        world.Advance(0.5f);
        Assert.True(moment.IsBannerShown);
        Assert.True(moment.banner!.alpha > 0.95f);
        Assert.Equal("LEVEL " + (level + 1), moment.levelText!.text);
        Assert.Equal("BOSS DEFEATED", moment.titleText!.text);
        // Three seconds after the hit the clock is back at full speed and both banner and flash
        // are gone.
        world.Advance(2.5f);
        Assert.Equal(1f, world.Time.timeScale);
        Assert.False(moment.IsBannerShown);
        Assert.False(moment.flashImage.gameObject.activeSelf);
    }

    [Fact]
    public void A_boss_falling_after_the_tank_waits_for_the_continue_and_then_gets_its_banner_without_a_blast_in_empty_air()
    {
        var (world, boss, moment) = FightInPlay();
        int level = GameManager.CurrentLevel;
        GameManager.SetGameOver();
        world.Advance(0.3f);

        // The tank is already lost, so the hit brings neither banner nor level until the run
        // continues.
        boss.ApplyDamage(100_000_000, "x");
        world.Advance(0.3f);
        Assert.False(moment.IsBannerShown);
        Assert.Equal(level, GameManager.CurrentLevel);

        GameManager.ContinueGame();
        // The 600 frames are an upper limit of 10 s; the wait ends as soon as the banner is up.
        Assert.True(world.RunUntil(() => moment.IsBannerShown, 600));
        Assert.Equal(level + 1, GameManager.CurrentLevel);
        Assert.Equal(0, Blasts(world));
        world.Advance(3f);
        Assert.Equal((GameState.PlayState, 1f), (GameManager.CurrentState, world.Time.timeScale));
    }
}
