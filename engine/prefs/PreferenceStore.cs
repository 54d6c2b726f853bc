using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Engine;

/// <summary>
/// One key-value store bound to one JSON file: integers, floats and strings under any Unicode key. Values live in
/// memory until <see cref="Save"/> (or the save at quit). A save writes a temporary file, flushes it to disk and
/// renames it over the old one, so a crash leaves either the old or the new file, never half of one. A file that
/// cannot be read is reported, moved aside under a new name and replaced by an empty store, so nothing is lost.
/// A key holds one value of one type; reading it as another type gives the caller's default. Safe to use from
/// several threads. The game reaches its store through <see cref="Preferences"/>.
/// </summary>
public sealed class PreferenceStore
{
    private const int FormatVersion = 1;

    private enum Kind : byte { Int, Float, String }

    private readonly struct Entry
    {
        public readonly Kind Kind;
        public readonly int Int;
        public readonly float Float;
        public readonly string? Text;

        public Entry(int value) { Kind = Kind.Int; Int = value; Float = 0f; Text = null; }
        public Entry(float value) { Kind = Kind.Float; Int = 0; Float = value; Text = null; }
        public Entry(string value) { Kind = Kind.String; Int = 0; Float = 0f; Text = value; }
    }

    private readonly object gate = new();
    private readonly Dictionary<string, Entry> values = new(StringComparer.Ordinal);
    private string? filePath;
    private bool loaded;
    private bool dirty;
    private bool exitHooked;

    /// <summary>A store bound to <paramref name="path"/>, read on first use.</summary>
    public PreferenceStore(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        filePath = System.IO.Path.GetFullPath(path);
    }

    // The game's store: the file in the data folder as it is when the store is first used.
    internal PreferenceStore()
    {
    }

    /// <summary>Test seam: wraps the stream a save writes through (to simulate a crash mid-write).</summary>
    internal Func<Stream, Stream>? SaveStreamWrapper { get; set; }

    /// <summary>The file the store reads and writes.</summary>
    public string FilePath
    {
        get
        {
            lock (gate)
                return filePath ??= System.IO.Path.Combine(DataFolder.Path, Preferences.FileName);
        }
    }

    /// <summary>Whether there are changes that no save has written yet.</summary>
    public bool HasUnsavedChanges
    {
        get
        {
            lock (gate)
                return dirty;
        }
    }

    /// <summary>Reads the bound file again, dropping unsaved changes.</summary>
    public void Reload()
    {
        lock (gate)
        {
            filePath ??= System.IO.Path.Combine(DataFolder.Path, Preferences.FileName);
            LoadLocked();
        }
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (gate)
            return TryGet(key, out var entry) && entry.Kind == Kind.Int ? entry.Int : defaultValue;
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        lock (gate)
            return TryGet(key, out var entry) && entry.Kind == Kind.Float ? entry.Float : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (gate)
            return TryGet(key, out var entry) && entry.Kind == Kind.String ? entry.Text! : defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, new Entry(value));

    public void SetFloat(string key, float value) => Set(key, new Entry(value));

    /// <summary>Stores the text; null is stored as the empty text.</summary>
    public void SetString(string key, string? value) => Set(key, new Entry(value ?? string.Empty));

