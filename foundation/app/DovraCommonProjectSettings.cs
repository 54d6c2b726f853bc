/*
 * Serves two kinds of settings through static members: an engine asset loaded by name, which
 * supplies the build number and the gradle path, and a JSON file under the project root, which
 * supplies the studio conventions. Each is read on first use and then cached, so later reads cost
 * nothing until a reset clears the cache. The instance methods copy the JSON settings into a field
 * of the asset for viewing and write them back.
 */
using System.Globalization;
using Engine;
using Engine.Json;

namespace DovraCommon.App;

/// <summary>The build number of this build, and access to the design-time studio settings file.</summary>
public sealed class DovraCommonProjectSettings : ConfigAsset
{
    public const string EDITOR_SETTINGS_PATH = "ProjectSettings/DovraCommonProjectSettings.json";
    public const string RESOURCE_NAME = "DovraCommonProjectSettings";

    public int jenkinsBuildNumber;
    public string customGradlePath = string.Empty;
    public EditorSettings testSettingsToView = new();

    private static readonly RuntimeStatic<EditorSettings?> editorSettings = new();
    private static readonly RuntimeStatic<DovraCommonProjectSettings?> instance = new();

    /// <summary>The project folder that holds <see cref="EDITOR_SETTINGS_PATH"/>; the working directory unless set.</summary>
    public static string ProjectRootPath { get => projectRootPath.Value; set => projectRootPath.Value = value; }

    private static readonly RuntimeStatic<string> projectRootPath = new(Directory.GetCurrentDirectory);

    public static DovraCommonProjectSettings? Instance
    {
        get
        {
            // A missing or no longer living asset is loaded again here, so after ResetInstance the
            // next access fetches it by name.
            if (!instance.Value.IsAlive())
            {
                instance.Value = Resources.Load<DovraCommonProjectSettings>(RESOURCE_NAME);
            }

            return instance.Value;
        }
    }

    /// <summary>The SDK's version text, ".", then the build number.</summary>
    public static string BuildVersion =>
        DovraApp.SdkVersionText + "." + JenkinsBuildNumber.ToString(CultureInfo.InvariantCulture);

    /// <summary>The build number; 0 (and a logged warning from the loader) when the settings asset is missing.</summary>
    public static int JenkinsBuildNumber
    {
        get => Instance?.jenkinsBuildNumber ?? 0;
        set
        {
            // Without the asset the new number is dropped silently; with it, only the loaded
            // object changes, as nothing is written to disk here.
            if (Instance is { } settings)
            {
                settings.jenkinsBuildNumber = value;
            }
        }
    }

    public static string CustomGradlePath => Instance?.customGradlePath ?? string.Empty;

    /// <summary>
    /// The first access may create the file on disk, since ReadEditorSettings writes defaults when
    /// it finds none.
    /// </summary>
    public static EditorSettings EditorSettings => editorSettings.Value ??= ReadEditorSettings();

    public static bool IsNeedCheckNaming => EditorSettings.isNeedCheckNaming;
    public static bool IsNeedAutoLoadBuildOnBrenlowBuilds => EditorSettings.isNeedAutoLoadBuildOnBrenlowBuilds;
    public static bool ShouldAskForDebugBuild => EditorSettings.shouldAskForDebugBuild;
    public static bool IsNeedUseGitHookInRepository => EditorSettings.isNeedUseGitHookInRepository;
    public static string? IosAdHocProvisionProfile => EditorSettings.iosAdHocProvisionProfile;
    public static string? IosAppStoreProvisionProfile => EditorSettings.iosAppStoreProvisionProfile;
    public static string? IosTeamId => EditorSettings.iosTeamId;

    public static bool HasSubFolder(string path)
    {
        foreach (var folder in EditorSettings.subFoldersToCheck)
        {
            // A case-sensitive match anywhere in the path, not by whole folder: the entry
            // "Assets/Textures" also accepts "Assets/Textures2/a.png".
            if (path.Contains(folder, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    public void LoadSettingsFromJson()
    {
        // The cache must be cleared first, or the getter below would hand back the old object
        // instead of reading the file.
        editorSettings.Value = null;
        // The field and the cache now share one object, so edits made to it show in the static
        // properties even before saving.
        testSettingsToView = EditorSettings;
    }

    public void SaveSettingsToJson()
    {
        editorSettings.Value = testSettingsToView;
        var json = JsonUtility.ToJson(testSettingsToView).Replace(",", ",\n", StringComparison.Ordinal);
        File.WriteAllText(EditorSettingsFilePath, json);
    }

    public static void ForceResetLocalSettings()
    {
        editorSettings.Value = null;
    }

    /// <summary>Forgets the cached asset and settings (tests, and a designer editing the asset).</summary>
    public static void ResetInstance()
    {
        instance.Value = null;
        editorSettings.Value = null;
    }

    private static string EditorSettingsFilePath => Path.Combine(ProjectRootPath, EDITOR_SETTINGS_PATH);

    private static EditorSettings ReadEditorSettings()
    {
        var file = EditorSettingsFilePath;
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // Opening and closing at once creates an empty file when there is none and leaves existing
        // content alone, so the read below finds a file.
        using (File.Open(file, FileMode.OpenOrCreate, FileAccess.ReadWrite))
        {
        }

        var text = File.ReadAllText(file);
        // Empty means new or blank: defaults are written out, giving the user a file to edit.
        if (text.Length == 0)
        {
            var fresh = new EditorSettings();
            File.WriteAllText(file, JsonUtility.ToJson(fresh));
            return fresh;
        }

        try
        {
            return JsonUtility.FromJson<EditorSettings>(text) ?? new EditorSettings();
        }
        catch (Exception ex)
        {
            // The unreadable file stays as it is; the defaults returned are cached, so the warning
            // does not repeat until the cache is cleared.
            Log.Warning($"The studio settings file '{file}' could not be read, defaults are used: {ex.Message}");
            return new EditorSettings();
        }
    }
}
