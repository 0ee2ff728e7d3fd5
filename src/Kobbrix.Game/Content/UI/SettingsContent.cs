/*
 * Builds the settings page, two pages that lie inside it, and a slider row that other menus can
 * reuse. SettingPage attaches a SettingManager, places the rows from top to bottom with a running
 * offset, and stores on the manager the texts and switches it must update. It then calls
 * LanguagePage and CreditPage, which build hidden children of the same frame, each with its own
 * manager. Those two pages are driven by the tables LanguageNames and Credits, and an entry's
 * position in its table is the number its button passes on when pressed.
 */
using System.Numerics;
using Kobbrix.Engine;

namespace Kobbrix.Game;

/// <summary>Builds the settings page with its language and credits pages, and the sensitivity slider the pause menu shares.</summary>
public static class SettingsContent
{
    /// <summary>Store page of the maker's other game.</summary>
    public const string MoreGamesAddress = "https://vantorel.games/tinyfleet";
    /// <summary>Where support mails go.</summary>
    public const string SupportAddress = "support@vantorel.games";
    /// <summary>The credited people and the maker, as the credits page lists them.</summary>
    public static readonly (string role, string name, string link)[] Credits =
    [
        (SettingsTerms.Programming, "Ilse Marrow", "https://vantorel.games/team/ilse"),
        (SettingsTerms.Art, "Tomás Reyna", "https://vantorel.games/team/tomas"),
        (SettingsTerms.MusicAndSound, "Kenji Aoba", "https://vantorel.games/team/kenji"),
        (SettingsTerms.Studio, "Vantorel", "https://vantorel.games"),
    ];

    /// <summary>Each language of the language page in its own name, in the page's order.</summary>
    public static readonly string[] LanguageNames =
    [
        "English", "Français", "Deutsch", "Español", "Italiano", "Português",
        "Bahasa Indonesia", "Bahasa Melayu", "日本語", "한국어", "繁體中文", "简体中文",
    ];

    /// <summary>
    /// Distance from one row to the next; with buttons 110 high it leaves 20 units of space. The
    /// language page uses 1.3 times this step for its taller buttons.
    /// </summary>
    private const float Row = 130f;
    /// <summary>
    /// Size of a button that fills one of the two columns; it belongs together with the offsets in
    /// Left and Right.
    /// </summary>
    private static readonly Vector2 Half = new(440f, 110f);

