/*
 * Tests the config editor from its rows down to the live record KorvexDefaultConfig.Config, and
 * the language chooser beside it. Most tests start a GameSession, open the editor with OpenEditor,
 * find a field's control by its label with Control, change it and press a button. Save, reset,
 * preset loading and a language change restart the game, so WaitForRestart has to run before the
 * results are read. FieldDataSave is static and outlives each editor, which the reset test relies
 * on and cleans up after. The remaining tests check field sorting, formatting and sheet reading
 * without a game.
 */
using App.Tests.Support;
using DOVRACommon.Api;
using Engine;
using Engine.UI;
using Game.Debug;
using Game.Loading;
using KorvexSdk;
using KorvexSdk.Config;

namespace App.Tests.Debug;

/// <summary>The game-config editor and the language chooser on the live SDK record, and the restart that follows each change.</summary>
public class ConfigEditorTests
{
    /// <summary>
    /// Its fields are declared out of name order and cover the kinds ConfigFields tells apart, so
    /// sorting and classification both show in the results.
    /// </summary>
    private sealed class Record
    {
        public string? text = null;
        public float ratio = 0f;
        public long big = 0;
        /// <summary>
        /// The attribute makes this a switch, yet its kind stays Integer, as for a plain int.
        /// </summary>
        [KorvexBool] public int flag = 0;
        /// <summary>
        /// A double has no editable kind and is classified as None.
        /// </summary>
        public double skipped = 0d;
        public int count = 0;
    }

    /// <summary>
    /// Needs a running GameSession. The click on the show button is what fills horizontalLayouts,
    /// so Control finds nothing before it.
    /// </summary>
    private static ChangeConfigDataComponent OpenEditor(GameSession game)
    {
        var tab = EngineObject.Instantiate(DebugTemplates.BuildMainTab(DebugTemplates.BuildConsoleScreen(), DebugTemplates.BuildChangeTimeScreen()));
        var editor = tab.GetComponent<ChangeConfigDataComponent>()!;
        editor.showButton!.Button!.OnClick.Invoke();
        game.Host.Step();
        return editor;
    }

    /// <summary>
    /// Matches on the first Text in each row, which holds the field name, and returns the first T
    /// in that row. Asking for Text therefore gives back the label itself. An unknown name throws,
    /// so a renamed field fails here and not as a null later.
    /// </summary>
    private static T Control<T>(ChangeConfigDataComponent editor, string field) where T : Component
    {
        foreach (var row in editor.horizontalLayouts)
        {
            if (row.GetComponentInChildren<Text>()!.Content == field)
            {
                return row.GetComponentInChildren<T>()!;
            }
        }

        throw new InvalidOperationException("No row for " + field);
    }

    /// <summary>Runs until the restart has rebuilt the game through the loading screen.</summary>
    private static void WaitForRestart(GameSession game)
    {
        // The restart needs a step before the loading screen can be found.
        game.Host.Step();
        var loading = EngineObject.FindObjectOfType<ApplicationLoadingManager>();
        Assert.True(loading.IsAlive(), "the loading screen did not come back");
        // Either end counts as finished: the loading screen is gone, or it still exists and
        // reports that it is loaded.
        Assert.True(game.Host.RunUntil(() => !loading.IsAlive() || loading!.IsLoaded == true, 2000), "the restart never finished");
        game.Host.Step(3);
    }

    [Fact]
    public void Rows_list_the_fields_by_name_with_switches_as_toggles_and_numbers_in_decimal()
    {
        using var game = new GameSession(designedWindows: true);
        var editor = OpenEditor(game);
        var names = editor.horizontalLayouts.Select(r => r.GetComponentInChildren<Text>()!.Content).ToList();
        // The names are compared with their own ordinal sort, so the test holds when config fields
        // are added.
        Assert.Equal(names.OrderBy(n => n, StringComparer.Ordinal), names);
        Assert.Contains("levels_tutorial_sequence", names);
        Assert.True(editor.rootTransform!.GameObject.ActiveInHierarchy);

        Assert.True(Control<Toggle>(editor, "should_use_easy_hard_sequence").IsOn);
        // A switch row's first text must not belong to an input field, or the value would be shown
        // as a number to type.
        Assert.Null(Control<Text>(editor, "should_use_easy_hard_sequence").GameObject.GetComponentInParent<InputField>());
        Assert.Equal("25", Control<InputField>(editor, "added_coins_by_ads").Content);
    }

