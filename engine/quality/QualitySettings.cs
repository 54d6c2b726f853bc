using Engine.Hosting;

namespace Engine;

/// <summary>
/// The named quality levels the game can run at, lowest first, and the current one. The desktop has three:
/// Low, Medium and High, and runs at High.
/// </summary>
public static class QualitySettings
{
    private static readonly string[] DefaultNames = { "Low", "Medium", "High" };
    private static string[] names = DefaultNames;
    private static int level = DefaultNames.Length - 1;

    static QualitySettings()
    {
        FrameLoop.EngineReset += Reset;
    }

    /// <summary>Raised with the new level index after <see cref="SetQualityLevel"/> changed it.</summary>
    public static event Action<int>? LevelChanged;

    public static IReadOnlyList<string> Names => names;

    public static int GetQualityLevel() => level;

    /// <summary>Switches to the level at <paramref name="index"/>; an index outside the list is clamped into it.</summary>
    public static void SetQualityLevel(int index, bool applyExpensiveChanges = true)
    {
        var clamped = Math.Clamp(index, 0, names.Length - 1);
        if (clamped == level)
        {
            return;
        }

        level = clamped;
        LevelChanged?.Invoke(level);
    }

    /// <summary>Replaces the list of levels (a platform with other levels, or a test) and picks the highest.</summary>
    public static void SetLevelNames(IReadOnlyList<string> levelNames)
    {
        ArgumentNullException.ThrowIfNull(levelNames);
        if (levelNames.Count == 0)
        {
            throw new ArgumentException("At least one quality level is needed.", nameof(levelNames));
        }

        names = levelNames.ToArray();
        level = names.Length - 1;
    }

    public static void Reset()
    {
        names = DefaultNames;
        level = DefaultNames.Length - 1;
    }
}
