using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The player's sounds, all played through the sound manager: its sources loop, the one-shots come from the effect pool.</summary>
internal static class PlayerAudio
{
    public static void Register(AudioSource? playerSource, AudioSource? powerUpSource)
    {
        SoundManager.SetPlayerAudioSource(playerSource);
        SoundManager.SetPowerUpAudioSource(powerUpSource);
    }

    // The sources the player passes are the ones it registered; the manager acts on its registered copies.
    public static void StopPlayerLoop(AudioSource? playerSource) => SoundManager.StopPlayerLoopSFX();

    public static void PlayAt(AudioSource? source, AudioClip? clip, Vector3 position, float volume) =>
        SoundManager.PlaySFXInArray(clip, position, volume);

    public static void PlayPowerUpLoop(AudioSource? source, AudioClip? clip, float volume) =>
        SoundManager.PlayPowerUpLoopSFX(clip, volume);

    public static void StopPowerUpLoop(AudioSource? source) => SoundManager.StopPowerUpLoopSFX();
}
