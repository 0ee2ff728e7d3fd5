using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The pieces the menu pages are built from: the page frame above the tab bar, headers, sinking buttons, counters and bursts.</summary>
public static class PageKit
{
    /// <summary>Room the tab bar takes at the bottom of the menu canvas.</summary>
    public const float TabBarRoom = 250f;
    /// <summary>Height of a page header.</summary>
    public const float HeaderHeight = 150f;

    /// <summary>A page that fills the canvas above the tab bar, on a card; it starts hidden.</summary>
    public static Image Page(Component canvas, string name, bool card = true)
    {
        var ui = canvas.world.Ui;
        var page = UiBuilder.Panel(canvas, name, card ? UiPalette.Card : Color.clear, UiAnchor.Stretch,
            new Vector2(0f, (TabBarRoom - 20f) * 0.5f), new Vector2(-40f, -(TabBarRoom + 20f)), card ? ui.RoundedRectSprite : null);
        page.type = ImageType.Sliced;
        page.gameObject.SetActive(false);
        return page;
    }

    /// <summary>A coloured header band with a translated title.</summary>
    public static Image Header(Component page, string term, Color color)
    {
        var head = UiBuilder.Image(page, "Header", color, UiAnchor.TopStretch, Vector2.Zero, new Vector2(0f, HeaderHeight), page.world.Ui.RoundedRectSprite);
        head.type = ImageType.Sliced;
        UiKit.Label(head, "Title", term, 76f, UiPalette.White, UiAnchor.Stretch, Vector2.Zero, new Vector2(-300f, -24f));
        return head;
    }

    /// <summary>
    /// A two-layer button: a back plate and a face that sinks while the finger is on it (children [0] and [1]),
    /// with a translated label (or a plain one) on the face.
    /// </summary>
    public static (Button button, MyButton look, Text label) SinkButton(Component parent, string name, string term, Color color,
        UiAnchor anchor, Vector2 position, Vector2 size, Action? onClick, float fontSize = UiPalette.ButtonSize, bool localized = true)
    {
        var ui = parent.world.Ui;
        var root = UiBuilder.Rect(parent, name, anchor, position, size);
        var back = UiBuilder.Image(root, "Back", UiKit.Darker(color, 0.6f), UiAnchor.Stretch, new Vector2(0f, -5f), new Vector2(0f, -10f), ui.RoundedRectSprite);
        back.type = ImageType.Sliced;
        var front = UiBuilder.Image(root, "Front", color, UiAnchor.Stretch, new Vector2(0f, 5f), new Vector2(0f, -10f), ui.RoundedRectSprite);
        front.type = ImageType.Sliced;
        back.raycastTarget = true;
        front.raycastTarget = true;
        var button = root.gameObject.AddComponent<Button>();
        button.targetGraphic = front;
        button.transition = SelectionTransition.None;
        if (onClick != null) button.onClick.AddListener(onClick);
        var look = root.gameObject.AddComponent<MyButton>();
        look.colorButton = Colors(color);
        var label = UiKit.Label(front, "Label", term, fontSize, UiPalette.White, UiAnchor.Stretch, Vector2.Zero, new Vector2(-20f, -12f), localized);
        return (button, look, label);
    }

    /// <summary>The colour set of a button of one colour.</summary>
    public static ColorButton Colors(Color color) => new()
    {
        backColor = new[] { UiKit.Darker(color, 0.6f), UiKit.Darker(color, 0.75f) },
        frontColor = new[] { color, Lighter(color, 0.35f) },
        outlineColor = new[] { UiPalette.Ink, UiPalette.White },
        backDisableColor = UiKit.Darker(UiPalette.Muted, 0.6f),
        frontDisableColor = UiPalette.Muted,
    };

    /// <summary>A colour moved toward white by a share.</summary>
    public static Color Lighter(Color c, float k) => new(c.r + (1f - c.r) * k, c.g + (1f - c.g) * k, c.b + (1f - c.b) * k, c.a);

    /// <summary>A coin total that rolls on every coin change, in a normal and a tall-screen place.</summary>
    public static CoinHUDController CoinCounter(Component parent, UiAnchor anchor, Vector2 position, float width)
    {
        var holderRoot = UiBuilder.Rect(parent, "Coins", anchor, position, new Vector2(width, 96f));
        var counter = holderRoot.gameObject.AddComponent<CoinHUDController>();
        var sprites = UiSprites.For(parent.world);
        for (int i = 0; i < 2; i++)
        {
            var text = UiKit.Counter(holderRoot, i == 0 ? "Normal" : "Tall", sprites.coin, UiPalette.Coin, UiAnchor.Center,
                new Vector2(0f, i == 0 ? 0f : -TallScreenDrop), width);
            counter.coinHolderList[i] = text.transform.parent!.gameObject;
            counter.coinTextList[i] = text;
        }
        return counter;
    }

    /// <summary>A bolt total that rolls on every bolt change, in a normal and a tall-screen place.</summary>
    public static BoltHUDController BoltCounter(Component parent, UiAnchor anchor, Vector2 position, float width)
    {
        var holderRoot = UiBuilder.Rect(parent, "Bolts", anchor, position, new Vector2(width, 96f));
        var counter = holderRoot.gameObject.AddComponent<BoltHUDController>();
        var sprites = UiSprites.For(parent.world);
        for (int i = 0; i < 2; i++)
        {
            var text = UiKit.Counter(holderRoot, i == 0 ? "Normal" : "Tall", sprites.nut, UiPalette.Bolt, UiAnchor.Center,
                new Vector2(0f, i == 0 ? 0f : -TallScreenDrop), width);
            counter.boltHolderList[i] = text.transform.parent!.gameObject;
            counter.boltTextList[i] = text;
        }
        return counter;
    }

    /// <summary>How much lower the counters sit on a tall screen, clear of a notch.</summary>
    public const float TallScreenDrop = 20f;

    /// <summary>A hidden shower of icons.</summary>
    public static GameObject Burst(Component parent, string name, Sprite sprite, Color color, int count = 12)
    {
        var root = UiBuilder.Rect(parent, name, UiAnchor.Center, Vector2.Zero, new Vector2(10f, 10f));
        for (int i = 0; i < count; i++)
        {
            var icon = UiKit.Icon(root, "Icon " + i, sprite, color, UiAnchor.Center, Vector2.Zero, 70f);
            icon.raycastTarget = false;
        }
        root.gameObject.AddComponent<IconBurst>();
        root.gameObject.SetActive(false);
        return root.gameObject;
    }

    /// <summary>A price line: a currency icon and an amount, centred in a rectangle.</summary>
    public static Text PriceLine(Component parent, string name, Sprite icon, Color iconColor, float fontSize)
    {
        UiKit.Icon(parent, name + " Icon", icon, iconColor, UiAnchor.Left, new Vector2(18f, 0f), fontSize * 1.15f).raycastTarget = false;
        return UiKit.Label(parent, name, "0", fontSize, UiPalette.White, UiAnchor.Stretch, new Vector2(fontSize * 0.6f, 0f),
            new Vector2(-fontSize * 1.6f, -8f), false);
    }
}
