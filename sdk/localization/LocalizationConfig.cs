using DovraCommon.App;
using DovraCommon.Singletons;
using DOVRACommon.Api;
using Engine;

namespace KorvexSdk.Localization;

/// <summary>
/// A localisation table: texts per key and language, imported from a tab-separated sheet whose
/// header names one column per language ("text_en", "text_ru", ...) after the key column.
/// </summary>
public class LocalizationConfig : DossierSingleton<LocalizationConfig>
{
    /// <summary>Column name to language; refilled at every import.</summary>
    public Dictionary<string, DovraLanguage> languageKeys = CreateLanguageKeys();

    /// <summary>The languages of the sheet's columns, in column order.</summary>
    public List<DovraLanguage> languagesList = new();

    /// <summary>Key to (language to text).</summary>
    public Dictionary<string, Dictionary<DovraLanguage, string>> editorLanguages = new(StringComparer.Ordinal);

    /// <summary>The text for the stored application language, or the key itself when the table lacks it.</summary>
    public string GetLocalizedString(string key)
    {
        return GetLocalizedString(key, DovraApp.ApplicationLanguage);
    }

    public string GetLocalizedString(string key, DovraLanguage language)
    {
        return TryGetText(key, language, out var text) ? text : key;
    }

    public bool TryGetText(string key, DovraLanguage language, out string text)
    {
        if (editorLanguages.TryGetValue(key, out var texts) && texts.TryGetValue(language, out var found))
        {
            text = found;
            return true;
        }

        text = string.Empty;
        return false;
    }

    public void ImportLocalization(string path)
    {
        Log.Info("Import started");
        ImportLines(File.ReadAllLines(path));
    }

    public void ImportLocalizationFromUrl(string csvContent)
    {
        Log.Info("Import started");
        ImportLines(csvContent.Split("\r\n"));
    }

    /// <summary>
    /// Reads the header and the rows. A bad sheet (a row without a tab, no known language
    /// column, a repeated key or language) throws, keeping the entries read before it.
    /// </summary>
    public void ImportLines(IReadOnlyList<string> lines)
    {
        languageKeys = CreateLanguageKeys();
        editorLanguages.Clear();

        // The column list belongs to the sheet being read; keeping an earlier sheet's columns
        // would make every second import fail on a "repeated" language.
        languagesList.Clear();

        // A header with a single row is a complete sheet and must not be dropped.
        if (lines.Count >= 2)
        {
            ReadHeader(lines[0]);
            for (int i = 1; i < lines.Count; i++)
            {
                if (string.IsNullOrEmpty(lines[i]))
                {
                    continue;
                }

                ReadRow(lines[i], i + 1);
            }
        }

        Log.Info("Import completed");
        MarkChanged();
    }

    private void ReadHeader(string header)
    {
        foreach (string cell in header.Split('\t'))
        {
            if (!languageKeys.TryGetValue(cell.Trim(), out var language))
            {
                continue;
            }

            if (languagesList.Contains(language))
            {
                throw new FormatException("Localisation sheet: the language column '" + cell + "' appears twice.");
            }

            languagesList.Add(language);
        }

        if (languagesList.Count == 0)
        {
            throw new FormatException("Localisation sheet: the header names no known language column.");
        }
    }

    private void ReadRow(string line, int lineNumber)
    {
        int tab = line.IndexOf('\t');
        if (tab < 0)
        {
            throw new FormatException("Localisation sheet line " + lineNumber + " has no tab: '" + line + "'.");
        }

        string key = line.Substring(0, tab);
        if (editorLanguages.ContainsKey(key))
        {
            throw new FormatException("Localisation sheet line " + lineNumber + " repeats the key '" + key + "'.");
        }

        string[] cells = line.Split('\t');
        var texts = new Dictionary<DovraLanguage, string>();
        for (int i = 0; i + 1 < cells.Length && i < languagesList.Count; i++)
        {
            texts[languagesList[i]] = cells[i + 1];
        }

        editorLanguages.Add(key, texts);
    }

    /// <summary>Marks the asset changed for the design-time editor; nothing to do in the built game.</summary>
    private void MarkChanged()
    {
    }

    private static Dictionary<string, DovraLanguage> CreateLanguageKeys()
    {
        return new Dictionary<string, DovraLanguage>(StringComparer.Ordinal)
        {
            { "text_en", DovraLanguage.English },
            { "text_ru", DovraLanguage.Russian },
            { "text_de", DovraLanguage.German },
            { "text_fr", DovraLanguage.French },
            { "text_es", DovraLanguage.Spanish },
            { "text_it", DovraLanguage.Italian },
            { "text_pt", DovraLanguage.Portuguese },
            { "text_ja", DovraLanguage.Japanese },
            { "text_zh", DovraLanguage.ChineseSimplified },
            { "text_ko", DovraLanguage.Korean },
            { "text_hi", DovraLanguage.Hindi },
            { "text_ar", DovraLanguage.Arabic },
            { "text_uk", DovraLanguage.Ukrainian },
        };
    }
}