    [Fact]
    public void A_toggle_saves_one_or_zero_and_save_restarts_the_game_on_the_new_values()
    {
        using var game = new GameSession(designedWindows: true);
        var editor = OpenEditor(game);
        var toggle = Control<Toggle>(editor, "should_use_easy_hard_sequence");
        toggle.IsOn = false;
        Assert.Equal(0, editor.fieldDataInfo["should_use_easy_hard_sequence"].fieldValue);
        // Off, on and off again ends at 0, so later flips must overwrite the value written by the
        // first one.
        toggle.IsOn = true;
        toggle.IsOn = false;
        var input = Control<InputField>(editor, "added_coins_by_ads");
        input.Content = "40";
        // "40x" is not a number, so the edit is ignored and the last good value, 40, stays
        // pending.
        input.Content = "40x";
        Assert.Equal(FieldDataType.Integer, editor.fieldDataInfo["added_coins_by_ads"].fieldDataType);
        Assert.Equal(40, editor.fieldDataInfo["added_coins_by_ads"].fieldValue);

        editor.saveButton!.Button!.OnClick.Invoke();
        WaitForRestart(game);
        // The edits reach the live record through save; both are read after the restart to show
        // that it keeps them.
        Assert.Equal(0, KorvexDefaultConfig.Config.should_use_easy_hard_sequence);
        Assert.Equal(40, KorvexDefaultConfig.Config.added_coins_by_ads);
        Assert.True(game.InLevel);
    }

    [Fact]
    public void Closing_drops_unsaved_edits_and_reopening_shows_the_live_values()
    {
        using var game = new GameSession(designedWindows: true);
        var editor = OpenEditor(game);
        Control<InputField>(editor, "added_seconds_by_revive").Content = "99";
        editor.closeButton!.Button!.OnClick.Invoke();
        game.Host.Step();
        Assert.False(editor.rootTransform!.GameObject.ActiveSelf);
        // Closing discards the pending values and the rows together, so the next opening has to
        // rebuild both from the live record.
        Assert.Empty(editor.fieldDataInfo);
        Assert.Empty(editor.horizontalLayouts);

        editor.showButton!.Button!.OnClick.Invoke();
        // The typed 99 was never saved, so the field is back at 15.
        Assert.Equal("15", Control<InputField>(editor, "added_seconds_by_revive").Content);
        Assert.Equal(15, KorvexDefaultConfig.Config.added_seconds_by_revive);
    }

    [Fact]
    public void Reset_brings_back_the_values_first_shown_and_before_any_show_only_restarts()
    {
        using var game = new GameSession(designedWindows: true);
        // Emptied first because values remembered by an earlier test would make the reset below
        // restore them.
        FieldDataSave.fieldDataInfo.Clear();
        var tab = EngineObject.Instantiate(DebugTemplates.BuildMainTab(DebugTemplates.BuildConsoleScreen(), DebugTemplates.BuildChangeTimeScreen()));
        KorvexDefaultConfig.Config.added_coins_by_ads = 31;
        // The reset button sits on the hidden panel: its handler runs as a shown panel's button would run it.
        tab.GetComponent<ChangeConfigDataComponent>()!.ResetButton_OnClick();
        WaitForRestart(game);
        // With no remembered values, reset restarts but has nothing to write back, so the 31 set
        // by hand survives.
        Assert.Equal(31, KorvexDefaultConfig.Config.added_coins_by_ads);

        var editor = OpenEditor(game);
        // This first opening records 31 as the value that reset returns to.
        Assert.Equal(31, FieldDataSave.fieldDataInfo["added_coins_by_ads"].fieldValue);
        Control<InputField>(editor, "added_coins_by_ads").Content = "70";
        editor.saveButton!.Button!.OnClick.Invoke();
        WaitForRestart(game);
        Assert.Equal(70, KorvexDefaultConfig.Config.added_coins_by_ads);

        // Opening again while the live value is 70 must not replace the remembered 31, or this
        // reset would keep 70.
        OpenEditor(game).resetButton!.Button!.OnClick.Invoke();
        WaitForRestart(game);
        Assert.Equal(31, KorvexDefaultConfig.Config.added_coins_by_ads);
        // Leaves no remembered values behind for other tests that share the static store.
        FieldDataSave.fieldDataInfo.Clear();
    }

