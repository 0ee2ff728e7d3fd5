namespace Kobbrix.Game;

/// <summary>Lets code that holds the manager (<c>SoundManager.instance?.PlayMusic(...)</c>) reach its static operations.</summary>
public static class SoundManagerCalls
{
    /// <summary>See <see cref="SoundManager.PlayTapSFX"/>.</summary>
    public static void PlayTapSFX(this SoundManager _) => SoundManager.PlayTapSFX();
    /// <summary>See <see cref="SoundManager.PlayCancelSFX"/>.</summary>
    public static void PlayCancelSFX(this SoundManager _) => SoundManager.PlayCancelSFX();
    /// <summary>See <see cref="SoundManager.PlayMusic"/>.</summary>
    public static void PlayMusic(this SoundManager _, Music musicType, float vol) => SoundManager.PlayMusic(musicType, vol);
    /// <summary>See <see cref="SoundManager.FadeMusicTo"/>.</summary>
    public static void FadeMusicTo(this SoundManager _, float volume, float time, float delay) => SoundManager.FadeMusicTo(volume, time, delay);
    /// <summary>See <see cref="SoundManager.PauseLoopSFX"/>.</summary>
    public static void PauseLoopSFX(this SoundManager _) => SoundManager.PauseLoopSFX();
    /// <summary>See <see cref="SoundManager.UnPauseLoopSFX"/>.</summary>
    public static void UnPauseLoopSFX(this SoundManager _) => SoundManager.UnPauseLoopSFX();
    /// <summary>See <see cref="SoundManager.MutePlayerLoopSFX"/>.</summary>
    public static void MutePlayerLoopSFX(this SoundManager _) => SoundManager.MutePlayerLoopSFX();
    /// <summary>See <see cref="SoundManager.UnMutePlayerLoopSFX"/>.</summary>
    public static void UnMutePlayerLoopSFX(this SoundManager _) => SoundManager.UnMutePlayerLoopSFX();
}
