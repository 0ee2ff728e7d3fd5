/*
 * Opens the menu pages one after another for each language and screen size and collects layout
 * problems in one list, which has to be empty at the end. Check handles one page: it filters out
 * texts the player can't see, tests the rest against their box and the screen, then compares the
 * estimated ink areas in pairs. The estimates come from Fit, which breaks the output of Words into
 * lines using Width, and from Best, which searches for the size a shrinking label would settle on.
 * No glyphs are drawn, so the results depend on the width factors in Width.
 */
using System.Numerics;
using Kobbrix.Engine;
using Kobbrix.Game;

namespace Kobbrix.Game.Tests;

/// <summary>
/// Every text of the menu pages fits its box in every language, stays on screen and keeps clear of the other texts,
/// on a 540 x 960 phone and on a tall 1080 x 2340 one. Text widths are estimated from the shipped font's shapes (a
/// bold sans: CJK and Hangul a full em, capitals about two thirds, small letters a little over half), on the
/// generous side, at the smallest size the label may shrink to.
/// </summary>
[Collection("GameScene")]
public class PageFitTests
{
    public static IEnumerable<object[]> Cases()
    {
        foreach (var language in Localization.Languages)
            foreach (var (w, h) in new[] { (540, 960), (1080, 2340) })
                yield return new object[] { language.Code, w, h };
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_page_fits_its_texts_on_screen_without_overlap(string language, int width, int height)
    {
        var world = GameWorld.Install(arrange: s => s.Localization.SetLanguage(language));
        // The size is set before RestartGame so that the scene loads with the screen under test.
        world.Screen.width = width;
        world.Screen.height = height;
        GameSingleton.UpdateIsiPhoneX();
        GameManager.RestartGame();
        world.Step(1f / 60);
        GameStores.Prefs(world);
        var menu = GameManager.instance!.masterMenuManagerInstance!;
        var problems = new List<string>();

        GameManager.ShowVehiclePage();
        world.Advance(0.6f);
        Check(world, menu.pages[0]!, "vehicle (owned)", problems);
        var vehicles = menu.pages[0]!.GetComponent<VehiclePageController>()!;
        // Scrolls to index 9 of 10, the last tank, which is still locked on a new install. The row
        // needs time to settle before the check.
        vehicles.scrollRect!.horizontalNormalizedPosition = VehiclePageController.ScrollPositionFor(9, 10);
        world.Advance(0.8f);
        Check(world, menu.pages[0]!, "vehicle (locked)", problems);

        foreach (var (index, name) in new[] { (1, "power-ups"), (2, "shop"), (4, "prestige") })
        {
            // The prestige page, index 4, is reached from the vehicle tab through ShowPrestigePage
            // instead of a tab press of its own.
            menu.OnPressTabButton(index == 4 ? 0 : index);
            if (index == 4) GameManager.ShowPrestigePage();
            world.Advance(0.6f);
            Check(world, menu.pages[index]!, name, problems);
        }
        menu.HidePages();
        GameManager.ShowGetCoinPage();
        world.Advance(0.3f);
        Check(world, menu.getCoinPanel!, "coin offers", problems);
        GameManager.HideGetCoinPage();
        GameManager.ShowGetBoltPage();
        world.Advance(0.3f);
        Check(world, menu.getBoltPanel!, "bolt offers", problems);

        // Problems are gathered and not asserted one by one, so a single failing run lists what is
        // wrong on all the pages.
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static void Check(World world, GameObject page, string name, List<string> problems)
    {
        // Layout is brought up to date first, because the rectangles read below would otherwise
        // lag behind text or size changes.
        world.Ui.ForceLayout();
        var screen = new Rect(0, 0, world.Screen.width, world.Screen.height);
        var shown = new List<(Text text, Rect ink)>();
        foreach (var t in page.GetComponentsInChildren<Text>(false))
        {
            if (string.IsNullOrWhiteSpace(t.text) || t.color.a <= 0.01f || !t.gameObject.activeInHierarchy) continue;
            // Texts inside the scrolling row or a hidden group are not this check's business.
            if (t.gameObject.GetComponentInParent<ScrollRect>() != null) continue;
            var group = t.gameObject.GetComponentInParent<CanvasGroup>();
            if (group != null && group.alpha < 0.05f) continue;
            var box = t.gameObject.Rect().screenRect;
            var local = t.gameObject.Rect().rect;
            // A text under a cover (the locked tank's cover over the upgrade rows) is not seen.
            var top = world.Ui.Raycast(box.center);
            // A hit on the text itself or on one of its ancestors, such as its own button, is no
            // cover. No hit at all keeps the text in the check.
            if (top != null && !t.transform.IsChildOf(top.transform) && top.transform != t.transform) continue;
            if (box.width < 1f || local.width < 1f) continue;
            // Screen pixels per local unit, needed because font sizes are in local units. A label
            // 200 units wide drawn 100 px wide gives 0.5, so a font size of 20 counts as 10 px.
            float scale = box.width / local.width;
            // A label that can't shrink has to fit at its set size. One that can is judged at its
            // smallest, so failing here means that no allowed size would do.
            float min = (t.bestFit ? MathF.Min(t.fontSize, t.minFontSize) : t.fontSize) * scale;
            var (fits, inkWidth, lines) = Fit(t.text, min, box.width, box.height, t.wrap);
            string where = $"{name}: '{t.text}' ({t.gameObject.name})";
            if (!fits) problems.Add($"{where} does not fit {box.width:0}x{box.height:0} px even at {min:0} px");
            if (box.xMin < screen.xMin - 1 || box.xMax > screen.xMax + 1 || box.yMin < screen.yMin - 1 || box.yMax > screen.yMax + 1)
                problems.Add($"{where} runs off the screen");
            // The overlap test needs the size likely to be drawn, not the minimum used for the fit
            // test.
            float size = t.bestFit ? Best(t.text, t.fontSize * scale, min, box.width, box.height, t.wrap) : t.fontSize * scale;
            var (_, w, n) = Fit(t.text, size, box.width, box.height, t.wrap);
            float h = n * size * 1.2f;
            // Reads the alignment as a three by three grid counted row by row: value 5 gives
            // column 2 and row 1, which is right aligned at middle height.
            int col = (int)t.alignment % 3, row = (int)t.alignment / 3;
            float x = col switch { 0 => box.xMin, 1 => box.center.X - w * 0.5f, _ => box.xMax - w };
            // Screen y grows upward; alignment rows count from the top.
            float y = row switch { 0 => box.yMax - h, 1 => box.center.Y - h * 0.5f, _ => box.yMin };
            shown.Add((t, new Rect(x, y, w, h)));
        }
        for (int i = 0; i < shown.Count; i++)
            for (int j = i + 1; j < shown.Count; j++)
            {
                var a = shown[i].ink;
                var b = shown[j].ink;
                // Length of the shared span on each axis, negative when the two are apart. Spans
                // 10 to 50 and 40 to 90 share 10 px. Both axes must exceed 2 px, so texts that
                // merely touch pass.
                float ox = MathF.Min(a.xMax, b.xMax) - MathF.Max(a.xMin, b.xMin);
                float oy = MathF.Min(a.yMax, b.yMax) - MathF.Max(a.yMin, b.yMin);
                if (ox > 2f && oy > 2f)
                    problems.Add($"{name}: '{shown[i].text.text}' and '{shown[j].text.text}' overlap");
            }
    }

    private static float Best(string text, float size, float min, float w, float h, bool wrap)
    {
        // Shrinks by 8 percent a step, as in 40, 36.8, 33.9, and takes the first size that fits.
        // The minimum is returned untested, since Check has already reported a text that fails
        // there.
        float s = size;
        while (s > min)
        {
            if (Fit(text, s, w, h, wrap).fits) return s;
            s = MathF.Max(min, s * 0.92f);
        }
        return min;
    }

    // Greedy line breaking at spaces, and between any two wide characters.
    private static (bool fits, float widest, int lines) Fit(string text, float size, float width, float height, bool wrap)
    {
        float widest = 0f, line = 0f;
        int lines = 1;
        bool tooWide = false;
        foreach (var word in Words(text))
        {
            float ww = Width(word.Trim(), size);
            // Words drops the separators, so a space is charged between any two words on a line,
            // wide characters included. Three of those at 10 px count as 35.6 px and not 30, which
            // errs on the wide side.
            float space = line > 0f ? Width(" ", size) : 0f;
            // Without wrapping it all stays on one line. An empty line takes its word whatever the
            // width, and the check below then marks a word that is too wide.
            if (!wrap || line == 0f || line + space + ww <= width + 0.5f) line += space + ww;
            else
            {
                widest = MathF.Max(widest, line);
                lines++;
                line = ww;
            }
            if (ww > width + 0.5f) tooWide = true;
        }
        // The last line is never closed inside the loop, so its width is counted here.
        widest = MathF.Max(widest, line);
        // A line takes 1.2 times the font size: two lines at 20 px need a box 48 px high, with
        // half a pixel of tolerance.
        bool fits = !tooWide && widest <= width + 0.5f && lines * size * 1.2f <= height + 0.5f;
        // The width is capped at the box so that an overlong text, already reported as not
        // fitting, doesn't also raise overlaps with its neighbours.
        return (fits, MathF.Min(widest, width), lines);
    }

    private static IEnumerable<string> Words(string text)
    {
        // Collects narrow characters until a space or a wide character ends the word. "AB 中文C"
        // yields AB, 中, 文 and C.
        var word = new System.Text.StringBuilder();
        foreach (var c in text)
        {
            if (c == ' ')
            {
                if (word.Length > 0) yield return word.ToString();
                word.Clear();
            }
            else if (Wide(c))
            {
                if (word.Length > 0) yield return word.ToString();
                word.Clear();
                yield return c.ToString();
            }
            else word.Append(c);
        }
        if (word.Length > 0) yield return word.ToString();
    }

    /// <summary>
    /// Takes in all characters from the start of Hangul Jamo upward, so typographic marks such as
    /// the ellipsis count as a full em too.
    /// </summary>
    private static bool Wide(char c) => c >= 0x1100;

    private static float Width(string s, float size)
    {
        float w = 0f;
        foreach (var c in s)
            w += size * (Wide(c) ? 1f : char.IsUpper(c) ? 0.68f : char.IsDigit(c) ? 0.58f : char.IsLower(c) ? 0.56f : c == ' ' ? 0.28f : 0.4f);
        return w;
    }
}
