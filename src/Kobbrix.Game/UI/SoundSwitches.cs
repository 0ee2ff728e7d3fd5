using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The music and sound on/off button pairs that the pause menu and the settings page both carry.</summary>
public static class SoundSwitches
{
    /// <summary>Shows the on or off button of each switch by the current choices.</summary>
    public static void Show(GameObject? musicOn, GameObject? musicOff, GameObject? sfxOn, GameObject? sfxOff)
    {
        musicOn.SetShown(SoundManager.IsMusicOn);
        musicOff.SetShown(!SoundManager.IsMusicOn);
        sfxOn.SetShown(SoundManager.IsSFXOn);
        sfxOff.SetShown(!SoundManager.IsSFXOn);
    }

    /// <summary>Stores the music (or, when music is false, the sound effects) choice and plays the tap.</summary>
    public static void Set(bool music, bool on)
    {
        if (music) SoundManager.SetMusicOn(on);
        else SoundManager.SetSFXOn(on);
        SoundManager.PlayTapSFX();
    }
}
