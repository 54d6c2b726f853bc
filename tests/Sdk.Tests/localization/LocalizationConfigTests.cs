/*
 * Covers how LocalizationConfig imports tab-separated sheets and looks texts up by key and
 * language. The header names the languages, each later line holds a key and its texts, and a
 * lookup that finds nothing returns the key itself. An import replaces the earlier content, and
 * one that throws leaves the table partly filled.
 */
using DovraCommon.App;
using DOVRACommon.Api;
using Engine;
using KorvexSdk.Localization;
using Sdk.Tests.Support;

namespace Sdk.Tests.Localization;

public class LocalizationConfigTests
{
    [Fact]
    public void Header_and_rows_give_texts_per_language_and_missing_ones_fall_back_to_the_key()
    {
        using var scope = new SdkTestScope();
        var table = ConfigAsset.Create<LocalizationConfig>();
        // The argument is the sheet text itself, here with Windows line ends, which must not stay
        // attached to the last cell of a row.
        table.ImportLocalizationFromUrl("key\ttext_en\ttext_ru\r\nplay\tPlay\tИграть\r\nwin\tYou win\tПобеда");

        Assert.Equal("Play", table.GetLocalizedString("play", DovraLanguage.English));
        Assert.Equal("Победа", table.GetLocalizedString("win", DovraLanguage.Russian));
        Assert.Equal("play", table.GetLocalizedString("play", DovraLanguage.German));
        Assert.Equal("missing", table.GetLocalizedString("missing", DovraLanguage.English));

        // The overload without a language follows the app's current language, so it has to be set
        // first.
        DovraApp.SetNewLanguage(DovraLanguage.Russian);
        Assert.Equal("Играть", table.GetLocalizedString("play"));
    }

    [Fact]
    public void A_header_with_one_row_imports_that_row_and_a_second_import_starts_afresh()
    {
        using var scope = new SdkTestScope();
        var table = ConfigAsset.Create<LocalizationConfig>();
        table.ImportLines(new[] { "key\ttext_en", "play\tPlay" });
        Assert.Equal("Play", table.GetLocalizedString("play", DovraLanguage.English));

        table.ImportLines(new[] { "key\ttext_de", "home\tStart" });

        Assert.Equal(new[] { DovraLanguage.German }, table.languagesList);
        Assert.Equal("play", table.GetLocalizedString("play", DovraLanguage.English));
        Assert.Equal("Start", table.GetLocalizedString("home", DovraLanguage.German));
    }

    [Fact]
    public void Unknown_columns_are_skipped_and_later_columns_shift_onto_the_listed_languages()
    {
        using var scope = new SdkTestScope();
        var table = ConfigAsset.Create<LocalizationConfig>();
        // The notes column is dropped from the language list but its cells are not: English reads
        // "A" from under notes, French reads "B", and "C" is never used.
        table.ImportLines(new[] { "key\tnotes\ttext_en\ttext_fr", "play\tA\tB\tC" });

        // The n-th known language is read from the n-th cell after the key.
        Assert.Equal("A", table.GetLocalizedString("play", DovraLanguage.English));
        Assert.Equal("B", table.GetLocalizedString("play", DovraLanguage.French));
    }

    /// <summary>
    /// Row faults (no tab, a repeated key) come after "play" was stored, so one key is kept. Header
    /// faults (no known language, the same language twice) stop the import before any row, so none
    /// is.
    /// </summary>
    [Theory]
    [InlineData(new[] { "key\ttext_en", "play\tPlay", "no tab here" }, 1)]
    [InlineData(new[] { "key\tnotes", "play\tPlay" }, 0)]
    [InlineData(new[] { "key\ttext_en", "play\tPlay", "play\tAgain" }, 1)]
    [InlineData(new[] { "key\ttext_en\ttext_en", "play\tPlay" }, 0)]
    public void Bad_sheets_fail_and_keep_what_was_read_before(string[] lines, int keptKeys)
    {
        using var scope = new SdkTestScope();
        var table = ConfigAsset.Create<LocalizationConfig>();

        Assert.Throws<FormatException>(() => table.ImportLines(lines));
        Assert.Equal(keptKeys, table.editorLanguages.Count);
    }

    [Fact]
    public void A_single_line_imports_nothing()
    {
        using var scope = new SdkTestScope();
        var table = ConfigAsset.Create<LocalizationConfig>();
        table.ImportLines(new[] { "key\ttext_en" });

        Assert.Empty(table.editorLanguages);
        // The 13 language keys are there although nothing was imported, so they don't come from
        // the sheet.
        Assert.Equal(13, table.languageKeys.Count);
    }
}
