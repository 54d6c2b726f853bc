using DovraCommon.Singletons;
using Engine;

namespace DovraCommon.QualitySettings.Core;

/// <summary>
/// Maps the engine's named quality levels onto <see cref="QualityLevelType"/> and tells the subscribed optimisers
/// when the level changes. Per-level settings come from a <see cref="BaseQualitySettingsDatabase"/> when one exists.
/// </summary>
public static class QualitySettingsManager
{
    private static readonly RuntimeStatic<List<IQualityOptimiser>> optimisers = new(() => new List<IQualityOptimiser>(100));
    private static readonly RuntimeStatic<BaseQualitySettingsDatabase?> database = new();
    private static readonly RuntimeStatic<NamesCopy?> qualityNames = new();
    // Facts of the enum, the same for every runtime.
    private static readonly Lazy<List<QualityLevelType>> qualityEnums = new(() => new List<QualityLevelType>(Enum.GetValues<QualityLevelType>()));
    private static readonly Lazy<Dictionary<string, QualityLevelType>> qualityLevelTypeNames = new(() =>
    {
        var names = new Dictionary<string, QualityLevelType>(StringComparer.Ordinal);
        foreach (var type in qualityEnums.Value)
        {
            names[type.ToString()] = type;
        }

        return names;
    });

    public static List<IQualityOptimiser> QualityOptimisers => optimisers.Value;

    public static List<QualityLevelType> QualityEnums => qualityEnums.Value;

    public static Dictionary<string, QualityLevelType> QualityLevelTypeNames => qualityLevelTypeNames.Value;

    /// <summary>The engine's level names, copied once for each list the engine has had.</summary>
    public static string[] QualityNames
    {
        get
        {
            var source = Engine.QualitySettings.Names;
            var copy = qualityNames.Value;
            if (copy is null || !ReferenceEquals(copy.Source, source))
            {
                qualityNames.Value = copy = new NamesCopy(source, source.ToArray());
            }

            return copy.Names;
        }
    }

    /// <summary>The settings database, once found; without one there are no per-level settings.</summary>
    public static BaseQualitySettingsDatabase? BaseQualitySettingsDatabase
    {
        get
        {
            if (!database.Value.IsAlive())
            {
                database.Value = SettingsDatabaseLookup();
            }

            return database.Value;
        }
    }

    /// <summary>
    /// How the database is found: as its settings-asset singleton would be (the default-objects list, then the
    /// resource named after the class), but quietly, since this game has none.
    /// </summary>
    public static Func<BaseQualitySettingsDatabase?> SettingsDatabaseLookup
    {
        get => databaseLookup.Value;
        set
        {
            databaseLookup.Value = value;
            database.Value = null; // found again through the new lookup
        }
    }

    private static readonly RuntimeStatic<Func<BaseQualitySettingsDatabase?>> databaseLookup = new(() => () =>
        SingletonDefaultObjects.GetDossier<BaseQualitySettingsDatabase>()
        ?? Resources.TryLoad<BaseQualitySettingsDatabase>(nameof(Core.BaseQualitySettingsDatabase)));

    public static QualityLevelType GetCurrentQualityLevelType() => QualityLevelIndexToQualityLevelType(Engine.QualitySettings.GetQualityLevel());

    public static string GetCurrentQualityName()
    {
        var index = Engine.QualitySettings.GetQualityLevel();
        var names = QualityNames;
        return index >= 0 && index < names.Length ? names[index] : string.Empty;
    }

    /// <summary>The type named like the engine's level; any other name counts as the highest quality.</summary>
    public static QualityLevelType QualityLevelIndexToQualityLevelType(int index)
    {
        var names = QualityNames;
        if (index >= 0 && index < names.Length && QualityLevelTypeNames.TryGetValue(names[index], out var type))
        {
            return type;
        }

        return QualityLevelType.High;
    }

    /// <summary>The first engine level named like the type, else the last level.</summary>
    public static int QualityTypeToLevelIndex(QualityLevelType qualityLevelType)
    {
        var names = QualityNames;
        var name = qualityLevelType.ToString();
        for (var i = 0; i < names.Length; i++)
        {
            if (names[i] == name)
            {
                return i;
            }
        }

        return names.Length - 1;
    }

    public static BaseQualitySettingsInfo? GetQualitySettings(QualityLevelType qualityLevelType) =>
        BaseQualitySettingsDatabase?.GetQualitySetting(qualityLevelType);

    public static BaseQualitySettingsInfo? GetCurrentQualitySettings() => GetQualitySettings(GetCurrentQualityLevelType());

    public static bool TrySetQualityLevel(QualityLevelType qualityLevelType)
    {
        if (BaseQualitySettingsDatabase is null || qualityLevelType == GetCurrentQualityLevelType())
        {
            return false;
        }

        Engine.QualitySettings.SetQualityLevel(QualityTypeToLevelIndex(qualityLevelType), true);
        for (var i = optimisers.Value.Count - 1; i >= 0; i--)
        {
            var optimiser = optimisers.Value[i];
            if (optimiser is null || (optimiser is EngineObject engineObject && !engineObject.IsAlive()))
            {
                optimisers.Value.RemoveAt(i);
                continue;
            }

            optimiser.OnQualityLevelChanged(qualityLevelType);
        }

        return true;
    }

    public static void SubscribeToQualityChange(IQualityOptimiser optimiser)
    {
        optimisers.Value.Add(optimiser);
    }

    public static void UnsubscribeToQualityChange(IQualityOptimiser optimiser)
    {
        optimisers.Value.Remove(optimiser);
    }

    private sealed record NamesCopy(IReadOnlyList<string> Source, string[] Names);
}
