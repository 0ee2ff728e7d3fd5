/*
 * Drives a running game through damage, death, invincibility, shield and continue, and checks what
 * the tank is left with. Most tests start from InPlay, which puts the tank at the origin in the
 * play state, then lay a trigger bullet over it and step the world, because contact is only
 * noticed during a step. Player and Tank are read through the static GameManager, so they belong
 * to the world created last and have to be fetched again after a new one is made. Time is
 * simulated, so each wait is chosen to fall clearly before or after a deadline.
 */
using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;
using static Kobbrix.Game.Tests.PlayerFixture;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public partial class PlayerLifeTests
{
    private const string Explosion = "TankExplosion";

    [Fact]
    public void An_enemy_bullet_hurts_once_on_contact_and_again_every_shoot_rate_while_it_stays()
    {
        var world = InPlay();
        int max = Tank.maxHP;
        // A plain enemy bullet would not do here: the beam has to stay in contact for the repeat
        // hits to happen.
        EnemyBulletOnTank<LastingBeam>(world, 100, shootRate: 0.5f);

        world.Step(1f / 60);
        Assert.Equal(max - 100, Tank.currentHP);

        // The contact hit is followed by hits at 0.5 s and 1.0 s, so three hits of 100 make 300.
        // The extra 0.05 s absorbs frame rounding and stays well short of a fourth hit at 1.5 s.
        world.RunSeconds(1.05f);
        Assert.Equal(max - 300, Tank.currentHP);
    }

    [Fact]
    public void Two_lethal_hits_in_one_step_destroy_the_tank_once()
    {
        var world = InPlay();
        EnemyBulletOnTank(world, Tank.maxHP);
        // Each bullet alone carries the full HP, so the second one meets a tank that is already
        // dead within the same step.
        EnemyBulletOnTank(world, Tank.maxHP);

        world.Step(1f / 60);

        Assert.Equal(GameState.GameOverState, GameManager.CurrentState);
        Assert.False(Tank.gameObject.activeSelf);
        Assert.Equal(1, CountObjectsNamed(world, Explosion));
        Assert.Equal(1, GameManager.ContinueAmount);

        // A direct call after death must also leave the single explosion as it is.
        Player.PlayerDie();
        Assert.Equal(1, CountObjectsNamed(world, Explosion));
    }

    [Fact]
    public void The_tank_bar_shows_only_in_play_and_leaves_with_a_destroyed_tank()
    {
        var world = GameWorld.CreateRestarted();
        world.RunFrames(2);
        var bar = Player.healthBarInstance!.gameObject;
        Assert.False(bar.activeSelf);

        world = InPlay();
        // InPlay built another world, so the bar has to be taken from its new player; the old
        // reference would still show the first world.
        bar = Player.healthBarInstance!.gameObject;
        Assert.True(bar.activeSelf);

        EnemyBulletOnTank(world, Tank.maxHP);
        world.RunFrames(2);
        Assert.Equal(GameState.GameOverState, GameManager.CurrentState);
        Assert.False(bar.activeSelf);
    }

    [Fact]
    public void An_invincible_tank_ignores_hits_until_the_window_closes()
    {
        var world = InPlay();
        int max = Tank.maxHP;
        Player.SetInvincibleFor(PlayerController.ContinueInvincibility);

        EnemyBulletOnTank(world, 500);
        // The checks bracket the end of the window: still invincible at 2.5 s, vulnerable at 3.1
        // s.
        world.RunSeconds(2.5f);
        Assert.Equal(max, Tank.currentHP);
        Assert.True(Player.IsInvincible);

        world.RunSeconds(0.6f);
        Assert.False(Player.IsInvincible);
        EnemyBulletOnTank(world, 500);
        world.RunFrames(2);
        // Losing exactly 500 also proves that the bullet laid during the window added no late hit.
        Assert.Equal(max - 500, Tank.currentHP);
    }

    [Fact]
    public void The_shield_keeps_the_tank_safe_until_its_warning_blink_ends()
    {
        var world = InPlay();
        // The level is set before activation because the ball's damage is checked straight after
        // it. At attack level 5 the expected damage is 1.5 times shieldDamage, cut to a whole
        // number.
        Tank.vehicleInfoInstance!.attackLevel = 5;
        Player.ActivateShieldMode(5f);
        var shield = Player.shieldObject!;
        Assert.True(shield.activeSelf);
        Assert.Equal((int)(1.5f * Player.shieldDamage), shield.GetComponent<BulletShieldBall>()!.damage);

        // The bubble is asked for 5 s and is gone at 5.1 s, but protection goes on through the
        // blink and has ended by 6.6 s.
        world.RunSeconds(5.1f);
        Assert.False(shield.activeSelf);
        Assert.True(Player.IsInvincible, "the warning blink outlasts the bubble");

        world.RunSeconds(1.5f);
        Assert.False(Player.IsInvincible);
    }

    [Fact]
    public void A_continue_repairs_the_tank_at_the_origin_without_the_magnet_and_counts_once()
    {
        var world = InPlay();
        int continues = 0;
        EventManager.StartListening(EventNames.M_CONTINUE_TOTAL, () => continues++);
        Player.ActivateMagnetMode(30f);
        // Dying away from the origin makes the later position check meaningful, since a tank that
        // never moved would pass it anyway.
        Player.transform.position = new Vector3(5f, 0f, 6f);
        EnemyBulletOnTank(world, Tank.maxHP);
        world.Step(1f / 60);
        Assert.Equal(GameState.GameOverState, GameManager.CurrentState);
        Assert.False(Player.isMagnetMode);

        world.RunSeconds(2f);
        GameManager.ContinueGame();
        world.RunSeconds(1.2f);

        Assert.Equal(GameState.PlayState, GameManager.CurrentState);
        Assert.True(Tank.gameObject.activeSelf);
        Assert.Equal(Tank.maxHP, Tank.currentHP);
        Assert.Equal(Vector3.Zero, Player.transform.position);
        Assert.True(Player.IsInvincible);
        Assert.False(Player.isMagnetMode);
        Assert.False(Player.magnetRadar!.activeSelf);
        Assert.Equal(1, continues);
        // HP itself is already full at this point; the percentage gets another 0.6 s before it is
        // compared to three decimals.
        world.RunSeconds(0.6f);
        Assert.Equal(1f, Player.GetHPPercentage(), 3);
    }

    [Fact]
    public void Contacts_outside_a_run_do_no_harm()
    {
        var world = GameWorld.CreateRestarted();
        world.Step(1f / 60);
        // StartGame is not called here, so the entry movement has to be stopped by hand or it
        // could carry the tank away from the bullet.
        Player.transform.KillTweens();
        Player.transform.position = Vector3.Zero;
        int max = Tank.currentHP;
        EnemyBulletOnTank(world, 1000);
        world.RunFrames(3);
        Assert.Equal(max, Tank.currentHP);
    }

    /// <summary>A beam that stays after it hits the tank.</summary>
    private sealed partial class LastingBeam : BulletEnemy
    {
        /// <summary>
        /// Left empty so that nothing from the base class runs after a hit; the beam stays on the
        /// tank and can hit again.
        /// </summary>
        public override void AfterHitPlayer() { }
    }
}
