using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Engine;

/// <summary>What the game may know about the machine: language, operating system, memory, a stable device id.</summary>
public static class SystemInfo
{
    private static readonly RuntimeStatic<CultureInfo?> cultureOverride = new();
    // A fact of the machine, the same for every runtime of the process.
    private static readonly Lazy<string> deviceId = new(MakeDeviceId);

    /// <summary>The UI culture the language is read from; tests and the language chooser may override it (null: the system's).</summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public static CultureInfo UiCulture
    {
        get => cultureOverride.Value ?? CultureInfo.CurrentUICulture;
        set => cultureOverride.Value = value;
    }

    /// <summary>English name of the UI culture's language, for example "English" or "Chinese (Simplified)"; "Unknown" for the invariant culture.</summary>
    public static string Language
    {
        get
        {
            var c = UiCulture;
            if (c.Equals(CultureInfo.InvariantCulture)) return "Unknown";
            // The language without its region: "Chinese (Simplified)" stays, "English (United States)" becomes "English".
            while (!c.IsNeutralCulture && !c.Parent.Equals(CultureInfo.InvariantCulture)) c = c.Parent;
            return c.EnglishName;
        }
    }

    /// <summary>The UI culture as a <see cref="Engine.SystemLanguage"/>.</summary>
    public static SystemLanguage SystemLanguage => FromCulture(UiCulture);

    internal static SystemLanguage FromCulture(CultureInfo culture)
    {
        if (culture.Equals(CultureInfo.InvariantCulture)) return SystemLanguage.Unknown;
        var name = culture.Name;
        switch (culture.TwoLetterISOLanguageName)
        {
            case "af": return SystemLanguage.Afrikaans;
            case "ar": return SystemLanguage.Arabic;
            case "eu": return SystemLanguage.Basque;
            case "be": return SystemLanguage.Belarusian;
            case "bg": return SystemLanguage.Bulgarian;
            case "ca": return SystemLanguage.Catalan;
            case "zh":
                if (name.Contains("Hant", StringComparison.Ordinal) || name is "zh-TW" or "zh-HK" or "zh-MO") return SystemLanguage.ChineseTraditional;
                return SystemLanguage.ChineseSimplified;
            case "cs": return SystemLanguage.Czech;
            case "da": return SystemLanguage.Danish;
            case "nl": return SystemLanguage.Dutch;
            case "en": return SystemLanguage.English;
            case "et": return SystemLanguage.Estonian;
            case "fo": return SystemLanguage.Faroese;
            case "fi": return SystemLanguage.Finnish;
            case "fr": return SystemLanguage.French;
            case "de": return SystemLanguage.German;
            case "el": return SystemLanguage.Greek;
            case "he": return SystemLanguage.Hebrew;
            case "hu": return SystemLanguage.Hungarian;
            case "is": return SystemLanguage.Icelandic;
            case "id": return SystemLanguage.Indonesian;
            case "it": return SystemLanguage.Italian;
            case "ja": return SystemLanguage.Japanese;
            case "ko": return SystemLanguage.Korean;
            case "lv": return SystemLanguage.Latvian;
            case "lt": return SystemLanguage.Lithuanian;
            case "nb": case "nn": case "no": return SystemLanguage.Norwegian;
            case "pl": return SystemLanguage.Polish;
            case "pt": return SystemLanguage.Portuguese;
            case "ro": return SystemLanguage.Romanian;
            case "ru": return SystemLanguage.Russian;
            case "sr": case "hr": case "bs": return SystemLanguage.SerboCroatian;
            case "sk": return SystemLanguage.Slovak;
            case "sl": return SystemLanguage.Slovenian;
            case "es": return SystemLanguage.Spanish;
            case "sv": return SystemLanguage.Swedish;
            case "th": return SystemLanguage.Thai;
            case "tr": return SystemLanguage.Turkish;
            case "uk": return SystemLanguage.Ukrainian;
            case "vi": return SystemLanguage.Vietnamese;
            default: return SystemLanguage.Unknown;
        }
    }

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>Memory available to the process, in megabytes.</summary>
    public static int SystemMemorySize => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    public static string DeviceModel => Environment.MachineName;

    public static int ProcessorCount => Environment.ProcessorCount;

    /// <summary>
    /// A stable, anonymous id of this machine: a hash of the machine id (never the id itself), or else a random id
    /// kept in the data folder.
    /// </summary>
    public static string DeviceUniqueIdentifier => deviceId.Value;

    private static string MakeDeviceId()
    {
        foreach (var file in new[] { "/etc/machine-id", "/var/lib/dbus/machine-id" })
        {
            try
            {
                if (!File.Exists(file)) continue;
                var id = File.ReadAllText(file).Trim();
                if (id.Length == 0) continue;
                var hash = SHA256.HashData(Encoding.UTF8.GetBytes("velmora:" + id));
                return Convert.ToHexStringLower(hash, 0, 16);
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
        var stored = Path.Combine(Application.PersistentDataPath, "device_id");
        try
        {
            if (File.Exists(stored))
            {
                var text = File.ReadAllText(stored).Trim();
                if (text.Length > 0) return text;
            }
            var fresh = Guid.NewGuid().ToString("N");
            File.WriteAllText(stored, fresh);
            return fresh;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The device id could not be kept in '{stored}': {ex.Message}");
            return Guid.NewGuid().ToString("N");
        }
    }
}
