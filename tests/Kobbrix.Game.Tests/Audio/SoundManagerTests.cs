/*
 * Checks the volumes, stored choices, effect pool and music tracks of the SoundManager. Launch
 * builds a restarted game world, with stored choices if given, and tests then call the manager's
 * static methods and read its sources through Sound. Those statics are shared by the process, so
 * the class runs in the "GameScene" collection and each test begins with a new launch. Time moves
 * only when a test advances the world, which keeps playback positions and fades predictable.
 */
using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

[Collection("GameScene")]
public class SoundManagerTests
{
    private static SoundManager Sound => SoundManager.instance!;

    /// <summary>
    /// A null choice writes no preference, so the manager falls back to its default; the first row
    /// of the theory shows that this is on.
    /// </summary>
    private static World Launch(bool? music = null, bool? sfx = null) =>
        GameWorld.CreateRestarted(arrange: hub =>
        {
            if (music is { } m) hub.Preferences.SetInt(CONSTANTS.PLAYER_PREFS_MUSIC, m ? 1 : 0);
            if (sfx is { } s) hub.Preferences.SetInt(CONSTANTS.PLAYER_PREFS_SFX, s ? 1 : 0);
        });

    [Theory]
    [InlineData(null, null, 1f, 1f)]
    [InlineData(false, true, 0f, 1f)]
    [InlineData(true, false, 1f, 0f)]
    [InlineData(false, false, 0f, 0f)]
    public void The_stored_music_and_sound_choices_set_every_source(bool? music, bool? sfx, float musicVolume, float sfxVolume)
    {
        var world = Launch(music, sfx);
        world.Advance(0.5f);

        Assert.Equal(musicVolume > 0f, SoundManager.IsMusicOn);
        Assert.Equal(sfxVolume > 0f, SoundManager.IsSFXOn);
        // The main music sits at half level on this screen, hence the factor: 0.5 when on and 0
        // when off.
        Assert.Equal(musicVolume * 0.5f, Sound.musicAudio!.volume, 3);
        Assert.Equal(sfxVolume, Sound.sfxAudio!.volume);
        // Pool sources are checked for being audible or silent only, as their exact level is not
        // fixed by the setting.
        Assert.All(Sound.audioSourceArray, s => Assert.Equal(sfxVolume > 0f, s!.volume > 0f));
        // Without a player source the expected value is compared with itself, so the check passes.
        Assert.Equal(sfxVolume, Sound.playerAudioSource?.volume ?? sfxVolume);
    }

    [Fact]
    public void Switching_is_stored_and_survives_a_reload()
    {
        var world = Launch();
        SoundManager.SetMusicOn(false);
        SoundManager.SetSFXOn(false);
        // The fallback of -1 tells a stored 0 from a missing entry.
        Assert.Equal(0, world.Services.Preferences.GetInt(CONSTANTS.PLAYER_PREFS_MUSIC, -1));
        Assert.Equal(0, world.Services.Preferences.GetInt(CONSTANTS.PLAYER_PREFS_SFX, -1));

        // Passes on the same services, and with them the preferences, which are the one thing that
        // links the two launches.
        var fresh = GameWorld.CreateRestarted(services: world.Services);
        fresh.Advance(0.2f);
        Assert.False(SoundManager.IsMusicOn);
        Assert.Equal(0f, Sound.musicAudio!.volume);
        Assert.Equal(0f, Sound.sfxAudio!.volume);
    }

    [Fact]
    public void Effects_off_still_play_the_clip_silently()
    {
        Launch(sfx: false);
        var clip = SoundLibrary.For(Sound.world).coinBurst;
        // Asks for 0.8 but must get 0, while clip and position are set as usual: muting changes
        // the level, not whether the effect plays.
        SoundManager.PlaySFXInArray(clip, new Vector3(1, 2, 3), 0.8f);
        var used = Array.Find(Sound.audioSourceArray, s => s!.isPlaying)!;
        Assert.Same(clip, used.clip);
        Assert.Equal(0f, used.volume);
        Assert.Equal(new Vector3(1, 2, 3), used.transform.position);
    }

