/*
 * Edits the live config object in place and restarts the game to put the changes to use. Opening
 * the window walks the config's public fields through ConfigFields, builds a row for each
 * supported kind and, while FieldDataSave is still empty, stores the current values there. Row
 * listeners only collect edits in fieldDataInfo; the config stays untouched until Save hands that
 * map to SetValues, and Reset sends the stored values down the same path. Presets go another way:
 * the importer loads the chosen sheet, then the game restarts. Closing drops the rows and the
 * unsaved edits.
 */
using System.Numerics;
using System.Reflection;
using DovraCommon.UI.Buttons;
using Engine;
using Engine.UI;
using KorvexSdk.Config;

namespace Game.Debug;

/// <summary>
/// An editor of the live game config: one row per field (a toggle for switches, a text field otherwise), Save to
/// apply the edits, Reset to bring back the values first shown in this process, and preset sheets to load. Every
/// change restarts the game so that it reads the new values.
/// </summary>
public class ChangeConfigDataComponent : Behaviour
{
    public const string PRESETS_LIST_PATH = "DefaultConfigVersions/DefaultConfigsPaths";
    public const string PRESETS_FOLDER = "DefaultConfigVersions/";
    public const float LABEL_WIDTH = 500f;

    public static Vector2 DefaultCanvasSizeDelta { get; } = new(1080f, 1920f);

    public Toggle? togglePrefab;
    public InputField? inputFieldPrefab;
    public Text? labelPrefab;
    public RectTransform? horizontalLayoutPrefab;
    public Dropdown? dropdownPrefab;
    public CustomButton? buttonPrefab;
    public RectTransform? contentRoot;
    public RectTransform? rootTransform;
    public CustomButton? showButton;
    public CustomButton? closeButton;
    public CustomButton? saveButton;
    public CustomButton? resetButton;
    public CustomButton? loadVersionButton;
    public Dropdown? versionsDropdown;

    /// <summary>
    /// Edits waiting for Save, keyed by field name. Fields nobody touched have no entry, so saving
    /// leaves them as they are.
    /// </summary>
    [NonSerialized] public Dictionary<string, FieldData> fieldDataInfo = new();
    [NonSerialized] public List<RectTransform> horizontalLayouts = new();
    /// <summary>
    /// The dropdown is filled from this list and its selected index looks a name up here, so both
    /// must keep the same order.
    /// </summary>
    [NonSerialized] public List<string> defaultConfigsPath = new();
    [NonSerialized] public bool shouldSaveData;

    public int callbackOrder => 0;

    private CustomButton?[] Buttons => new[] { showButton, closeButton, saveButton, resetButton, loadVersionButton };

    /// <summary>
    /// Clicks are bound from Awake to OnDestroy, not in OnEnable, which can run many times and
    /// would stack up handlers.
    /// </summary>
    protected override void Awake()
    {
        foreach (var button in Buttons)
        {
            Subscribe(button, true);
        }
    }

    protected override void OnEnable() => Initialize();

    protected override void OnDestroy()
    {
        foreach (var button in Buttons)
        {
            Subscribe(button, false);
        }
    }

    /// <summary>
    /// Runs at each enable, so the preset list is read afresh; with no presets the dropdown and the
    /// load button are both hidden.
    /// </summary>
    public void Initialize()
    {
        GetPresets();
        bool hasPresets = defaultConfigsPath.Count > 0;
        if (versionsDropdown.IsAlive())
        {
            versionsDropdown!.GameObject.SetActive(hasPresets);
            if (hasPresets)
            {
                versionsDropdown.ClearOptions();
                versionsDropdown.AddOptions(defaultConfigsPath);
            }
        }

        if (loadVersionButton.IsAlive())
        {
            loadVersionButton!.GameObject.SetActive(hasPresets);
        }
    }

