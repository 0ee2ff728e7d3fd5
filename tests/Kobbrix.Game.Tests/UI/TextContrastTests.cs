using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

/// <summary>Every text of the continue sheet, the result screen, the boss warning and the boss-end banner stands out from what is behind it.</summary>
[Collection("GameScene")]
public class TextContrastTests
{
    [Theory]
    [InlineData("continue")]
    [InlineData("result")]
    [InlineData("boss")]
    [InlineData("boss end")]
    public void Every_text_reaches_the_least_contrast_against_its_backing(string screen)
    {
        var world = GameWorld.CreateRestarted();
        Component root = screen switch
        {
            "continue" => world.FindObjectOfType<ContinueMenuManager>(true)!,
            "result" => world.FindObjectOfType<ResultManager>(true)!,
            "boss end" => world.FindObjectOfType<BossEndMoment>(true)!,
            _ => world.FindObjectOfType<BossIncomingOverlayController>(true)!,
        };
        var texts = root.gameObject.GetComponentsInChildren<Text>(true);
        Assert.NotEmpty(texts);
        foreach (var text in texts)
        {
            var (backing, what) = Backing(text);
            float contrast = UiPalette.Contrast(text.color.WithAlpha(1f), backing);
            Assert.True(contrast >= UiPalette.MinContrast, $"{text.gameObject.name} \"{text.text}\" has {contrast:0.0}:1 against its {what}.");
        }
    }

    // The nearest opaque face under a text is what it is read against; a text straight over the field is read
    // against its own dark outline, which must then be solid and thick.
    private static (Color, string) Backing(Text text)
    {
        for (var t = text.transform.parent; t != null; t = t.parent)
        {
            var face = t.gameObject.GetComponent<Image>();
            if (face != null && face.color.a >= 0.9f) return (face.color, t.gameObject.name);
        }
        Assert.True(text.outlineColor.a >= 0.9f && text.outlineWidth >= text.fontSize * 0.07f,
            $"{text.gameObject.name} sits over the field with no solid outline.");
        return (text.outlineColor, "outline");
    }
}
