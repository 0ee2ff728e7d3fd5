/*
 * Covers how Localization picks its first language, switches language, looks up terms and reads
 * its text tables. The tests build their instances through Make, which shares one preference store
 * and one log within a test, so a second instance sees the language the first one stored. Terms
 * come in through AddTerms, one language at a time, or AddTable, several at once; Translate reads
 * the current language and TranslateIn a named one.
 */
namespace Kobbrix.Engine.Tests;

public sealed class LocalizationTests
{
    private readonly PreferenceStore prefs = new(null);
    private readonly List<string> log = new();

    /// <summary>
    /// The system language matters only when the store holds no usable choice, so a test can vary
    /// it to tell a remembered language from a detected one.
    /// </summary>
    private Localization Make(string system = "en-US") => new(prefs, system, log.Add);

    [Fact]
    public void TheLanguagePageOffersTwelveLanguagesWithTheirCodes()
    {
        var codes = Localization.Languages.Select(l => $"{l.Name}={l.Code}");
        Assert.Equal(new[]
        {
            "English=en", "French=fr", "German=de", "Spanish=es", "Italian=it", "Portuguese=pt", "Indonesian=id",
            "Malaysia=ms", "Japanese=ja", "Korean=ko", "Chinese (Traditional)=zh-TW", "Chinese (Simplified)=zh-CN",
        }, codes);
    }

    [Fact]
    public void ATermWithoutATranslationInTheCurrentLanguageReadsAsItself()
    {
        var loc = Make();
        loc.AddTerms("en", new Dictionary<string, string> { ["LANGUAGE"] = "Language", ["Blank"] = "" });
        loc.AddTerms("fr", new Dictionary<string, string> { ["LANGUAGE"] = "Langue", ["Only French"] = "Seulement" });

        Assert.Equal("Language", loc.Translate("LANGUAGE"));
        // The term has a French text only; the lookup returns the key instead of borrowing from
        // another language.
        Assert.Equal("Only French", loc.Translate("Only French"));
        Assert.Equal("Blank", loc.Translate("Blank"));
        Assert.Equal("Never added", loc.Translate("Never added"));
        loc.SetLanguage("French");
        Assert.Equal("Langue", loc.Translate("LANGUAGE"));
    }

    [Fact]
    public void ChoosingALanguageRaisesTheChangeOnceAndIsRemembered()
    {
        var loc = Make();
        var seen = new List<string>();
        loc.LanguageChanged += () => seen.Add(loc.LanguageCode);

        Assert.True(loc.SetLanguage("Chinese (Simplified)"));
        // Choosing the current language again still returns true but raises no event, and an
        // unknown name returns false, so one entry is expected in the list.
        Assert.True(loc.SetLanguage("Chinese (Simplified)"));
        Assert.False(loc.SetLanguage("Klingon"));
        Assert.Equal(new[] { "zh-CN" }, seen);
        Assert.Equal("Chinese (Simplified)", loc.CurrentLanguage);

        // The new instance shares the store, and the remembered choice wins over the German system
        // language.
        Assert.Equal("zh-CN", Make(system: "de-DE").LanguageCode);
    }

    [Fact]
    public void AFailingListenerDoesNotKeepOthersOnTheOldLanguage()
    {
        var loc = Make();
        string? last = null;
        // The failing listener is added first, so the second is reached only if the exception is
        // caught for each listener; its message goes to the log.
        loc.LanguageChanged += () => throw new InvalidOperationException("broken label");
        loc.LanguageChanged += () => last = loc.LanguageCode;

        // SetLanguage takes a code here, where other tests pass the language's name.
        loc.SetLanguage("ja");
        Assert.Equal("ja", last);
        Assert.Contains("broken label", Assert.Single(log));
    }

    /// <summary>
    /// A region is dropped after a dash or an underscore, and "in" maps to "id". Chinese is split
    /// by script or region: TW, HK and Hant give zh-TW, the other cases zh-CN. A language that is
    /// not offered, such as Russian, gives English.
    /// </summary>
    [Theory]
    [InlineData("en-US", "en")]
    [InlineData("pt-BR", "pt")]
    [InlineData("ms_MY", "ms")]
    [InlineData("in-ID", "id")]
    [InlineData("zh", "zh-CN")]
    [InlineData("zh-Hans-CN", "zh-CN")]
    [InlineData("zh-TW", "zh-TW")]
    [InlineData("zh-HK", "zh-TW")]
    [InlineData("zh-Hant-MO", "zh-TW")]
    [InlineData("ru-RU", "en")]
    [InlineData("", "en")]
    public void TheFirstLanguageFollowsTheSystemLanguage(string system, string expected)
    {
        Assert.Equal(expected, Make(system).LanguageCode);
    }

    [Fact]
    public void AnUnknownStoredLanguageFallsBackToTheSystemLanguage()
    {
        prefs.SetString(Localization.PreferenceKey, "tlh");
        Assert.Equal("ko", Make("ko-KR").LanguageCode);
    }

    [Fact]
    public void ATableGivesOneColumnPerLanguage()
    {
        var loc = Make();
        // In a raw string the backslashes reach AddTable as typed, so it is the table reader that
        // turns \| into a plain bar and \n into a line break. A row may have fewer cells than the
        // header.
        loc.AddTable("""
            term            | en                  | zh-CN    | fr
            LANGUAGE        | Language            | 语言     | Langue
            Not enough bolts| Not enough bolts    |          | Pas assez \| de boulons
            Mail body       | Dear Developer,\n   |
            """);

        Assert.Equal("Language", loc.Translate("LANGUAGE"));
        Assert.Equal("Dear Developer,\n", loc.Translate("Mail body"));
        loc.SetLanguage("zh-CN");
        Assert.Equal("语言", loc.Translate("LANGUAGE"));
        Assert.Equal("Not enough bolts", loc.Translate("Not enough bolts"));
        Assert.Equal("Pas assez | de boulons", loc.TranslateIn("fr", "Not enough bolts"));

        // An unknown language code in the header is refused, and so is a row with more cells than
        // the header: three against two in the second call.
        Assert.Throws<ArgumentException>(() => loc.AddTable("term | en | xx\nA | a | b"));
        Assert.Throws<ArgumentException>(() => loc.AddTable("term | en\nA | a | b"));
    }

    [Fact]
    public void ATableAddedAgainPutsBackItsTextsWithoutReadingItAgain()
    {
        var loc = Make();
        const string table = """
            term     | en       | fr
            LANGUAGE | Language | Langue
            PLAY     | Play     | Jouer
            """;
        loc.AddTable(table);
        loc.AddTerms("en", new Dictionary<string, string> { ["PLAY"] = "Go" });
        Assert.Equal("Go", loc.Translate("PLAY"));

        long before = GC.GetAllocatedBytesForCurrentThread();
        // The second call must undo the "Go" set by AddTerms while allocating nothing on this
        // thread, which rules out splitting the text into new strings again.
        loc.AddTable(table);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("Play", loc.Translate("PLAY"));
        Assert.Equal("Jouer", loc.TranslateIn("fr", "PLAY"));
        // A table that fails is read again each time it is added, and fails again.
        Assert.Throws<ArgumentException>(() => loc.AddTable("term | en\nA | a | b"));
        Assert.Throws<ArgumentException>(() => loc.AddTable("term | en\nA | a | b"));
    }
}