    /// <summary>
    /// Refills the list from the packaged text, one name a line. A missing resource leaves it empty
    /// rather than failing.
    /// </summary>
    public void GetPresets()
    {
        defaultConfigsPath.Clear();
        var list = Resources.TryLoad<TextAsset>(PRESETS_LIST_PATH);
        if (list == null)
        {
            return;
        }

        foreach (var piece in list.Text.Split('\n'))
        {
            // Sheets written on another system may end their lines with a carriage return too.
            string name = piece.TrimEnd('\r');
            // A final line break yields an empty last piece: "a\nb\n" splits into "a", "b" and "",
            // and the last must not become an option.
            if (name.Length > 0)
            {
                defaultConfigsPath.Add(name);
            }
        }
    }

    /// <summary>
    /// The design-time step that lists the preset sheets: every "*.csv" under the packaged
    /// "DefaultConfigVersions" folder, subfolders included, written one name a line to its "DefaultConfigsPaths.txt".
    /// </summary>
    public void CheckDefaultPresets() => CheckDefaultPresets(Path.Combine(Resources.AssetsRoot, "text", "DefaultConfigVersions"));

    /// <summary>
    /// Also leaves the names in defaultConfigsPath. A missing folder empties that list and writes
    /// no file.
    /// </summary>
    public void CheckDefaultPresets(string folder)
    {
        defaultConfigsPath.Clear();
        if (!Directory.Exists(folder))
        {
            return;
        }

        var files = Directory.GetFiles(folder, "*.csv", SearchOption.AllDirectories);
        // The file system promises no order, so sorting keeps the written list the same from run
        // to run.
        Array.Sort(files, StringComparer.Ordinal);
        foreach (string file in files)
        {
            // The extra 1 skips the separator after the folder, so the folder must be passed
            // without a trailing one. With folder "/x", "/x/eu/easy.csv" becomes "eu/easy".
            string relative = file[(folder.Length + 1)..].Replace(Path.DirectorySeparatorChar, '/');
            defaultConfigsPath.Add(relative.Replace(".csv", string.Empty, StringComparison.Ordinal));
        }

        File.WriteAllText(Path.Combine(folder, "DefaultConfigsPaths.txt"), string.Join("\n", defaultConfigsPath) + "\n");
    }

    public void Show()
    {
        // Decided once before the loop, since the first stored entry would already make the count
        // non-zero. Later openings keep the first values, so Reset goes back past earlier saves.
        shouldSaveData = FieldDataSave.fieldDataInfo.Count == 0;
        var config = KorvexDefaultConfig.Config;
        foreach (var field in ConfigFields.SortedByName(typeof(KorvexGameConfig)))
        {
            var kind = ConfigFields.KindOf(field);
            if (kind == FieldDataType.None)
            {
                continue;
            }

            object? value = field.GetValue(config);
            CreateRow(field, kind, value);
            if (shouldSaveData)
            {
                // Integers are stored as 32-bit even for 64-bit fields, matching what the rows
                // produce; ConfigFields.SetValues widens them again.
                FieldDataSave.fieldDataInfo[field.Name] = new FieldData(kind, kind == FieldDataType.Integer ? Convert.ToInt32(value) : value);
            }
        }
    }

    /// <summary>
    /// Adds a labelled row below the existing ones and returns it for the caller to put its control
    /// in, or null when the row prefab or the content root is missing.
    /// </summary>
    public RectTransform? CreateHorizontalLayout(string labelText)
    {
        if (!horizontalLayoutPrefab.IsAlive() || !contentRoot.IsAlive())
        {
            return null;
        }

        var row = Instantiate(horizontalLayoutPrefab!, contentRoot!, false);
        float height = horizontalLayoutPrefab!.SizeDelta.Y;
        // The row count before adding gives the offset: at height 80 the third row sits at -160,
        // and the content then grows to 240.
        row.AnchoredPosition = new Vector2(row.AnchoredPosition.X, -height * horizontalLayouts.Count);
        if (labelPrefab.IsAlive())
        {
            var label = Instantiate(labelPrefab!, row, false);
            label.RectTransform.SetSizeWithCurrentAnchors(RectTransformAxis.Horizontal, LABEL_WIDTH);
            label.Content = labelText;
        }

        horizontalLayouts.Add(row);
        contentRoot!.SizeDelta = new Vector2(contentRoot.SizeDelta.X, height * horizontalLayouts.Count);
        return row;
    }

