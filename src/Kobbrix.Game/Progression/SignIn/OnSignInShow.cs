using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The sign-in page's frame: redraws the marks when shown, hides under the idle income page, and sets the menu badge when it closes.</summary>
public partial class OnSignInShow : Component
{
    /// <summary>The idle income page.</summary>
    [Wired]
    public GameObject? idlePanel;
    /// <summary>The main menu's sign-in badge.</summary>
    [Wired]
    public GameObject? noti;

    private CanvasGroup? group;

    /// <inheritdoc />
    protected override void Awake() => group = gameObject.GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    /// <inheritdoc />
    protected override void OnEnable() => SignInManager.sign?.UpUI();

    /// <inheritdoc />
    protected override void Update()
    {
        if (group == null) return;
        bool hidden = idlePanel != null && idlePanel.activeInHierarchy;
        group.alpha = hidden ? 0f : 1f;
        // A panel the player cannot see does not take the taps meant for the page over it.
        group.blocksRaycasts = !hidden;
    }

    /// <inheritdoc />
    protected override void OnDisable() => noti?.SetActive(SignInManager.IsClaimAvailable(world));
}
