namespace Kobbrix.Engine;

/// <summary>
/// Term tables for the twelve languages, the current language (kept in the preference store) and
/// translation, with the term itself as the fallback.
/// </summary>
public sealed class Localization
{
    /// <summary>The preference key that holds the chosen language's code.</summary>
    public const string PreferenceKey = "CurrentLanguage";

    private static readonly LanguageInfo[] All =
    [
        new("English", "en"),
        new("French", "fr"),
        new("German", "de"),
        new("Spanish", "es"),
        new("Italian", "it"),
        new("Portuguese", "pt"),
        new("Indonesian", "id"),
        new("Malaysia", "ms"),
        new("Japanese", "ja"),
        new("Korean", "ko"),
        new("Chinese (Traditional)", "zh-TW"),
        new("Chinese (Simplified)", "zh-CN"),
    ];

    private readonly PreferenceStore preferences;
    private readonly Action<string> log;
    private readonly Dictionary<string, Dictionary<string, string>> tables = new(StringComparer.Ordinal);
    // The cells of each table read so far, for each time it is added again: every scene load adds the game's tables,
    // and reading one made all its texts anew (half a megabyte a load).
    private readonly Dictionary<string, (Dictionary<string, string> texts, string term, string text)[]> readTables = new(StringComparer.Ordinal);
    private Dictionary<string, string> currentTable;

    /// <summary>Starts in the stored language, else the best match for the system language, else English.</summary>
    public Localization(PreferenceStore preferences, string systemLanguageCode, Action<string>? log = null)
    {
        this.preferences = preferences;
        this.log = log ?? (_ => { });
        foreach (var language in All) tables[language.Code] = new Dictionary<string, string>(StringComparer.Ordinal);
        Current = Find(preferences.GetString(PreferenceKey, "")) ?? ForSystemLanguage(systemLanguageCode);
        currentTable = tables[Current.Code];
    }

    /// <summary>The languages of the language page, in its order.</summary>
    public static IReadOnlyList<LanguageInfo> Languages => All;

    /// <summary>The current language.</summary>
    public LanguageInfo Current { get; private set; }

    /// <summary>The current language's name, such as "English" or "Chinese (Simplified)".</summary>
    public string CurrentLanguage => Current.Name;

    /// <summary>The current language's code, such as "en" or "zh-CN".</summary>
    public string LanguageCode => Current.Code;

    /// <summary>Raised after the current language changed.</summary>
    public event Action? LanguageChanged;

    /// <summary>The language with this name or code (case-insensitive), or null.</summary>
    public static LanguageInfo? Find(string? nameOrCode)
    {
        if (string.IsNullOrEmpty(nameOrCode)) return null;
        foreach (var language in All)
        {
            if (string.Equals(language.Name, nameOrCode, StringComparison.OrdinalIgnoreCase) ||
                string.Equals(language.Code, nameOrCode, StringComparison.OrdinalIgnoreCase))
                return language;
        }
        return null;
    }

    /// <summary>The closest language to a system language tag ("pt-BR" gives Portuguese, "zh-Hant-HK" Traditional Chinese); English when none fits.</summary>
    public static LanguageInfo ForSystemLanguage(string? tag)
    {
        if (string.IsNullOrWhiteSpace(tag)) return All[0];
        var parts = tag.Replace('_', '-').Split('-');
        var primary = parts[0].ToLowerInvariant();
        if (primary == "zh")
        {
            foreach (var part in parts)
            {
                var p = part.ToUpperInvariant();
                if (p is "HANT" or "TW" or "HK" or "MO") return Find("zh-TW")!;
            }
            return Find("zh-CN")!;
        }
        // "in" is the old code for Indonesian that some systems still report.
        if (primary == "in") primary = "id";
        return Find(primary) ?? All[0];
    }

    /// <summary>Switches to a language by name or code, stores it and raises the change event; false (nothing changes) when unknown.</summary>
    public bool SetLanguage(string nameOrCode)
    {
        var language = Find(nameOrCode);
        if (language == null)
        {
            log($"Unknown language '{nameOrCode}'; staying in {Current.Name}.");
            return false;
        }
        preferences.SetString(PreferenceKey, language.Code);
        if (language == Current) return true;
        Current = language;
        currentTable = tables[language.Code];
        RaiseChanged();
        return true;
    }

