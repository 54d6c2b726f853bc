/*
 * Checks the CSV import and export of the default game config. Import tests feed a sheet as text,
 * with the columns name, type, value, min, max and comment, and then read fields of the default
 * copy or of the live record. Export tests produce the eight-column upload layout and read it
 * back, through ExportReader or as plain lines. The default config is static state, so each test
 * opens an SdkTestScope before it touches the config.
 */
using KorvexSdk.Config;
using Sdk.Tests.Support;

namespace Sdk.Tests.Config;

public class KorvexDefaultConfigImporterTests
{
    /// <summary>
    /// Starts from a blank default config, so a value found afterwards came from the sheet. The
    /// first flag, true, picks the default copy as the target; the live record is the target when
    /// it is false.
    /// </summary>
    private static KorvexGameConfig ImportIntoDefault(string sheet)
    {
        KorvexDefaultConfig.SetDefaultConfig(new KorvexGameConfig());
        KorvexDefaultConfigImporter.ImportCsvFromText(sheet, true, false);
        return KorvexDefaultConfig.DefaultConfig;
    }

    [Fact]
    public void Rows_set_their_fields_and_a_header_row_is_harmless()
    {
        using var scope = new SdkTestScope();
        // The header, the blank line and the unknown name not_a_field must be passed over without
        // an error. The sheet also mixes line endings, and its JSON cell holds a comma inside
        // quotes.
        var config = ImportIntoDefault(
            "name,type,value,min,max,comment\n" +
            "added_coins_by_ads,INT,25,0,100,coins per ad\r\n" +
            "levels_general_sequence,JSON,\"[{\"\"levelKey\"\":\"\"a,b\"\"}]\",0,0,\n" +
            "\n" +
            "not_a_field,INT,7,0,0,\n");

        Assert.Equal(25, config.added_coins_by_ads);
        Assert.Equal("[{\"levelKey\":\"a,b\"}]", config.levels_general_sequence);
    }

    [Fact]
    public void A_value_still_enclosed_in_quotes_loses_them_and_its_doubled_quotes()
    {
        using var scope = new SdkTestScope();
        // The cell reads back as "{""a"":1}" with its quotes: the importer strips that second layer.
        var config = ImportIntoDefault("boosters_remote_config,TEXT,\"\"\"{\"\"\"\"a\"\"\"\":1}\"\"\",0,0,\n");

        Assert.Equal("{\"a\":1}", config.boosters_remote_config);
    }

    [Fact]
    public void Live_record_is_the_import_target_when_not_default()
    {
        using var scope = new SdkTestScope();
        scope.CompleteStartup("{\"game_settings\":{}}");

        KorvexDefaultConfigImporter.ImportCsvFromText("added_coins_by_ads,INT,25,0,0,\n", false, false);

        Assert.Equal(25, KorvexDefaultConfig.Config.added_coins_by_ads);
    }

    [Theory]
    [InlineData("added_coins_by_ads,INT,ten,0,0,\n")]                  // unreadable number
    [InlineData("levels_easy_sequence,INT,5,0,0,\n")]                  // a number into a text field
    [InlineData("added_seconds_by_revive,TEXT,abc,0,0,\n")]            // text into a number field
    [InlineData("added_seconds_by_revive,INT,5,0,0\n")]                // a missing column
    [InlineData("added_seconds_by_revive,INT,5,0,0,\nadded_seconds_by_revive,INT,6,0,0,\n")] // a repeated name
    public void A_failed_import_raises_and_changes_nothing(string badRows)
    {
        using var scope = new SdkTestScope();
        // 3 is neither the blank value nor the 99 of the good row, so finding it afterwards proves
        // that nothing was written or reset.
        KorvexDefaultConfig.SetDefaultConfig(new KorvexGameConfig { added_coins_by_ads = 3 });

        // The good row comes first: it must not be applied when a later row fails.
        Assert.Throws<FormatException>(() =>
            KorvexDefaultConfigImporter.ImportCsvFromText("added_coins_by_ads,INT,99,0,0,\n" + badRows, true, false));

        Assert.Equal(3, KorvexDefaultConfig.DefaultConfig.added_coins_by_ads);
        Assert.Null(KorvexDefaultConfig.DefaultConfig.levels_easy_sequence);
    }

    [Fact]
    public void Export_writes_the_upload_layout_and_reads_back_through_the_import()
    {
        using var scope = new SdkTestScope();
        var config = new KorvexGameConfig
        {
            levels_easy_sequence = "[{\"levelKey\":\"a\",\"time\":1},{\"levelKey\":\"b\"}]",
            levels_hard_sequence = "[1]",
            boosters_remote_config = "{\"x\":\"he said \"\"hi\"\"\"}",
            levels_general_sequence = "line one\nline two",
            added_coins_by_ads = 25,
        };
        // The old sheet supplies min, max and comment (5, 50 and the quoted text); its value 10
        // gives way to the 25 in the config.
        var oldRows = KorvexDefaultConfigImporter.ParseCsv("added_coins_by_ads,INT,10,5,50,\"coins, per ad\"\n");

        string text = KorvexDefaultConfigImporter.BuildExportText(config, oldRows);
        // The line break inside levels_general_sequence is split too, so that row spans two
        // entries here. The checks below therefore use the first data row or search for rows that
        // fit on one line.
        string[] lines = text.Split('\n');

        Assert.Equal(KorvexDefaultConfigImporter.EXPORT_HEADER, lines[0]);
        Assert.Equal("5,50,\"coins, per ad\",0,0,added_coins_by_ads,25,INT", lines[1]);
        // The type follows from the value, not from the field: [1] goes out as JSON, the longer
        // array with quotes and commas as TEXT.
        Assert.Contains("0,0,,0,0,levels_hard_sequence,[1],JSON", lines);
        Assert.Contains("0,0,,0,0,levels_easy_sequence,\"[{\"\"levelKey\"\":\"\"a\"\",\"\"time\"\":1},{\"\"levelKey\"\":\"\"b\"\"}]\",TEXT", lines);

        // Read the export back: same values, whatever commas, quotes or line breaks they hold.
        var rows = Sdk.Tests.Config.ExportReader.Read(text);
        Assert.Equal(config.levels_easy_sequence, rows["levels_easy_sequence"].Value);
        Assert.Equal(config.boosters_remote_config, rows["boosters_remote_config"].Value);
        Assert.Equal("TEXT", rows["boosters_remote_config"].Type);
        Assert.Equal(config.levels_general_sequence, rows["levels_general_sequence"].Value);
        Assert.Equal(string.Empty, rows["levels_tutorial_sequence"].Value);
    }

    [Fact]
    public void Export_to_file_uses_the_default_copy_and_fields_are_ordered_by_name()
    {
        using var scope = new SdkTestScope();
        KorvexDefaultConfig.SetDefaultConfig(new KorvexGameConfig { added_seconds_by_revive = 15 });
        string path = Path.Combine(scope.DataFolder, "export.csv");

        KorvexDefaultConfigImporter.ExportCsv(string.Empty, path);

        // Splitting on plain commas works because no cell holds one in this export; index 5 is the
        // name column.
        var names = File.ReadAllLines(path).Skip(1).Select(l => l.Split(',')[5]).ToList();
        Assert.Equal(names.OrderBy(n => n, StringComparer.CurrentCulture), names);
        // One row per config field, whether set or not, so a new field in KorvexGameConfig changes
        // this count.
        Assert.Equal(9, names.Count);
        Assert.Contains("0,0,,0,0,added_seconds_by_revive,15,INT", File.ReadAllLines(path));
    }
}