    [Fact]
    public void A_preset_sheet_loads_into_the_live_record_and_restarts()
    {
        using var game = new GameSession(designedWindows: true);
        var editor = OpenEditor(game);
        Assert.Equal(new[] { "generous_rewards", "single_sequence" }, editor.defaultConfigsPath);
        Assert.True(editor.loadVersionButton!.GameObject.ActiveSelf);
        foreach (string preset in editor.defaultConfigsPath)
        {
            var rows = KorvexDefaultConfigImporter.ParseCsv(Resources.Load<TextAsset>(ChangeConfigDataComponent.PRESETS_FOLDER + preset)!.Text);
            // GetField returns null for a name that is not a public field, so a misspelled column
            // in a preset fails here. The "name" key is exempt because it is not a config field.
            Assert.All(rows.Keys.Where(k => k != "name"), k => Assert.NotNull(typeof(KorvexGameConfig).GetField(k)));
        }

        // The choice ends on index 0, generous_rewards, so that sheet is the one loaded: 60 coins
        // and 30 seconds.
        editor.versionsDropdown!.Value = 1;
        editor.versionsDropdown.Value = 0;
        editor.loadVersionButton.Button!.OnClick.Invoke();
        WaitForRestart(game);
        Assert.Equal((60, 30), (KorvexDefaultConfig.Config.added_coins_by_ads, KorvexDefaultConfig.Config.added_seconds_by_revive));
    }

    [Fact]
    public void The_language_chooser_lists_every_language_at_its_value_and_applies_the_choice()
    {
        using var game = new GameSession(designedWindows: true);
        var tab = EngineObject.Instantiate(DebugTemplates.BuildMainTab(DebugTemplates.BuildConsoleScreen(), DebugTemplates.BuildChangeTimeScreen()));
        var chooser = tab.GetComponent<ChangeLanguageComponent>()!;
        var options = chooser.languagesDropdown!.Options;
        var languages = Enum.GetValues<DovraLanguage>();
        Assert.Equal(44, options.Count);
        for (int i = 0; i < options.Count; i++)
        {
            Assert.Equal(languages[i].ToString(), options[i].Text);
            // Enum.GetValues sorts by value, so index i equal to value i means the languages run
            // from 0 to 43 without gaps. The dropdown index can then be cast straight to a
            // language, as the choice of German below does in reverse.
            Assert.Equal(i, (int)languages[i]);
        }

        chooser.languagesDropdown.Value = (int)DovraLanguage.German;
        chooser.changeLanguageButton!.OnClick.Invoke();
        WaitForRestart(game);
        // The choice has to reach both the SDK's language and the app's own, which are read
        // separately.
        Assert.Equal(DovraLanguage.German, ApiService.Instance!.GetCurrentLanguage());
        Assert.Equal(DovraLanguage.German, DovraCommon.App.DovraApp.ApplicationLanguage);
    }

    [Fact]
    public void Fields_are_shown_sorted_and_written_by_name_whatever_the_order()
    {
        var fields = ConfigFields.SortedByName(typeof(Record));
        Assert.Equal(new[] { "big", "count", "flag", "ratio", "skipped", "text" }, fields.Select(f => f.Name).ToArray());
        // The kinds follow the sorted names: big, count and flag are integers, ratio a float,
        // skipped has none and text is a string. A long counts as Integer just like an int.
        Assert.Equal(new[] { FieldDataType.Integer, FieldDataType.Integer, FieldDataType.Integer, FieldDataType.Float, FieldDataType.None, FieldDataType.String },
            fields.Select(ConfigFields.KindOf).ToArray());
        Assert.Equal(new[] { false, false, true, false, false, false }, fields.Select(ConfigFields.IsSwitch).ToArray());

        var record = new Record();
        // Values are matched by name, not by position. The int 7 is widened for the long field,
        // the None entry leaves count at 0, and "missing" has no field and is passed over without
        // an exception.
        ConfigFields.SetValues(record, new Dictionary<string, FieldData>
        {
            ["text"] = new(FieldDataType.String, "hi"),
            ["ratio"] = new(FieldDataType.Float, 0.5f),
            ["big"] = new(FieldDataType.Integer, 7),
            ["flag"] = new(FieldDataType.Integer, 1),
            ["count"] = new(FieldDataType.None, 3),
            ["missing"] = new(FieldDataType.Integer, 9),
        });
        Assert.Equal(("hi", 0.5f, 7L, 1, 0), (record.text, record.ratio, record.big, record.flag, record.count));
    }

