using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The one way guns and bullets play their sounds: positioned one-shots from the sound manager.</summary>
internal static class GunAudio
{
    public static void PlayAt(AudioClip? clip, Vector3 position, float volume)
    {
        if (clip == null) return;
        SoundManager.PlaySFXInArray(clip, position, volume);
    }
}
