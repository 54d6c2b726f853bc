using System.Text;
using Core.LevelUpgrades;
using Core.Upgrades;
using DovraCommon.Prefs;
using Newtonsoft.Json;

namespace Game.Savings;

/// <summary>
/// Every level-upgrade index in one preference text, a compact JSON object of integers such as
/// {"grid_size":2,"min_number":0}. Keys read from the record come first, in the record's order, and are
/// written back even when no track asks for them; keys asked for later follow in the order asked. A new
/// key is written only once some index changes.
/// </summary>
public class MainPlayerUpgradesSaving : ILevelUpgradesSaving
{
    public const string MAIN_KEY = "level_upgrades";

    /// <summary>Appended to the key to keep stored text that could not be read.</summary>
    public const string UNREADABLE_SUFFIX = UnreadableRecords.SUFFIX;

    // Insertion order matters for the record, so the order is kept beside the lookup.
    private readonly Dictionary<string, UpgradeSaving> upgradesSavings = new(StringComparer.Ordinal);
    private readonly List<string> keysInOrder = new();

    public MainPlayerUpgradesSaving()
    {
        foreach (var (key, index) in ReadRecord())
        {
            Add(key, index);
        }
    }

    /// <summary>The record's text in the preference store (empty when nothing is stored).</summary>
    public string PrefsValue
    {
        get => CustomPlayerPrefs.GetString(MAIN_KEY);
        private set => CustomPlayerPrefs.SetString(MAIN_KEY, value, false);
    }

    public IUpgradeSavings GetUpgradeSavings(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return upgradesSavings.TryGetValue(key, out var saving) ? saving : Add(key, 0);
    }

    private UpgradeSaving Add(string key, int index)
    {
        var saving = new UpgradeSaving(index);
        saving.OnUpgraded += Write;
        upgradesSavings[key] = saving;
        keysInOrder.Add(key);
        return saving;
    }

    private void Write()
    {
        var text = new StringBuilder();
        using (var writer = new JsonTextWriter(new StringWriter(text)) { Formatting = Formatting.None })
        {
            writer.WriteStartObject();
            foreach (var key in keysInOrder)
            {
                writer.WritePropertyName(key);
                writer.WriteValue(upgradesSavings[key].UpgradeIndex);
            }

            writer.WriteEndObject();
        }

        PrefsValue = text.ToString();
    }

    private List<KeyValuePair<string, int>> ReadRecord()
    {
        var entries = new List<KeyValuePair<string, int>>();
        string text = PrefsValue;
        if (string.IsNullOrEmpty(text))
        {
            return entries;
        }

        try
        {
            using var reader = new JsonTextReader(new StringReader(text));
            if (!reader.Read() || reader.TokenType != JsonToken.StartObject)
            {
                throw new JsonReaderException("the record is not a JSON object");
            }

            while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
            {
                string key = (string)reader.Value!;
                int? index = reader.ReadAsInt32();
                if (index is null)
                {
                    throw new JsonReaderException($"\"{key}\" holds no integer");
                }

                int existing = entries.FindIndex(e => e.Key == key);
                if (existing >= 0)
                {
                    entries[existing] = new KeyValuePair<string, int>(key, index.Value);
                }
                else
                {
                    entries.Add(new KeyValuePair<string, int>(key, index.Value));
                }
            }

            if (reader.TokenType != JsonToken.EndObject || reader.Read())
            {
                throw new JsonReaderException("the record has text after its object, or no end");
            }

            return entries;
        }
        catch (Exception exception) when (exception is JsonException or FormatException or OverflowException)
        {
            // The upgrades bought must not vanish with one bad character: keep the text aside, start fresh.
            UnreadableRecords.KeepAside(MAIN_KEY, text, exception.Message, "Saved upgrades", "every upgrade starts at its first level");
            return new List<KeyValuePair<string, int>>();
        }
    }
}
