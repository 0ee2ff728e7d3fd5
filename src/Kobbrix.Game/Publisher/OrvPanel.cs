using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>
/// A scrolling text panel of the publisher (privacy policy, age tips) that takes its channel's look when it is
/// made: background, close button, text colour, text and margins.
/// </summary>
public abstract partial class OrvPanel : Component
{
    /// <summary>The channels whose look is in <see cref="configs"/>, in order.</summary>
    public static readonly Channel[] ConfigOrder = [Channel.HUAWEI, Channel.XIAOMI, Channel.VIVO, Channel.OPPO, Channel.P_4399];

    /// <summary>One look per channel of <see cref="ConfigOrder"/>.</summary>
    public List<OrvPanelConfig> configs = new();
    /// <summary>The look in use; the scene's default for channels without one of their own.</summary>
    public OrvPanelConfig? config;
    /// <summary>The text.</summary>
    public Text? content;
    /// <summary>The background.</summary>
    public Image? panel;
    /// <summary>The close button's picture.</summary>
    public Image? close;

    /// <summary>The look a channel takes: its own from the list, or the default.</summary>
    public static OrvPanelConfig? ConfigFor(Channel channel, IReadOnlyList<OrvPanelConfig> configs, OrvPanelConfig? fallback)
    {
        int index = Array.IndexOf(ConfigOrder, channel);
        if (index < 0) return fallback;
        if (index >= configs.Count)
            throw new InvalidOperationException($"the panel has {configs.Count} looks; channel {channel} needs all {ConfigOrder.Length}");
        return configs[index];
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        close?.gameObject.GetComponent<Button>()?.onClick.AddListener(ClosePanel);
        Adapt();
    }

    /// <summary>Takes the channel's look and fits the background to the overlay.</summary>
    public void Adapt()
    {
        config = ConfigFor(OrvGlobal.GetChannel(), configs, config) ?? throw new InvalidOperationException("the panel has no look");
        world.DontDestroyOnLoad(gameObject);
        if (panel != null && config.panel != null)
        {
            panel.sprite = config.panel;
            var size = new Vector2(config.panel.width, config.panel.height);
            panel.rectTransform.sizeDelta = size;
            panel.transform.localScale = Vector3.One * FitScale(size, OverlaySize(), world.Screen.width > world.Screen.height);
        }
        if (content != null)
        {
            content.color = config.color == OrvWordColor.WHITE ? Color.white : Color.black;
            content.text = world.Services.Localization.Translate(config.content);
        }
        if (close != null && config.close != null)
        {
            close.sprite = config.close;
            close.rectTransform.sizeDelta = new Vector2(config.close.width, config.close.height);
        }
        ApplyMargins(config);
    }

    /// <summary>
    /// The background's scale on an overlay: at least 0.85 of the overlay's height when the screen is wide, at
    /// least 0.8 of its width when it is tall; a larger background keeps its size.
    /// </summary>
    public static float FitScale(Vector2 background, Vector2 overlay, bool landscape)
    {
        if (landscape)
            return background.Y < 0.85f * overlay.Y && background.Y > 0 ? 0.85f * overlay.Y / background.Y : 1f;
        return background.X < 0.8f * overlay.X && background.X > 0 ? 0.8f * overlay.X / background.X : 1f;
    }

    /// <summary>Sets the text area inside the background to the look's margins.</summary>
    protected abstract void ApplyMargins(OrvPanelConfig look);

    /// <summary>Places a rectangle inside its parent with the look's margins.</summary>
    protected static void Inset(RectTransform rt, OrvPanelConfig look)
    {
        rt.SetAnchor(UiAnchor.Stretch);
        rt.offsetMax = new Vector2(-look.right, -look.top);
        rt.offsetMin = new Vector2(look.left, look.bottom);
    }

    /// <summary>Closes the panel; it is shown again by the tools.</summary>
    public void ClosePanel()
    {
        world.Log("ccc");
        SoundManager.PlayCancelSFX();
        gameObject.SetActive(false);
    }

    private Vector2 OverlaySize()
    {
        var tools = world.Find(OrvTools.ObjectName)?.GetComponent<RectTransform>();
        return tools != null ? tools.rect.size : new Vector2(1080, 1920);
    }
}
