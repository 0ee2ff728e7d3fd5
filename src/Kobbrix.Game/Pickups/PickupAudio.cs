/*
 * Routes pickup sounds through the scene's shared effect pool.
 */
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Plays the pickups' one-shot sounds.</summary>
internal static class PickupAudio
{
    public static void Play(AudioClip? clip, Vector3 position, float volume)
    {
        if (clip == null) return;
        // With no pool in the scene, the sound is silently dropped.
        EffectPool.instance?.PlayClip(clip, volume);
    }
}
