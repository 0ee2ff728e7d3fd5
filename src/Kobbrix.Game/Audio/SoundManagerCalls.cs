namespace Kobbrix.Game;

/// <summary>Lets code that holds the manager (<c>SoundManager.instance?.PlayMusic(...)</c>) reach its static operations.</summary>
public static class SoundManagerCalls
{
    /// <summary>See <see cref="SoundManager.PlayMusic"/>.</summary>
    public static void PlayMusic(this SoundManager _, Music musicType, float vol) => SoundManager.PlayMusic(musicType, vol);
}
