/*
 * Translates between the SDK's language enum and the text codes its localisation service uses. One
 * hand-written table is the source for both directions: ToCode reads it directly, and FromCode
 * reads a reversed copy built once when the class is initialised. A language added to the table
 * therefore works both ways without further edits. Neither direction throws on an unlisted value;
 * both fall back to the unknown entry.
 */
namespace KorvexSdk;

/// <summary>Language codes the SDK's localisation service speaks, and back.</summary>
public static class KorvexLanguageCodes
{
    /// <summary>
    /// Must stay declared above Languages: static fields are initialised in textual order, and the
    /// reverse table is built from this one. The dictionary initialiser throws on a repeated
    /// language, which would make the whole class unusable.
    /// </summary>
    private static readonly Dictionary<KorvexLanguage, string> Codes = new()
    {
        { KorvexLanguage.Afrikaans, "af" },
        { KorvexLanguage.Arabic, "ar" },
        { KorvexLanguage.Basque, "eu" },
        { KorvexLanguage.Belarusian, "be" },
        { KorvexLanguage.Bulgarian, "bg" },
        { KorvexLanguage.Catalan, "ca" },
        { KorvexLanguage.Chinese, "zh" },
        { KorvexLanguage.Czech, "cs" },
        { KorvexLanguage.Danish, "da" },
        { KorvexLanguage.Dutch, "nl" },
        { KorvexLanguage.English, "en" },
        { KorvexLanguage.Estonian, "et" },
        { KorvexLanguage.Faroese, "fo" },
        { KorvexLanguage.Finnish, "fi" },
        { KorvexLanguage.French, "fr" },
        { KorvexLanguage.German, "de" },
        { KorvexLanguage.Greek, "el" },
        { KorvexLanguage.Hebrew, "he" },
        { KorvexLanguage.Hugarian, "hu" },
        { KorvexLanguage.Icelandic, "is" },
        { KorvexLanguage.Indonesian, "id" },
        { KorvexLanguage.Italian, "it" },
        { KorvexLanguage.Japanese, "ja" },
        { KorvexLanguage.Korean, "ko" },
        { KorvexLanguage.Latvian, "lv" },
        { KorvexLanguage.Lithuanian, "lt" },
        { KorvexLanguage.Norwegian, "no" },
        { KorvexLanguage.Polish, "pl" },
        { KorvexLanguage.Portuguese, "pt" },
        { KorvexLanguage.Romanian, "ro" },
        { KorvexLanguage.Russian, "ru" },
        { KorvexLanguage.SerboCroatian, "sh" },
        { KorvexLanguage.Slovak, "sk" },
        { KorvexLanguage.Slovenian, "sl" },
        { KorvexLanguage.Spanish, "es" },
        { KorvexLanguage.Swedish, "sv" },
        { KorvexLanguage.Thai, "th" },
        { KorvexLanguage.Turkish, "tr" },
        { KorvexLanguage.Ukrainian, "uk" },
        { KorvexLanguage.Vietnamese, "vi" },
        { KorvexLanguage.ChineseSimplified, "zh-Hans" },
        { KorvexLanguage.ChineseTraditional, "zh-Hant" },
        { KorvexLanguage.Unknown, "unknown" },
        { KorvexLanguage.Hindi, "hi" },
    };

    private static readonly Dictionary<string, KorvexLanguage> Languages = BuildReverse();

    /// <summary>The code of a language ("en", "ru", ...); "unknown" for a value outside the list.</summary>
    public static string ToCode(KorvexLanguage language)
    {
        // The fallback equals the code listed for Unknown, so an unlisted value comes back from
        // FromCode as Unknown.
        return Codes.TryGetValue(language, out var code) ? code : "unknown";
    }

    /// <summary>The language of a code, compared without case; Unknown when the code is not in the list.</summary>
    public static KorvexLanguage FromCode(string? code)
    {
        // Only whole codes match: "ZH-hans" gives ChineseSimplified, while "en-US" gives Unknown
        // because no region part is stripped. The null test comes first because a dictionary
        // lookup throws on a null key.
        if (code != null && Languages.TryGetValue(code, out var language))
        {
            return language;
        }

        return KorvexLanguage.Unknown;
    }

    private static Dictionary<string, KorvexLanguage> BuildReverse()
    {
        var reverse = new Dictionary<string, KorvexLanguage>(StringComparer.OrdinalIgnoreCase);
        foreach (var pair in Codes)
        {
            // If two languages ever shared a code, TryAdd would keep the first one listed instead
            // of throwing during class initialisation.
            reverse.TryAdd(pair.Value, pair.Key);
        }

        return reverse;
    }
}
