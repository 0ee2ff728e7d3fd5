using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// A publisher button on an interface element or a scene object: it opens the privacy-policy or age-tip panel,
/// asks for ad keys, or opens the publisher's other games, and can be meant for one channel only.
/// </summary>
public sealed partial class OrvBtn : Component
{
    /// <summary>The channel the button is meant for; none means every channel.</summary>
    public Channel channel = Channel.NONE;
    /// <summary>Whether the button stays shown on channels it is not meant for.</summary>
    public bool isActive = true;
    /// <summary>What a press does.</summary>
    public BtnType btnType;
    /// <summary>How a press is noticed.</summary>
    public UseType useType;
    /// <summary>The ad key asked for.</summary>
    public string key = "";
    /// <summary>A second ad key asked for once the first succeeds.</summary>
    public string callBack = "";

    private bool meant;
    private bool started;

    /// <summary>Whether the button works on the running channel.</summary>
    public bool IsMeantForChannel => channel == Channel.NONE || channel == OrvGlobal.GetChannel();

    /// <inheritdoc />
    protected override void Start()
    {
        started = true;
        meant = IsMeantForChannel;
        if (!meant)
        {
            gameObject.SetActive(isActive);
            return;
        }
        if (useType == UseType.UGUI)
        {
            var button = gameObject.GetComponent<Button>() ?? gameObject.AddComponent<Button>();
            button.onClick.AddListener(Press);
        }
        Accompany();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        // The first activation waits for Start, which knows the channel; later ones ask at once.
        if (started && meant) Accompany();
    }

    private void Accompany()
    {
        if (btnType == BtnType.ACCOMPANYING) AskKeys();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!meant || useType != UseType.COLLISION || !world.Input.GetPointerDown()) return;
        var camera = world.Render.mainCamera;
        var own = gameObject.GetComponent<Collider>();
        if (camera == null || own == null) return;
        var (origin, direction) = camera.ScreenPointToRay(world.Input.pointerPosition);
        if (world.Physics.Raycast(new Ray(origin, direction), out var hit) && hit.collider == own) Press();
    }

    /// <summary>Does what the button's type says; a button for another channel does nothing.</summary>
    public void Press()
    {
        if (!meant) return;
        if (btnType != BtnType.ACCOMPANYING) SoundManager.PlayTapSFX();
        switch (btnType)
        {
            case BtnType.AGE: Tools()?.ShowAgeAppropriateTips(); break;
            case BtnType.PRIVACY: Tools()?.ShowPrivacyPolicy(); break;
            case BtnType.AD_CLICK_EVENT: AskKeys(); break;
            case BtnType.MORE_GAME: OrvGlobal.MoreGame(); break;
        }
    }

    private void AskKeys()
    {
        var second = callBack;
        OrvGlobal.StartAds().CallAds(key, second.Length > 0 ? () => OrvGlobal.StartAds().CallAds(second) : null, null);
    }

    private OrvTools? Tools() => world.Find(OrvTools.ObjectName)?.GetComponent<OrvTools>();
}