    /// <summary>
    /// The last edit of a field wins. An existing entry keeps its kind and only its value is
    /// replaced.
    /// </summary>
    public void ChangeValue(FieldDataType type, object? value, string fieldName)
    {
        if (fieldDataInfo.TryGetValue(fieldName, out var data))
        {
            data.fieldValue = value;
            return;
        }

        fieldDataInfo.Add(fieldName, new FieldData(type, value));
    }

    /// <summary>
    /// Writes into the shared config before restarting, because the restarted game reads its values
    /// from there.
    /// </summary>
    public void SetValues(Dictionary<string, FieldData> values)
    {
        ConfigFields.SetValues(KorvexDefaultConfig.Config, values);
        GameRestart.Restart();
    }

    public void ShowButton_OnClick()
    {
        if (!rootTransform.IsAlive())
        {
            return;
        }

        // The window takes the size of the canvas above this component, or 1080 x 1920 when there
        // is none.
        var canvas = GetComponentInParent<Canvas>();
        var size = canvas.IsAlive() ? ((RectTransform)canvas!.Transform).Size : DefaultCanvasSizeDelta;
        var top = Transform;
        // Climbs to the topmost ancestor, so that the window leaves its place in the layout and,
        // as last sibling, draws over the rest of that hierarchy.
        while (top.Parent is { } parent)
        {
            top = parent;
        }

        rootTransform!.SetParent(top, false);
        rootTransform.AnchorMin = rootTransform.AnchorMax = rootTransform.Pivot = new Vector2(0.5f, 0.5f);
        rootTransform.LocalPosition = Vector3.Zero;
        rootTransform.SizeDelta = size;
        rootTransform.SetAsLastSibling();
        rootTransform.GameObject.SetActive(true);
        Show();
    }

    /// <summary>
    /// Forgets unsaved edits and destroys the rows. The row list must be emptied too, since its
    /// count places the next opening's first row.
    /// </summary>
    public void CloseButton_OnClick()
    {
        fieldDataInfo.Clear();
        if (rootTransform.IsAlive())
        {
            rootTransform!.GameObject.SetActive(false);
        }

        foreach (var row in horizontalLayouts)
        {
            if (row.IsAlive())
            {
                Destroy(row.GameObject);
            }
        }

        horizontalLayouts.Clear();
    }

    public void SaveButton_OnClick() => SetValues(fieldDataInfo);

    /// <summary>
    /// Before any values have been stored the map is empty, so this only restarts the game.
    /// </summary>
    public void ResetButton_OnClick() => SetValues(FieldDataSave.fieldDataInfo);

    public void LoadVersionButton_OnClick()
    {
        int index = versionsDropdown.IsAlive() ? versionsDropdown!.Value : 0;
        // An index outside the list, as when there are no presets, gives an empty name instead of
        // throwing.
        string name = index >= 0 && index < defaultConfigsPath.Count ? defaultConfigsPath[index] : string.Empty;
        try
        {
            KorvexDefaultConfigImporter.ImportCsvFromFile(name.Length == 0 ? string.Empty : PRESETS_FOLDER + name, false, false, true);
        }
        catch (Exception ex) when (ex is FormatException or FileNotFoundException)
        {
            // The importer changes nothing on a bad sheet, so there is nothing to reload either.
            Engine.Log.Warning($"The config preset '{name}' could not be loaded: {ex.Message}");
            return;
        }

        GameRestart.Restart();
    }

