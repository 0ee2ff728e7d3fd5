using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>The publisher's buttons on the main menu: the privacy policy and age rating on every channel, more games where the store offers it.</summary>
public static class PublisherButtons
{
    /// <summary>Adds the buttons along the bottom of a menu, above its main buttons.</summary>
    public static void Build(Component menu)
    {
        var row = UiBuilder.Rect(menu, "Publisher Buttons", UiAnchor.BottomStretch, new Vector2(0f, 250f), new Vector2(0f, 90f));
        row.gameObject.AddComponent<BannerClearance>();
        Add(row, "Privacy Button", PublisherTerms.PrivacyTitle, UiAnchor.Left, new Vector2(40f, 0f), BtnType.PRIVACY, Channel.NONE);
        Add(row, "Age Button", PublisherTerms.AgeTitle, UiAnchor.Right, new Vector2(-40f, 0f), BtnType.AGE, Channel.NONE);
        Add(row, "More Games Button", PublisherTerms.MoreGames, UiAnchor.Center, Vector2.Zero, BtnType.MORE_GAME, Channel.P_4399);
    }

    private static void Add(Component row, string name, string term, UiAnchor anchor, Vector2 position, BtnType type, Channel channel)
    {
        var button = UiBuilder.Button(row, name, "", anchor, position, new Vector2(300f, 84f), UiPalette.InkSoft);
        UiKit.Label(button.targetGraphic!, "Label", term, 34f, UiPalette.White, UiAnchor.Stretch, Vector2.Zero, new Vector2(-20f, -10f));
        var btn = button.gameObject.AddComponent<OrvBtn>();
        btn.btnType = type;
        btn.useType = UseType.UGUI;
        btn.channel = channel;
        btn.isActive = false;
    }
}
