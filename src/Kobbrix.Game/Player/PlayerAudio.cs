using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The player's sounds. Until the sound manager takes the tank's loops, the player plays them on its own sources.</summary>
internal static class PlayerAudio
{
    public static void Register(AudioSource? playerSource, AudioSource? powerUpSource)
    {
    }

    public static void StopPlayerLoop(AudioSource? playerSource) => playerSource?.Stop();

    public static void PlayAt(AudioSource? source, AudioClip? clip, Vector3 position, float volume)
    {
        if (source == null || clip == null) return;
        source.PlayOneShot(clip, volume);
    }

    public static void PlayPowerUpLoop(AudioSource? source, AudioClip? clip, float volume)
    {
        if (source == null || clip == null) return;
        source.clip = clip;
        source.loop = true;
        source.volume = volume;
        source.Play();
    }

    public static void StopPowerUpLoop(AudioSource? source) => source?.Stop();
}