    public bool HasKey(string key)
    {
        lock (gate)
            return TryGet(key, out _);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            EnsureLoaded();
            if (values.Remove(key))
                dirty = true;
        }
    }

    public void DeleteAll()
    {
        lock (gate)
        {
            EnsureLoaded();
            if (values.Count > 0)
                dirty = true;
            values.Clear();
        }
    }

    /// <summary>Writes every value to the file now. Returns false (and logs why) when the disk refused.</summary>
    public bool Save()
    {
        lock (gate)
        {
            EnsureLoaded();
            return SaveLocked();
        }
    }

    /// <summary>Saves only when something changed since the last save; the hosts call this at quit.</summary>
    public bool SaveIfChanged()
    {
        lock (gate)
        {
            if (!loaded || !dirty)
                return true;
            return SaveLocked();
        }
    }

    private bool TryGet(string key, out Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        EnsureLoaded();
        return values.TryGetValue(key, out entry);
    }

    private void Set(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            EnsureLoaded();
            values[key] = entry;
            dirty = true;
        }
    }

    private void EnsureLoaded()
    {
        if (loaded)
            return;
        if (filePath == null)
        {
            filePath = System.IO.Path.Combine(DataFolder.Path, Preferences.FileName);
            HookProcessExit();
        }
        LoadLocked();
    }

    private void HookProcessExit()
    {
        // SIGTERM and a normal exit both raise ProcessExit; the hosts also save on window close and Ctrl+C.
        if (exitHooked)
            return;
        exitHooked = true;
        // Only the game's store (the data folder's file) is saved at exit; a store of a file of its own saves when asked.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => SaveIfChanged();
    }

    private void LoadLocked()
    {
        values.Clear();
        loaded = true;
        dirty = false;
        var path = filePath!;
        string text;
        try
        {
            if (!File.Exists(path))
                return;
            text = File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Unreadable at the file-system level: leave the file where it is and start empty,
            // but never overwrite it by accident on the next save.
            Log.Exception(e, null, $"Preferences file \"{path}\" could not be opened; starting with empty preferences:");
            KeepAside(path, "could not be opened");
            return;
        }

        try
        {
            Parse(text);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidDataException or OverflowException)
        {
            values.Clear();
            KeepAside(path, e.Message);
        }
    }

    private void KeepAside(string path, string reason)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{path}.unreadable-{stamp}";
        for (int n = 2; File.Exists(aside); n++)
            aside = $"{path}.unreadable-{stamp}-{n}";
        try
        {
            File.Move(path, aside);
            Log.Error(
                $"Preferences file \"{path}\" is unreadable ({reason}); it was kept as \"{aside}\" and the game starts with empty preferences.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception(e, null, $"Preferences file \"{path}\" is unreadable ({reason}) and could not be moved aside to \"{aside}\":");
        }
    }

    private void Parse(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        Expect(reader.Read() && reader.TokenType == JsonToken.StartObject, "the file is not a JSON object");
        bool sawValues = false;
        while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
        {
            var name = (string)reader.Value!;
            Expect(reader.Read(), "the file ends early");
            if (name == "values")
            {
                ReadValues(reader);
                sawValues = true;
            }
            else
            {
                reader.Skip();
            }
        }
        Expect(reader.TokenType == JsonToken.EndObject, "the file ends early");
        Expect(sawValues, "the file has no \"values\"");
        while (reader.Read())
            Expect(reader.TokenType == JsonToken.Comment, "there is text after the end");
    }

    private void ReadValues(JsonTextReader reader)
    {
        Expect(reader.TokenType == JsonToken.StartObject, "\"values\" is not an object");
        while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
        {
            var key = (string)reader.Value!;
            Expect(reader.Read() && reader.TokenType == JsonToken.StartObject, $"the entry \"{key}\" is not an object");
            string? type = null;
            string? value = null;
            while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
            {
                var member = (string)reader.Value!;
                if (member == "value")
                {
                    // Read numbers as their own text: parsing that text straight into a float is
                    // exact, where a detour through double could round twice.
                    value = reader.ReadAsString();
                    continue;
                }
                Expect(reader.Read(), "the file ends early");
                if (member == "type")
                    type = reader.Value as string;
                else if (reader.TokenType is JsonToken.StartObject or JsonToken.StartArray)
                    reader.Skip();
            }
            Expect(reader.TokenType == JsonToken.EndObject, "the file ends early");
            Expect(value != null, $"the entry \"{key}\" has no value");
            values[key] = type switch
            {
                "int" => new Entry(int.Parse(value!, NumberStyles.Integer, CultureInfo.InvariantCulture)),
                "float" => new Entry(float.Parse(value!, NumberStyles.Float, CultureInfo.InvariantCulture)),
                "string" => new Entry(value!),
                _ => throw new InvalidDataException($"the entry \"{key}\" has an unknown type \"{type}\""),
            };
        }
        Expect(reader.TokenType == JsonToken.EndObject, "the file ends early");
    }

    private void Expect(bool condition, string problem)
    {
        if (!condition)
            throw new InvalidDataException(problem);
    }

    private bool SaveLocked()
    {
        var path = filePath!;
        // A name of its own per save: no other writer can ever rename this half-written file, nor this save theirs.
        var temp = $"{path}.{Guid.NewGuid():N}.tmp";
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 16 * 1024))
            {
                var stream = SaveStreamWrapper?.Invoke(file) ?? file;
                using (var writer = new StreamWriter(stream, new UTF8Encoding(false), 16 * 1024, leaveOpen: true))
                {
                    Write(writer);
                }
                stream.Flush();
                // Onto the disk before the rename, or a power cut could leave a renamed empty file.
                file.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            dirty = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception(e, null, $"Preferences could not be saved to \"{path}\"; the previous file is unchanged:");
            TryDelete(temp);
            return false;
        }
    }

    private void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stale temporary file is harmless: nothing ever reads it.
        }
    }

    private void Write(TextWriter textWriter)
    {
        using var writer = new JsonTextWriter(textWriter) { Formatting = Formatting.Indented, CloseOutput = false };
        writer.WriteStartObject();
        writer.WritePropertyName("version");
        writer.WriteValue(FormatVersion);
        writer.WritePropertyName("values");
        writer.WriteStartObject();
        foreach (var (key, entry) in values)
        {
            writer.WritePropertyName(key);
            writer.WriteStartObject();
            writer.WritePropertyName("type");
            switch (entry.Kind)
            {
                case Kind.Int:
                    writer.WriteValue("int");
                    writer.WritePropertyName("value");
                    writer.WriteValue(entry.Int);
                    break;
                case Kind.Float:
                    writer.WriteValue("float");
                    writer.WritePropertyName("value");
                    if (float.IsFinite(entry.Float))
                        writer.WriteValue(entry.Float);
                    else
                        writer.WriteValue(entry.Float.ToString(CultureInfo.InvariantCulture));
                    break;
                default:
                    writer.WriteValue("string");
                    writer.WritePropertyName("value");
                    writer.WriteValue(entry.Text);
                    break;
            }
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
        writer.WriteEndObject();
        writer.Flush();
    }
}