    /// <summary>
    /// Reads a config sheet in the upload layout (min, max, comment, project, version, name, value, type) into a
    /// map by name. The value may itself hold commas: it is everything between the name and the last comma.
    /// </summary>
    public static Dictionary<string, ConfigData> ParseScv(string path)
    {
        var result = new Dictionary<string, ConfigData>(StringComparer.Ordinal);
        var lines = File.ReadAllLines(path);
        // Starts at 1 because the first line holds the column headings. A blank line further down
        // counts as one column and is refused.
        for (int i = 1; i < lines.Length; i++)
        {
            string line = lines[i];
            var columns = line.Split(',');
            if (columns.Length < 8)
            {
                throw new FormatException($"Config sheet '{path}' line {i + 1} has {columns.Length} columns; 8 are needed.");
            }

            string key = columns[5];
            int lastComma = line.LastIndexOf(',');
            // In "0,9,note,p,1,speed,1,5,float" the value starts after the sixth comma and ends
            // before the last, giving "1,5" with type "float". Eight columns mean at least seven
            // commas, so the start never passes the end.
            int valueStart = IndexOfNthComma(line, 6) + 1;
            var data = new ConfigData
            {
                minValue = columns[0],
                maxValue = columns[1],
                comment = columns[2],
                fieldValue = line[valueStart..lastComma],
                fieldType = line[(lastComma + 1)..],
            };
            if (!result.TryAdd(key, data))
            {
                throw new FormatException($"Config sheet '{path}' repeats the key '{key}' on line {i + 1}.");
            }
        }

        return result;
    }

    /// <summary>
    /// The line must hold at least n commas; a failed search returns -1 and the next would begin
    /// again at the start. ParseScv checks the column count first.
    /// </summary>
    private static int IndexOfNthComma(string line, int n)
    {
        int index = -1;
        for (int found = 0; found < n; found++)
        {
            index = line.IndexOf(',', index + 1);
        }

        return index;
    }

    private void CreateRow(FieldInfo field, FieldDataType kind, object? value)
    {
        var row = CreateHorizontalLayout(field.Name);
        if (row == null)
        {
            return;
        }

        string name = field.Name;
        // A switch without a toggle prefab falls through to a text field, so it can still be
        // edited.
        if (kind == FieldDataType.Integer && ConfigFields.IsSwitch(field) && togglePrefab.IsAlive())
        {
            var toggle = Instantiate(togglePrefab!, row, false);
            // Set silently and before the listener is added, so that showing a value does not
            // record it as an edit.
            toggle.SetIsOnWithoutNotify(Convert.ToInt64(value) == 1);
            toggle.OnValueChanged.AddListener(isOn => ChangeValue(FieldDataType.Integer, isOn ? 1 : 0, name));
            return;
        }

        if (!inputFieldPrefab.IsAlive())
        {
            return;
        }

        var input = Instantiate(inputFieldPrefab!, row, false);
        input.SetTextWithoutNotify(ConfigFields.FormatValue(value, kind));
        input.OnValueChanged.AddListener(text =>
        {
            // Text that does not parse leaves the previous edit standing: typing "12" and then
            // "12x" still saves 12.
            if (ConfigFields.TryParse(text, kind, out var parsed))
            {
                ChangeValue(kind, parsed, name);
            }
        });
    }

    private void Subscribe(CustomButton? button, bool isOn)
    {
        if (!button.IsAlive())
        {
            return;
        }

        if (isOn)
        {
            button!.OnClick += Button_OnClick;
        }
        else
        {
            button!.OnClick -= Button_OnClick;
        }
    }

    private void Button_OnClick(CustomButton button)
    {
        // One handler serves all the buttons, so the sender is compared with each field to find
        // the action.
        if (button == showButton)
        {
            ShowButton_OnClick();
        }
        else if (button == closeButton)
        {
            CloseButton_OnClick();
        }
        else if (button == saveButton)
        {
            SaveButton_OnClick();
        }
        else if (button == resetButton)
        {
            ResetButton_OnClick();
        }
        else if (button == loadVersionButton)
        {
            LoadVersionButton_OnClick();
        }
    }
}