    /// <summary>The settings page: a card over the menu backdrop, starting hidden.</summary>
    public static GameObject SettingPage(Component canvas, Vector2 position, Vector2 size)
    {
        var ui = canvas.world.Ui;
        var frame = UiBuilder.Panel(canvas, UiTerms.Settings, UiPalette.Card, UiAnchor.Stretch, position, size, ui.RoundedRectSprite);
        var page = frame.gameObject.AddComponent<SettingManager>();
        page.moreGamesAddress = MoreGamesAddress;
        page.supportAddress = SupportAddress;
        Header(frame, UiTerms.Settings, page.OnPressBackButton);

        // Running offset of the current row, measured from the top. Each step subtracts Row,
        // giving -220, -350, -480 and so on down to -1260 for the controls text. A row inserted
        // between two others needs only its own subtraction, and everything after it moves down by
        // 130.
        float y = -220f;
        // The on and off faces share one position, so the manager must keep just one of each pair
        // active.
        page.musicOnButton = Switch(frame, "Music On", UiTerms.MusicLabel, true, Left(y), page.OnPressMusicOnButton);
        page.musicOffButton = Switch(frame, "Music Off", UiTerms.MusicLabel, false, Left(y), page.OnPressMusicOffButton);
        page.sfxOnButton = Switch(frame, "Sound On", UiTerms.SoundLabel, true, Right(y), page.OnPressSFXOnButton);
        page.sfxOffButton = Switch(frame, "Sound Off", UiTerms.SoundLabel, false, Right(y), page.OnPressSFXOffButton);

        y -= Row;
        (page.sensitivitySlider, page.sensitivityObj) = Sensitivity(frame, y, page.OnPressSensitivitySlider);

        y -= Row;
        var shadows = Setting(frame, "Shadows", SettingsTerms.Shadows, UiPalette.Violet, Left(y), page.OnPressShadowButton);
        // Both state texts exist at once on the same spot, so this setting changes by showing one
        // and hiding the other. The settings in the following rows have a single text that is
        // rewritten instead.
        page.shadowIsOnText = UiKit.Label(shadows, "Shadows On", UiTerms.On, 40f, UiPalette.Coin, UiAnchor.Bottom, new Vector2(0f, 10f), new Vector2(400f, 50f));
        page.shadowIsOffText = UiKit.Label(shadows, "Shadows Off", UiTerms.Off, 40f, UiPalette.Ink, UiAnchor.Bottom, new Vector2(0f, 10f), new Vector2(400f, 50f));
        UiKit.Button(frame, "Tutorial", SettingsTerms.Tutorial, UiPalette.Orange, UiAnchor.Top, Right(y), Half, page.OnPressTutorialButton, 40f);

        y -= Row;
        // Setting builds the button and returns its face, and Value adds an empty text to that
        // face. Only the text is kept, because the manager needs nothing else to show the new
        // value after a press.
        page.screenShakeText = Value(Setting(frame, "Screen Shake", SettingsTerms.ScreenShake, UiPalette.Muted, Left(y), page.OnPressScreenShakeButton));
        page.flashesText = Value(Setting(frame, "Flashes", SettingsTerms.Flashes, UiPalette.Muted, Right(y), page.OnPressFlashesButton));

        y -= Row;
        page.damageNumbersText = Value(Setting(frame, "Damage Numbers", SettingsTerms.DamageNumbers, UiPalette.Muted, Left(y), page.OnPressDamageNumbersButton));
        UiKit.Button(frame, "Language", SettingsTerms.Language, UiPalette.Pink, UiAnchor.Top, Right(y), Half, page.OnPressLanguageButton, 40f);

        y -= Row;
        UiKit.Button(frame, "Credits", SettingsTerms.Credits, UiPalette.Bolt, UiAnchor.Top, Left(y), Half, page.OnPressCreditButton, 40f);
        UiKit.Button(frame, "More Games", SettingsTerms.MoreGames, UiPalette.Go, UiAnchor.Top, Right(y), Half, page.OnPressMoreGames, 40f);

        y -= Row;
        // Three buttons share this row: centres at -310, 0 and 310 with a width of 290 leave gaps
        // of 20 and span 910 in total.
        var third = new Vector2(290f, 110f);
        UiKit.Button(frame, "Contact Us", SettingsTerms.ContactUs, UiPalette.Coin, UiAnchor.Top, new Vector2(-310f, y), third, page.OnPressContactUsButton, 32f);
        UiKit.Button(frame, "Leaderboard", SettingsTerms.Leaderboard, UiPalette.Muted, UiAnchor.Top, new Vector2(0f, y), third, page.OnPressLeaderboardButton, 32f);
        UiKit.Button(frame, "Restore Purchases", SettingsTerms.RestorePurchases, UiPalette.Muted, UiAnchor.Top, new Vector2(310f, y), third, page.OnPressRestorePurchases, 28f);

        // The publisher's privacy and age-tip buttons sit in this row.
        y -= Row;
        // Only reserves the space. The constant name is how other code can find the row, so the
        // object must keep it.
        UiBuilder.Rect(frame, PublisherRowName, UiAnchor.Top, new Vector2(0f, y), new Vector2(900f, 110f));

        y -= Row;
        var controls = UiKit.Label(frame, "Controls", SettingsTerms.Controls, 30f, UiPalette.Muted, UiAnchor.Top, new Vector2(0f, y + 10f), new Vector2(920f, 130f));
        controls.bold = false;
        controls.outlineWidth = 0f;

        // The text is left empty here, and the Version component is put on the same object so that
        // it has the label at hand.
        var version = UiKit.Label(frame, "Version", "", 34f, UiPalette.White, UiAnchor.Bottom, new Vector2(0f, 24f), new Vector2(700f, 60f), false);
        version.gameObject.AddComponent<Version>();

        // Both pages are children of the settings frame, so they can show only while it is active.
        // They are created after the rows and thus come later among its children, which places
        // them over the rows.
        page.languagePage = LanguagePage(frame);
        page.creditPage = CreditPage(frame);
        frame.gameObject.SetActive(false);
        return frame.gameObject;
    }

    /// <summary>Name of the empty row kept on the settings page for the publisher's buttons.</summary>
    public const string PublisherRowName = "Publisher Buttons";