    /// <summary>The term in the current language, or the term itself when it has no translation.</summary>
    public string Translate(string term) => currentTable.TryGetValue(term, out var text) ? text : term;

    /// <summary>The term in the current language, when it has a translation.</summary>
    public bool TryTranslate(string term, out string translation)
    {
        if (currentTable.TryGetValue(term, out var text)) { translation = text; return true; }
        translation = term;
        return false;
    }

    /// <summary>The term in a given language (by code or name), or the term itself.</summary>
    public string TranslateIn(string languageCode, string term)
    {
        var language = Find(languageCode);
        return language != null && tables[language.Code].TryGetValue(term, out var text) ? text : term;
    }

    /// <summary>Adds or replaces translations for one language; empty texts count as missing.</summary>
    public void AddTerms(string languageCode, IReadOnlyDictionary<string, string> terms)
    {
        var language = Find(languageCode) ?? throw new ArgumentException($"'{languageCode}' is not a language of the game.", nameof(languageCode));
        var table = tables[language.Code];
        foreach (var (term, text) in terms)
            if (!string.IsNullOrEmpty(text)) table[term] = text;
    }

    /// <summary>
    /// Adds a table written one term per row and one column per language, cells split by '|'. The first row
    /// names the columns ("term | en | fr | ..."); an empty cell has no translation; "\n" is a line break and
    /// "\|" a bar inside a cell.
    /// </summary>
    public void AddTable(string table)
    {
        if (readTables.TryGetValue(table, out var read))
        {
            foreach (var (texts, term, text) in read) texts[term] = text;
            return;
        }
        var cellsRead = new List<(Dictionary<string, string>, string, string)>();
        LanguageInfo?[]? columns = null;
        int lineNumber = 0;
        foreach (var rawLine in table.Split('\n'))
        {
            lineNumber++;
            var line = rawLine.TrimEnd('\r');
            if (line.Trim().Length == 0) continue;
            var cells = SplitRow(line);
            if (columns == null)
            {
                columns = new LanguageInfo?[cells.Count];
                for (int i = 1; i < cells.Count; i++)
                    columns[i] = Find(cells[i]) ?? throw new ArgumentException($"Term table column '{cells[i]}' is not a language of the game.");
                continue;
            }
            if (cells.Count > columns.Length)
                throw new ArgumentException($"Term table line {lineNumber} has more cells than the header.");
            var term = cells[0];
            for (int i = 1; i < cells.Count; i++)
            {
                if (cells[i].Length == 0) continue;
                var texts = tables[columns[i]!.Code];
                texts[term] = cells[i];
                cellsRead.Add((texts, term, cells[i]));
            }
        }
        readTables[table] = cellsRead.ToArray();
    }

    private static List<string> SplitRow(string line)
    {
        // Spaces around a cell are layout; escaped characters are content and are never trimmed.
        var cells = new List<string>();
        var cell = new System.Text.StringBuilder();
        int keep = 0;
        for (int i = 0; i < line.Length; i++)
        {
            char c = line[i];
            if (c == '\\' && i + 1 < line.Length && line[i + 1] is 'n' or '|' or '\\')
            {
                i++;
                cell.Append(line[i] == 'n' ? '\n' : line[i]);
                keep = cell.Length;
            }
            else if (c == '|')
            {
                cell.Length = keep;
                cells.Add(cell.ToString());
                cell.Clear();
                keep = 0;
            }
            else if (char.IsWhiteSpace(c))
            {
                if (cell.Length > 0) cell.Append(c);
            }
            else
            {
                cell.Append(c);
                keep = cell.Length;
            }
        }
        cell.Length = keep;
        cells.Add(cell.ToString());
        return cells;
    }

    private void RaiseChanged()
    {
        var handlers = LanguageChanged;
        if (handlers == null) return;
        // One broken listener must not keep the others on the old language.
        foreach (var d in handlers.GetInvocationList())
        {
            try { ((Action)d)(); }
            catch (Exception e) { log($"A language change listener failed: {e}"); }
        }
    }
}
