using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// The pause menu over the frozen run: resume, restart, the tutorial replay, the music and sound switches and
/// the steering sensitivity, which the tank takes at once.
/// </summary>
public partial class PauseMenuController : Component
{
    /// <summary>Steering sensitivity, 0..1.</summary>
    public Slider? sensitivitySlider;
    /// <summary>The slider's holder.</summary>
    public GameObject? sensitivityObj;
    /// <summary>Shown while music is on.</summary>
    public GameObject? musicOnButton;
    /// <summary>Shown while music is off.</summary>
    public GameObject? musicOffButton;
    /// <summary>Shown while sound effects are on.</summary>
    public GameObject? sfxOnButton;
    /// <summary>Shown while sound effects are off.</summary>
    public GameObject? sfxOffButton;

    /// <inheritdoc />
    protected override void Awake()
    {
        UpdateAudioPref();
        UpdateSensitivitySlider();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        UpdateAudioPref();
        UpdateSensitivitySlider();
    }

    /// <summary>Shows the on or off button of each switch by the current preferences.</summary>
    public void UpdateAudioPref() => SoundSwitches.Show(musicOnButton, musicOffButton, sfxOnButton, sfxOffButton);

    /// <summary>Puts the slider at the stored sensitivity.</summary>
    public void UpdateSensitivitySlider() => sensitivitySlider?.SetValueWithoutNotify(SavedPreferences.JoystickSensitivity(world));

    /// <summary>Stores the slider's sensitivity and lets the tank steer with it at once.</summary>
    public void OnPressSensitivitySlider()
    {
        if (sensitivitySlider == null) return;
        PrefKeys.JoystickSensitivity.Write(GameStores.Prefs(world), sensitivitySlider.value);
        GameManager.UpdateSensitivity();
    }

    /// <summary>Music off.</summary>
    public void OnPressMusicOnButton() => Switch(music: true, on: false);
    /// <summary>Music on.</summary>
    public void OnPressMusicOffButton() => Switch(music: true, on: true);
    /// <summary>Sound effects off.</summary>
    public void OnPressSFXOnButton() => Switch(music: false, on: false);
    /// <summary>Sound effects on.</summary>
    public void OnPressSFXOffButton() => Switch(music: false, on: true);

    private void Switch(bool music, bool on)
    {
        SoundSwitches.Set(music, on);
        UpdateAudioPref();
    }

    /// <summary>Resumes the run through the countdown once the pause placement has played.</summary>
    public void OnPressResumeGame()
    {
        OrvGlobal.StartAds().CallAds("pause", () =>
        {
            SoundManager.PlayTapSFX();
            GameManager.ResumeGame();
        }, null);
    }

    /// <summary>Resumes the run through the countdown at once.</summary>
    public void ResumeGame()
    {
        SoundManager.PlayTapSFX();
        GameManager.ResumeGame();
    }

    /// <summary>Gives the run up for a new one.</summary>
    public void OnPressRestartGame()
    {
        OrvGlobal.StartAds().CallAds("nat_");
        GameManager.instance?.OnPressRestart();
    }

    /// <summary>Gives the run up and replays the charge tutorial.</summary>
    public void OnPressTutorialButton()
    {
        SoundManager.PlayTapSFX();
        GameManager.StartTutorialMode();
    }

    /// <summary>Closes the menu.</summary>
    public void HidePauseMenu() => gameObject.SetActive(false);
}
