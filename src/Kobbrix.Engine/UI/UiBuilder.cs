using System.Numerics;

namespace Kobbrix.Engine;

/// <summary>
/// Shortcuts for building UI from code. Every helper makes a child object with a rectangle under the parent
/// (a scene object or a template) and returns its main component. With a point anchor, position is the
/// pivot's offset from that point and size the rectangle's size; with a stretch anchor, position shifts the
/// rectangle and size is added to the parent's span (0 fills it exactly, -40 leaves 20 on each side).
/// </summary>
public static class UiBuilder
{
    /// <summary>A screen-space canvas scaled from a reference resolution (match 0 fits the width, 1 the height).</summary>
    public static Canvas ScreenCanvas(World world, string name, int sortingOrder = 0, float referenceWidth = 1080f,
        float referenceHeight = 1920f, float matchWidthOrHeight = 0.5f)
    {
        var go = world.CreateObject(name);
        go.AddComponent<RectTransform>();
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(referenceWidth, referenceHeight);
        scaler.matchWidthOrHeight = matchWidthOrHeight;
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>A world-space canvas of the given size in canvas units, each unit worldUnitsPerUnit long in the world.</summary>
    public static Canvas WorldCanvas(World world, string name, Vector2 size, float worldUnitsPerUnit = 0.01f)
    {
        var go = world.CreateObject(name);
        go.AddComponent<RectTransform>().sizeDelta = size;
        go.transform.localScale = new Vector3(worldUnitsPerUnit);
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        return canvas;
    }

    /// <summary>The root of a UI template (inactive, outside the scene) of the given size, for copying into canvases.</summary>
    public static RectTransform Template(World world, string name, Vector2 size, UiAnchor anchor = UiAnchor.Center)
    {
        var rt = world.CreateTemplate(name).AddComponent<RectTransform>();
        Place(rt, anchor, Vector2.Zero, size);
        return rt;
    }

    /// <summary>An empty rectangle.</summary>
    public static RectTransform Rect(Component parent, string name, UiAnchor anchor = UiAnchor.Stretch, Vector2 position = default, Vector2 size = default)
    {
        var go = parent.gameObject.CreateChild(name);
        var rt = go.AddComponent<RectTransform>();
        Place(rt, anchor, position, size);
        return rt;
    }

    /// <summary>A solid (or sprite) panel; it catches the pointer, so presses on it do not reach the field.</summary>
    public static Image Panel(Component parent, string name, Color color, UiAnchor anchor = UiAnchor.Stretch,
        Vector2 position = default, Vector2 size = default, Sprite? sprite = null)
    {
        var img = Rect(parent, name, anchor, position, size).gameObject.AddComponent<Image>();
        img.color = color;
        img.sprite = sprite;
        if (sprite != null && sprite.border != Vector4.Zero) img.type = ImageType.Sliced;
        return img;
    }

    /// <summary>An image that does not catch the pointer (decoration, icons, bars).</summary>
    public static Image Image(Component parent, string name, Color color, UiAnchor anchor, Vector2 position, Vector2 size, Sprite? sprite = null)
    {
        var img = Panel(parent, name, color, anchor, position, size, sprite);
        img.raycastTarget = false;
        return img;
    }

    /// <summary>A filled image (bars, radial timers) starting at the given amount.</summary>
    public static Image FilledImage(Component parent, string name, Color color, UiAnchor anchor, Vector2 position, Vector2 size,
        FillMethod method = FillMethod.Horizontal, float amount = 1f, Sprite? sprite = null)
    {
        var img = Image(parent, name, color, anchor, position, size, sprite);
        img.type = ImageType.Filled;
        img.fillMethod = method;
        img.fillAmount = amount;
        return img;
    }

    /// <summary>A text label.</summary>
    public static Text Text(Component parent, string name, string text, float fontSize, Color color, UiAnchor anchor = UiAnchor.Stretch,
        Vector2 position = default, Vector2 size = default, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var t = Rect(parent, name, anchor, position, size).gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.color = color;
        t.alignment = alignment;
        return t;
    }

    /// <summary>A rounded button with a centred label (child "Label"); onClick is added as a listener when given.</summary>
    public static Button Button(Component parent, string name, string label, UiAnchor anchor, Vector2 position, Vector2 size,
        Color background, Action? onClick = null, float fontSize = 40f, Color? labelColor = null)
    {
        var img = Panel(parent, name, background, anchor, position, size, parent.world.Ui.RoundedRectSprite);
        var button = img.gameObject.AddComponent<Button>();
        button.targetGraphic = img;
        if (label.Length > 0) Text(img, "Label", label, fontSize, labelColor ?? Color.white);
        if (onClick != null) button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>A toggle: background, a check graphic (child "Checkmark") shown while on, and an optional label.</summary>
    public static Toggle Toggle(Component parent, string name, string label, UiAnchor anchor, Vector2 position, Vector2 size,
        Color background, Color checkColor, ToggleGroup? group = null, bool isOn = false, float fontSize = 36f)
    {
        var bg = Panel(parent, name, background, anchor, position, size, parent.world.Ui.RoundedRectSprite);
        var toggle = bg.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = bg;
        var check = Image(bg, "Checkmark", checkColor, UiAnchor.Stretch, Vector2.Zero, new Vector2(-16, -16), parent.world.Ui.RoundedRectSprite);
        toggle.graphic = check;
        if (label.Length > 0) Text(bg, "Label", label, fontSize, Color.white);
        toggle.group = group;
        toggle.isOn = isOn;
        return toggle;
    }

    /// <summary>A horizontal slider with a track, a fill (child "Fill Area/Fill") and a round handle (child "Handle Slide Area/Handle").</summary>
    public static Slider Slider(Component parent, string name, UiAnchor anchor, Vector2 position, Vector2 size,
        Color track, Color fill, Color handle, float minValue = 0f, float maxValue = 1f, float value = 0f)
    {
        var root = Rect(parent, name, anchor, position, size);
        var slider = root.gameObject.AddComponent<Slider>();
        var ui = parent.world.Ui;
        Image(root, "Background", track, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, ui.RoundedRectSprite).raycastTarget = true;
        var fillArea = Rect(root, "Fill Area");
        var fillImage = Image(fillArea, "Fill", fill, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, ui.RoundedRectSprite);
        var handleArea = Rect(root, "Handle Slide Area");
        var handleImage = Image(handleArea, "Handle", handle, UiAnchor.CenterStretch, Vector2.Zero, new Vector2(size.Y * 1.5f, size.Y * 0.5f), SpriteShapes.Circle(64));
        slider.fillRect = fillImage.rectTransform;
        slider.handleRect = handleImage.rectTransform;
        slider.targetGraphic = handleImage;
        slider.minValue = minValue;
        slider.maxValue = maxValue;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A clipped scroll view with an empty content rectangle (child "Content") of the given length along the scroll axis.</summary>
    public static ScrollRect ScrollView(Component parent, string name, UiAnchor anchor, Vector2 position, Vector2 size,
        float contentLength, bool horizontal = true)
    {
        var view = Panel(parent, name, Color.clear, anchor, position, size);
        view.gameObject.AddComponent<RectMask>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = horizontal;
        scroll.vertical = !horizontal;
        var content = Rect(view, "Content");
        if (horizontal)
        {
            content.anchorMin = new Vector2(0, 0);
            content.anchorMax = new Vector2(0, 1);
            content.pivot = new Vector2(0, 0.5f);
            content.sizeDelta = new Vector2(contentLength, 0);
        }
        else
        {
            content.anchorMin = new Vector2(0, 1);
            content.anchorMax = new Vector2(1, 1);
            content.pivot = new Vector2(0.5f, 1);
            content.sizeDelta = new Vector2(0, contentLength);
        }
        content.anchoredPosition = Vector2.Zero;
        scroll.content = content;
        return scroll;
    }

    /// <summary>Adds (or returns) the canvas group of an object.</summary>
    public static CanvasGroup Group(Component target, float alpha = 1f)
    {
        var g = target.gameObject.GetComponent<CanvasGroup>() ?? target.gameObject.AddComponent<CanvasGroup>();
        g.alpha = alpha;
        return g;
    }

    private static void Place(RectTransform rt, UiAnchor anchor, Vector2 position, Vector2 size)
    {
        rt.SetAnchor(anchor);
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
    }
}