    [Fact]
    public void A_full_pool_drops_the_effect()
    {
        Launch();
        var clip = SoundLibrary.For(Sound.world).coinBurst;
        // One effect per source fills the pool. The world is not stepped in between, so no clip
        // can end and free its source.
        foreach (var _ in Sound.audioSourceArray) SoundManager.PlaySFXInArray(clip, Vector3.Zero, 1f);
        var other = SoundLibrary.For(Sound.world).warning;
        SoundManager.PlaySFXInArray(other, Vector3.Zero, 1f);
        // No source was taken over: the newcomer is dropped and the running clips go on.
        Assert.All(Sound.audioSourceArray, s => Assert.Same(clip, s!.clip));
    }

    [Fact]
    public void Turning_effects_on_restores_a_running_loop_to_full_volume()
    {
        var world = Launch();
        var source = world.CreateObject("loop").AddComponent<AudioSource>();
        // Replaces the tank's power-up source with a bare one, so that nothing else in the scene
        // plays on it.
        SoundManager.SetPowerUpAudioSource(source);
        SoundManager.SetSFXOn(false);
        SoundManager.PlayPowerUpLoopSFX(SoundLibrary.For(world).warning, 0.5f);
        Assert.Equal(0f, source.volume);

        SoundManager.SetSFXOn(true);
        // The loop was started at 0.5, but switching effects on sets 1: the level asked for while
        // muted does not come back.
        Assert.Equal(1f, source.volume);
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void Asking_for_the_playing_track_only_relevels_it()
    {
        var world = Launch();
        world.Advance(1f);
        var music = Sound.musicAudio!;
        float position = music.time;
        // Makes the later check meaningful: a restarted track would be at about 0.2 after the next
        // advance, well below this position.
        Assert.True(position > 0.5f);

        SoundManager.PlayMusic(Music.MainMusic, 1f);
        world.Advance(0.2f);

        Assert.True(music.time > position, "the track was not restarted");
        Assert.Equal(1f, music.volume, 3);
    }

    [Fact]
    public void The_boss_track_starts_silent_with_music_off_and_comes_up_when_music_is_switched_on()
    {
        var world = Launch(music: false);
        SoundManager.PlayMusic(Music.BossMusic, 1f);
        var music = Sound.musicAudio!;
        // The track list is indexed by the enum value, so the order of the two must match.
        Assert.Same(Sound.music[(int)Music.BossMusic], music.clip);
        Assert.Equal(0f, music.volume);

        SoundManager.FadeMusicTo(1f, 0.1f, 0f);
        world.Advance(0.3f);
        // The 0.3 seconds run well past the 0.1 second fade, so silence here means that the music
        // switch overrides the fade.
        Assert.Equal(0f, music.volume);

        // No step follows: the switch has to set the volume at once, on a track that kept running
        // silently.
        SoundManager.SetMusicOn(true);
        Assert.Equal(1f, music.volume);
        Assert.True(music.isPlaying);
    }

    [Fact]
    public void The_manager_and_its_music_are_kept_across_a_reload()
    {
        var world = Launch();
        var kept = Sound;
        GameManager.RestartGame();
        // The reload takes effect in this step. The old manager must survive it and the new scene
        // must not leave a second one.
        world.Step(1f / 60);
        Assert.Same(kept, SoundManager.instance);
        Assert.Single(world.FindObjectsOfType<SoundManager>());
        Assert.True(kept.musicAudio!.isPlaying);
    }

    [Fact]
    public void The_music_dips_by_more_than_six_decibels_over_a_lost_run_and_comes_back_in_play()
    {
        var world = GameWorld.CreateRestarted();
        GameManager.StartGame();
        world.Advance(1f);
        Assert.Equal(1f, Sound.musicAudio!.busGain);

        GameManager.SetGameOver();
        world.Advance(2f);
        // Decibels are 20 * log10(gain), so -6 means a gain of about 0.5 or less. The dip is on
        // the bus, apart from the source's own volume.
        Assert.True(20f * MathF.Log10(Sound.musicAudio.busGain) <= -6f, $"music bus at {Sound.musicAudio.busGain}");

        GameManager.ContinueGame();
        // Leaves time for the continue to lead back into play and for the gain to climb to exactly
        // 1.
        world.Advance(5f);
        Assert.Equal(GameState.PlayState, GameManager.CurrentState);
        Assert.Equal(1f, Sound.musicAudio.busGain);
    }
}