    /// <summary>The sensitivity row: a label and a slider from 0 to 1 that calls the handler when it moves.</summary>
    public static (Slider slider, GameObject holder) Sensitivity(Component parent, float y, Action onChange, float width = 900f)
    {
        // One holder wraps the label and the slider and is returned with it, so a caller can hide
        // the whole row at once. The inner widths follow from the parameter: 900 gives a label of
        // 860 and a slider of 820, and the pause menu's 760 gives 720 and 680.
        var holder = UiBuilder.Rect(parent, "Sensitivity", UiAnchor.Top, new Vector2(0f, y), new Vector2(width, 110f));
        UiKit.Label(holder, "Label", SettingsTerms.Sensitivity, 34f, UiPalette.White, UiAnchor.Top, new Vector2(0f, 0f), new Vector2(width - 40f, 46f), true, TextAnchor.MiddleLeft);
        // The slider spans the row, so the keys reach it from either column above or below.
        var slider = UiBuilder.Slider(holder, "Slider", UiAnchor.Bottom, new Vector2(0f, 12f), new Vector2(width - 80f, 40f),
            UiPalette.InkSoft, UiPalette.Go, UiPalette.White);
        // The new value is dropped, so the handler has to read it from the slider itself. Callers
        // store the slider only after this method returns, which means the handler cannot rely on
        // that field while the row is being built.
        slider.onValueChanged.AddListener(_ => onChange());
        return (slider, holder.gameObject);
    }

    /// <summary>
    /// Column centres for buttons of size Half: 440 wide at -230 covers -450 to -10, and at 230
    /// covers 10 to 450, so 20 units stay free in the middle.
    /// </summary>
    private static Vector2 Left(float y) => new(-230f, y);
    private static Vector2 Right(float y) => new(230f, y);

    /// <summary>
    /// Draws the title band with its close button for the settings and credits pages. It returns
    /// nothing, so LanguagePage, which has to keep its title text, builds a matching band itself.
    /// </summary>
    private static void Header(Image frame, string title, Action onClose)
    {
        var ui = frame.world.Ui;
        var head = UiBuilder.Image(frame, "Header", UiPalette.Pink, UiAnchor.TopStretch, Vector2.Zero, new Vector2(0f, 150f), ui.RoundedRectSprite);
        head.type = ImageType.Sliced;
        UiKit.Label(head, "Title", title, 80f, UiPalette.White, UiAnchor.Stretch, Vector2.Zero, new Vector2(-220f, -20f));
        var close = UiBuilder.Button(head, "Close", "", UiAnchor.Right, new Vector2(-20f, 0f), new Vector2(110f, 110f), UiPalette.Ink, onClose);
        UiKit.Label(close.targetGraphic!, "X", "X", 64f, UiPalette.White, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, false);
    }

    /// <summary>
    /// Builds one face of a two-face switch on top of Setting; call it once for each state at the
    /// same position. The name matters beyond labelling, since a name that starts with "Music" also
    /// claims the first focus.
    /// </summary>
    private static GameObject Switch(Component parent, string name, string term, bool on, Vector2 position, Action onClick)
    {
        var face = Setting(parent, name, term, on ? UiPalette.Go : UiPalette.Muted, position, onClick);
        // Whichever face of the music switch shows is where the settings page's ring starts.
        if (name.StartsWith("Music", StringComparison.Ordinal)) ControlsContent.FocusFirst(face);
        UiKit.Label(face, "State", on ? UiTerms.On : UiTerms.Off, 40f, on ? UiPalette.White : UiPalette.Ink, UiAnchor.Bottom, new Vector2(0f, 10f), new Vector2(400f, 50f));
        // The face is a child of the button's root, and it is that root which must be switched to
        // hide the whole button.
        return face.transform.parent!.gameObject;
    }

    // A button with its setting's name on top and room for the current value underneath.
    private static Image Setting(Component parent, string name, string term, Color color, Vector2 position, Action onClick)
    {
        // No caption is passed, because the name goes to the top of the face and the lower part
        // stays free for a state or value.
        var button = UiKit.Button(parent, name, "", color, UiAnchor.Top, position, Half, onClick);
        // The cast relies on the button's graphic being an Image, and would throw for another kind
        // of graphic.
        var face = (Image)button.targetGraphic!;
        UiKit.Label(face, "Name", term, 34f, UiPalette.White, UiAnchor.Top, new Vector2(0f, -8f), new Vector2(400f, 48f));
        return face;
    }

    /// <summary>
    /// Starts empty, so the button shows no value until the manager writes one.
    /// </summary>
    private static Text Value(Image face) =>
        UiKit.Label(face, "Value", "", 40f, UiPalette.Coin, UiAnchor.Bottom, new Vector2(0f, 10f), new Vector2(400f, 50f), false);

