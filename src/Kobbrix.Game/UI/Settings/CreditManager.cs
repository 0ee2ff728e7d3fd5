using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The credits page over the settings page: who made the game, links to their pages, and back.</summary>
public partial class CreditManager : Component
{
    /// <summary>The pages the four link buttons open, in button order.</summary>
    public string[] links = [];

    private Action? onBack;

    /// <inheritdoc />
    protected override void Awake() => onBack = OnPressBackButton;

    /// <inheritdoc />
    protected override void OnEnable() => EventManager.StartListening(EventNames.EVENT_ANDROID_BACK_BUTTON, onBack!);

    /// <inheritdoc />
    protected override void OnDisable() => EventManager.StopListening(EventNames.EVENT_ANDROID_BACK_BUTTON, onBack!);

    /// <summary>Opens the page of one link button.</summary>
    public void OnPressLink(int index)
    {
        SoundManager.PlayTapSFX();
        if ((uint)index < (uint)links.Length) world.Services.Urls.Open(links[index]);
    }

    /// <summary>Closes the page and hands the back key to the settings page again.</summary>
    public void OnPressBackButton()
    {
        SoundManager.PlayCancelSFX();
        gameObject.SetActive(false);
        EventManager.TriggerEvent(EventNames.EVENT_SETTING_LISTEN_TO_ANDROID_BACK_BUTTON);
    }
}
