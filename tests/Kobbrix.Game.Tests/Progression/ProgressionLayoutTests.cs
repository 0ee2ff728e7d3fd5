/*
 * Walks through the sign-in, idle income, chest and result pages and the next-step cards in one
 * run per language and screen size, checking the layout at each stop. CheckTexts picks the visible
 * labels under a root and asserts that each stays on screen, fits its box and overlaps no other.
 * Fits wraps a text by the widths from Advance, while Scale converts between screen pixels and
 * canvas units. The stops share one running game, so each page is closed or confirmed and given
 * time to animate before the next opens.
 */
using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

/// <summary>
/// Every text of the sign-in, idle income and chest pages, the mission banner and the next-step cards stays on
/// screen, clear of the others, and fits its box in every language at a phone's size and a tall one. Widths are
/// estimated a little wider than the shipped bold font draws them, with the same wrapping and line height.
/// </summary>
[Collection("GameScene")]
public class ProgressionLayoutTests
{
    private const float LineHeight = 1.2f;

    public static TheoryData<string, int, int> Cases()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var language in Localization.Languages)
        {
            data.Add(language.Code, 540, 960);
            data.Add(language.Code, 1080, 2340);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_page_fits_the_screen_without_overlap_or_cut_text(string language, int width, int height)
    {
        var world = GameWorld.Install(signInDue: true);
        world.Screen.width = width;
        world.Screen.height = height;
        GameSingleton.UpdateIsiPhoneX();
        GameManager.RestartGame();
        world.Step(1f / 60);
        // The language changes after the scene is up, so labels already on screen have to follow
        // the change.
        Assert.True(world.Services.Localization.SetLanguage(language));
        var gm = GameManager.instance!;
        world.Advance(0.5f);

        Check(world, "sign-in", gm.masterMenuManagerInstance!.Sign!);
        SignInManager.sign!.OnSignClick();
        world.Advance(0.2f);
        Check(world, "sign-in claimed", gm.masterMenuManagerInstance.Sign!);
        GameManager.HideSignPage();

        GameManager.ShowIdleIncomePage();
        // The method takes seconds, hence the factor 3600. The longest absence that counts is
        // used.
        gm.idleIncomeManagerInstance!.ShowIdleScreenWithAway(IdleIncomeContent.MaxAwayHours * 3600f);
        gm.idleIncomeManagerInstance.AnimateFeedback();
        world.Advance(3f);
        Check(world, "idle income", gm.idleIncomeManagerInstance.gameObject);
        gm.idleIncomeManagerInstance.OnPressOkButton();
        world.Advance(2.5f);

        var chest = world.FindObjectOfType<ChestUnlockPageManager>(true)!;
        chest.ShowChest(ChestType.Golden, null);
        world.Advance(1.2f);
        Check(world, "chest", chest.gameObject);
        chest.Unlock(chest.chestList[3]!.outputPrefab[0], true);
        world.Advance(2.5f);
        Check(world, "chest reward", chest.gameObject);
        chest.OnOKButtonPressed();

        // Gives the result page a five-digit balance and the mission banner a slot that is
        // counting down, so that those texts are measured too.
        GameManager.ExtraCoin(12345);
        gm.missionManagerInstance!.slotManagerInstance[1]!.StartCountingDown();
        GameManager.ShowResult(false);
        world.Advance(2.5f);
        Check(world, "result", gm.canvasInstance!.resultManagerInstance!.gameObject);
        Check(world, "missions on the result", gm.missionManagerInstance.missionCanvas!.gameObject);
        foreach (var card in gm.canvasInstance.resultManagerInstance.nextStepManagerInstance!.possibleNextSteps)
        {
            // Cards are shown one at a time and whatever ShouldShow decides, so each gets checked
            // and none is compared with another card.
            card.gameObject.SetActive(true);
            card.ShouldShow();
            // Puts the card at its anchor, so the check doesn't depend on where an entrance
            // movement would have left it.
            card.nextStepObj!.anchoredPosition = new Vector2(0f, 0f);
            world.Ui.ForceLayout();
            CheckTexts(world, "card " + card.GetType().Name, card.gameObject, overlap: true);
            card.gameObject.SetActive(false);
        }
    }

    private static void Check(World world, string page, GameObject root) => CheckTexts(world, page, root, overlap: true);

    private static void CheckTexts(World world, string page, GameObject root, bool overlap)
    {
        world.Ui.ForceLayout();
        var screen = new Rect(0f, 0f, world.Screen.width, world.Screen.height);
        var texts = new List<Text>();
        root.GetComponentsInChildren(texts, false);
        // Leaves out texts that are still shrunk by an animation. The canvas factor is divided out
        // first: on a canvas at 0.5, a full-size label has lossy scale 0.5 and gives 1, while one
        // at 0.25 gives 0.5 and is skipped.
        var shown = texts.Where(t => t.gameObject.activeInHierarchy && t.text.Length > 0 && t.alpha > 0.01f && t.transform.lossyScale.X / Scale(t) > 0.9f).ToList();
        // Without this, a page that failed to open would pass with nothing to check.
        Assert.True(shown.Count > 0, page + ": no text shown");
        foreach (var t in shown)
        {
            var r = t.rectTransform.screenRect;
            string what = $"{page}: '{t.text}' ({t.gameObject.name})";
            Assert.True(r.xMin >= -1f && r.yMin >= -1f && r.xMax <= screen.width + 1f && r.yMax <= screen.height + 1f, $"{what} leaves the screen: {r}");
            float scale = Scale(t);
            // Tests the smallest size the label may take, with the box converted from pixels back
            // to canvas units to match the font size.
            Assert.True(Fits(t.text, t.bestFit ? Math.Min(t.fontSize, t.minFontSize) : t.fontSize, r.width / scale, r.height / scale, t.wrap, t.lineSpacing),
                $"{what} does not fit {r.width / scale:0} x {r.height / scale:0} at {(t.bestFit ? t.minFontSize : t.fontSize):0}");
        }
        if (!overlap) return;
        for (int i = 0; i < shown.Count; i++)
            for (int j = i + 1; j < shown.Count; j++)
            {
                // Whole boxes are compared and not the estimated ink, so two labels can fail here
                // although their letters wouldn't touch.
                var a = shown[i].rectTransform.screenRect;
                var b = shown[j].rectTransform.screenRect;
                float w = MathF.Min(a.xMax, b.xMax) - MathF.Max(a.xMin, b.xMin);
                float h = MathF.Min(a.yMax, b.yMax) - MathF.Max(a.yMin, b.yMin);
                Assert.False(w > 2f && h > 2f, $"{page}: '{shown[i].text}' and '{shown[j].text}' overlap: {a} {b}");
            }
    }

    private static float Scale(Component c)
    {
        // Walks up to the root and lets each canvas found replace the one before, so the outermost
        // canvas decides. Without any canvas the factor is 1.
        Canvas? canvas = null;
        for (var t = c.transform; t != null; t = t.parent) canvas = t.gameObject.GetComponent<Canvas>() ?? canvas;
        return canvas?.scaleFactor ?? 1f;
    }

    /// <summary>
    /// Width of one character as a share of the font size. "Go 3" at size 20 takes 14 + 11.6 + 6 +
    /// 12 = 43.6.
    /// </summary>
    private static float Advance(char c) => c switch
    {
        ' ' => 0.3f,
        >= '\u2E80' => 1.02f,
        >= 'A' and <= 'Z' => 0.7f,
        >= '0' and <= '9' => 0.6f,
        'i' or 'l' or 'j' or 't' or 'f' or 'r' or '.' or ',' or ':' or ';' or '!' or '\'' or '(' or ')' => 0.35f,
        'm' or 'w' or 'M' or 'W' => 0.85f,
        _ => 0.58f,
    };

    // The host's wrapping: at spaces, or between any two CJK characters; a word longer than the line breaks anywhere.
    private static bool Fits(string text, float size, float width, float height, bool wrap, float lineSpacing)
    {
        int lines = 1;
        // The variable line is the width used on the current line, and word is the part of it
        // after the last break point.
        float line = 0f, word = 0f;
        foreach (char c in text)
        {
            if (c == '\n')
            {
                lines++;
                line = 0f;
                word = 0f;
                continue;
            }
            float adv = Advance(c) * size;
            bool breakable = c == ' ' || c >= '\u2E80';
            // The first character on a line is accepted whatever its width, so a very narrow box
            // can't open a new line before anything is placed.
            if (line + adv > width && line > 0f)
            {
                if (!wrap) return false;
                lines++;
                // A letter takes the unfinished word with it. At width 100, with 90 used of which
                // the word is 30, a letter of 15 overflows, and the new line starts at 30 and
                // grows to 45. A CJK character moves down alone.
                line = c == ' ' ? 0f : (breakable ? 0f : word);
                if (c == ' ') continue;
            }
            line += adv;
            word = breakable ? 0f : word + adv;
        }
        // Two lines at size 30 with spacing 1 need 72 units. The floor of 0.1 keeps a zero or
        // negative spacing from making the height vanish.
        return lines * size * LineHeight * MathF.Max(0.1f, lineSpacing) <= height + 0.5f;
    }
}
