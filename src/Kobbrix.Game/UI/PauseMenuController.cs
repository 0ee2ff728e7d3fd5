using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The pause menu over the frozen run: resume, restart, and the music and sound switches.</summary>
public class PauseMenuController : Component
{
    /// <summary>Shown while music is on.</summary>
    public GameObject? musicOnButton;
    /// <summary>Shown while music is off.</summary>
    public GameObject? musicOffButton;
    /// <summary>Shown while sound effects are on.</summary>
    public GameObject? sfxOnButton;
    /// <summary>Shown while sound effects are off.</summary>
    public GameObject? sfxOffButton;

    /// <inheritdoc />
    protected override void Awake() => UpdateAudioPref();

    /// <inheritdoc />
    protected override void OnEnable() => UpdateAudioPref();

    /// <summary>Shows the on or off button of each switch by the current preferences.</summary>
    public void UpdateAudioPref()
    {
        musicOnButton.SetShown(SoundManager.IsMusicOn);
        musicOffButton.SetShown(!SoundManager.IsMusicOn);
        sfxOnButton.SetShown(SoundManager.IsSFXOn);
        sfxOffButton.SetShown(!SoundManager.IsSFXOn);
    }

    /// <summary>Music off.</summary>
    public void OnPressMusicOnButton() => Switch(() => SoundManager.SetMusicOn(false));
    /// <summary>Music on.</summary>
    public void OnPressMusicOffButton() => Switch(() => SoundManager.SetMusicOn(true));
    /// <summary>Sound effects off.</summary>
    public void OnPressSFXOnButton() => Switch(() => SoundManager.SetSFXOn(false));
    /// <summary>Sound effects on.</summary>
    public void OnPressSFXOffButton() => Switch(() => SoundManager.SetSFXOn(true));

    private void Switch(Action change)
    {
        change();
        SoundManager.PlayTapSFX();
        UpdateAudioPref();
    }

    /// <summary>Resumes the run through the countdown.</summary>
    public void OnPressResumeGame()
    {
        OrvGlobal.StartAds().CallAds("pause", () =>
        {
            SoundManager.PlayTapSFX();
            GameManager.ResumeGame();
        }, null);
    }

    /// <summary>Gives the run up for a new one.</summary>
    public void OnPressRestartButton()
    {
        OrvGlobal.StartAds().CallAds("nat_");
        GameManager.instance?.OnPressRestart();
    }

    /// <summary>Closes the menu.</summary>
    public void HidePauseMenu() => gameObject.SetActive(false);
}
