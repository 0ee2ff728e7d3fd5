using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Music and sound effects; kept across scene reloads.</summary>
public class SoundManager : Component
{
    /// <summary>The one sound manager.</summary>
    public static SoundManager? instance;

    /// <summary>Plays a random tap clip.</summary>
    public void PlayTapSFX() { }
    /// <summary>Plays the cancel clip.</summary>
    public void PlayCancelSFX() { }
    /// <summary>Switches or re-levels the music.</summary>
    public void PlayMusic(Music musicType, float vol) { }
    /// <summary>Fades the music.</summary>
    public void FadeMusicTo(float volume, float time, float delay) { }
    /// <summary>Pauses the loop sources.</summary>
    public void PauseLoopSFX() { }
    /// <summary>Resumes the loop sources.</summary>
    public void UnPauseLoopSFX() { }
    /// <summary>Silences the tank loop.</summary>
    public void MutePlayerLoopSFX() { }
    /// <summary>Restores the tank loop.</summary>
    public void UnMutePlayerLoopSFX() { }
}