    /// <summary>
    /// Short values are padded and long ones rounded: -2.123456 becomes -2.1235, not -2.1234.
    /// </summary>
    [Theory]
    [InlineData(1.5f, "1.5000")]
    [InlineData(0f, "0.0000")]
    [InlineData(-2.123456f, "-2.1235")]
    public void A_float_is_shown_with_four_decimals(float value, string shown)
    {
        Assert.Equal(shown, ConfigFields.FormatValue(value, FieldDataType.Float));
    }

    [Fact]
    public void The_preset_list_step_names_every_sheet_below_its_folder_and_the_editor_reads_that_list_back()
    {
        // The random suffix keeps test runs on the same machine out of each other's folders.
        string folder = Path.Combine(Path.GetTempPath(), "velmora-presets-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "events"));
        File.WriteAllText(Path.Combine(folder, "calm.csv"), "");
        File.WriteAllText(Path.Combine(folder, "events", "winter.csv"), "");
        File.WriteAllText(Path.Combine(folder, "notes.txt"), "");
        try
        {
            using var scope = new DebugScope();
            var editor = new GameObject("Editor").AddComponent<ChangeConfigDataComponent>();
            editor.CheckDefaultPresets(folder);
            // Subfolders are searched too. Names lose their extension and use a forward slash, and
            // notes.txt is left out because it is not a sheet.
            Assert.Equal(new[] { "calm", "events/winter" }, editor.defaultConfigsPath);
            // The list file ends each name with a newline, the last one included.
            Assert.Equal("calm\nevents/winter\n", File.ReadAllText(Path.Combine(folder, "DefaultConfigsPaths.txt")));

            // A missing folder does not throw; it empties the list left by the previous call.
            editor.CheckDefaultPresets(Path.Combine(folder, "missing"));
            Assert.Empty(editor.defaultConfigsPath);
        }
        finally
        {
            // Deletes recursively, since the folder holds the events subfolder and the list file
            // written by the step under test.
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void The_upload_sheet_reader_keeps_commas_inside_values_and_refuses_a_repeated_key()
    {
        string path = Path.Combine(Path.GetTempPath(), "velmora-sheet-" + Guid.NewGuid().ToString("N") + ".csv");
        // In the first row 0 and 100 are the limits, coins the comment, then come the key, the
        // value and the type after two more columns. The second row's JSON contains a comma, so a
        // plain split gives nine pieces instead of eight and the value must be joined again.
        File.WriteAllText(path, KorvexDefaultConfigImporter.EXPORT_HEADER + "\n0,100,coins,0,0,added_coins_by_ads,25,INT\n0,0,,0,0,levels,{\"a\":1,\"b\":2},JSON\n");
        try
        {
            var rows = ChangeConfigDataComponent.ParseScv(path);
            Assert.Equal(("25", "INT", "0", "100", "coins"), (rows["added_coins_by_ads"].fieldValue, rows["added_coins_by_ads"].fieldType,
                rows["added_coins_by_ads"].minValue, rows["added_coins_by_ads"].maxValue, rows["added_coins_by_ads"].comment));
            Assert.Equal("{\"a\":1,\"b\":2}", rows["levels"].fieldValue);

            // The key levels is already in the sheet, so reading must fail rather than let one row
            // silently win.
            File.AppendAllText(path, "0,0,,0,0,levels,1,INT\n");
            Assert.Throws<FormatException>(() => ChangeConfigDataComponent.ParseScv(path));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
