/*
 * Checks how the player's tank shares its sounds with the SoundManager: loops run on the tank's
 * own sources, one-shot effects on the manager's pool. Tests build a game world, act through the
 * player and look at the sources. The manager is reached through a static instance, so the class
 * joins the "GameScene" collection, whose tests xUnit does not run side by side.
 */
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class PlayerSoundsTests
{
    private static SoundManager Sound => SoundManager.instance!;

    [Fact]
    public void A_fresh_launch_after_another_world_hands_the_tank_sources_to_its_own_manager()
    {
        // Leaves a manager of another world in the static instance, which the fresh launch then
        // has to replace.
        GameWorld.CreateRestarted();
        var world = GameWorld.Install(seed: 2);
        world.Step(1f / 60);

        var player = world.FindObjectOfType<PlayerController>()!;
        Assert.Same(world, Sound.world);
        Assert.Same(player.playerAudioSource, Sound.playerAudioSource);
        Assert.Same(player.powerUpAudioSource, Sound.powerUpAudioSource);
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 0f)]
    public void The_magnet_loops_on_the_tank_source_and_its_start_and_end_come_from_the_effect_pool(bool sfxOn, float loopVolume)
    {
        var world = GameWorld.CreateRestarted();
        SoundManager.SetSFXOn(sfxOn);
        var player = world.FindObjectOfType<PlayerController>()!;
        var loop = Sound.powerUpAudioSource!;

        player.ActivateMagnetMode(5f);
        Assert.True(loop.isPlaying);
        // The clips are used by position: 0 at the start, 1 as the loop and 2 at the end.
        Assert.Same(player.magnetSFX[1], loop.clip);
        Assert.Equal(loopVolume, loop.volume);
        // Holds with effects off too: the clip still runs in the pool, and just its volume is
        // affected.
        Assert.Contains(Sound.audioSourceArray, s => s!.isPlaying && s.clip == player.magnetSFX[0]);

        player.DeactivateMagnetMode();
        Assert.False(loop.isPlaying);
        Assert.Contains(Sound.audioSourceArray, s => s!.isPlaying && s.clip == player.magnetSFX[2]);
    }

    [Fact]
    public void Destroying_the_tank_stops_its_loop_and_plays_the_hit_from_the_pool()
    {
        var world = GameWorld.CreateRestarted();
        var player = world.FindObjectOfType<PlayerController>()!;
        // Starts a loop for the death to stop. It uses the same clip as the hit, so the last check
        // has to look in the pool and not at the tank's source.
        SoundManager.PlayPlayerLoopSFX(player.hitSFX);

        player.PlayerDie();

        Assert.False(Sound.playerAudioSource!.isPlaying);
        Assert.Contains(Sound.audioSourceArray, s => s!.isPlaying && s.clip == player.hitSFX);
    }
}