    /// <summary>
    /// Stretches over the settings frame and lays out one button per entry of LanguageNames, in two
    /// columns. It returns the page object, which SettingManager uses to open it.
    /// </summary>
    private static GameObject LanguagePage(Image settings)
    {
        var ui = settings.world.Ui;
        var frame = UiBuilder.Panel(settings, "Language Page", UiPalette.Card, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, ui.RoundedRectSprite);
        var page = frame.gameObject.AddComponent<LanguageManager>();
        var head = UiBuilder.Image(frame, "Header", UiPalette.Pink, UiAnchor.TopStretch, Vector2.Zero, new Vector2(0f, 150f), ui.RoundedRectSprite);
        head.type = ImageType.Sliced;
        // Kept on the manager so the heading can be changed along with the language; the literal
        // is only its starting text.
        page.title = UiKit.Label(head, "Title", "LANGUAGE", 80f, UiPalette.White, UiAnchor.Stretch, Vector2.Zero, new Vector2(-220f, -20f), false);
        var close = UiBuilder.Button(head, "Close", "", UiAnchor.Right, new Vector2(-20f, 0f), new Vector2(110f, 110f), UiPalette.Ink, page.OnPressBackButton);
        UiKit.Label(close.targetGraphic!, "X", "X", 64f, UiPalette.White, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, false);
        for (int i = 0; i < LanguageNames.Length; i++)
        {
            // A copy for the lambda, because a for loop has one variable for all its rounds: using
            // i directly would make each button pass 12, its value after the loop. The table
            // position is the language number, so reordering the names changes what the buttons
            // select.
            int language = i;
            // Even entries go left and odd ones right, and the integer division gives both entries
            // of a pair the same row. Entry 5, for example, is in row 2 on the right, at y = -230
            // - 130 * 2 * 1.3 = -568.
            var position = new Vector2(i % 2 == 0 ? -230f : 230f, -230f - Row * (i / 2) * 1.3f);
            var button = UiKit.Button(frame, LanguageNames[i], "", UiPalette.Violet, UiAnchor.Top, position, new Vector2(440f, 130f), () => page.SetDefaultLanguage(language));
            if (i == 0) ControlsContent.FocusFirst(button);
            UiKit.Label(button.targetGraphic!, "Label", LanguageNames[i], 44f, UiPalette.White, UiAnchor.Stretch, Vector2.Zero, new Vector2(-16f, -8f), false);
        }
        frame.gameObject.SetActive(false);
        return frame.gameObject;
    }

    /// <summary>
    /// Lists the entries of Credits from top to bottom, each a role over a button with the name.
    /// The table's length decides how many there are.
    /// </summary>
    private static GameObject CreditPage(Image settings)
    {
        var ui = settings.world.Ui;
        var frame = UiBuilder.Panel(settings, "Credit Page", UiPalette.Card, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, ui.RoundedRectSprite);
        var page = frame.gameObject.AddComponent<CreditManager>();
        Header(frame, SettingsTerms.Credits, page.OnPressBackButton);
        var title = UiKit.Label(frame, "Game", MenuContent.LatinTitle, 120f, UiPalette.Coin, UiAnchor.Top, new Vector2(0f, -220f), new Vector2(900f, 160f), false);
        title.outlineWidth = 10f;
        // Sized from the table so that links[i] belongs to button i; OnPressLink receives just
        // that index.
        page.links = new string[Credits.Length];
        for (int i = 0; i < Credits.Length; i++)
        {
            // Copied for the lambda, as otherwise all the buttons would pass the value i has after
            // the loop.
            int index = i;
            var (role, name, link) = Credits[i];
            page.links[i] = link;
            // Each entry takes 200 units: the third has its role at -840 and its button 80 lower,
            // at -920.
            float y = -440f - i * 200f;
            UiKit.Label(frame, role + " Role", role, 36f, UiPalette.Muted, UiAnchor.Top, new Vector2(0f, y), new Vector2(900f, 50f));
            var button = UiKit.Button(frame, name, "", UiPalette.Bolt, UiAnchor.Top, new Vector2(0f, y - 80f), new Vector2(620f, 100f), () => page.OnPressLink(index));
            if (i == 0) ControlsContent.FocusFirst(button);
            UiKit.Label(button.targetGraphic!, "Label", name, 44f, UiPalette.White, UiAnchor.Stretch, Vector2.Zero, new Vector2(-16f, -8f), false);
        }
        UiKit.Label(frame, "Thanks", SettingsTerms.ThanksForPlaying, 44f, UiPalette.White, UiAnchor.Bottom, new Vector2(0f, 60f), new Vector2(900f, 70f));
        // Hidden on its own, so opening the settings does not bring the credits up as well.
        frame.gameObject.SetActive(false);
        return frame.gameObject;
    }
}
