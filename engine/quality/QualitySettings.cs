namespace Engine;

/// <summary>
/// The named quality levels the game can run at, lowest first, and the current one. The desktop has three:
/// Low, Medium and High, and runs at High. Each runtime starts at the highest level.
/// </summary>
public static class QualitySettings
{
    private static readonly string[] DefaultNames = { "Low", "Medium", "High" };

    private sealed class State
    {
        public string[] Names = DefaultNames;
        public int Level = DefaultNames.Length - 1;
        public Action<int>? LevelChanged;
    }

    private static readonly RuntimeStatic<State> state = new(() => new State());

    /// <summary>Raised with the new level index after <see cref="SetQualityLevel"/> changed it.</summary>
    public static event Action<int>? LevelChanged { add => state.Value.LevelChanged += value; remove => state.Value.LevelChanged -= value; }

    public static IReadOnlyList<string> Names => state.Value.Names;

    public static int GetQualityLevel() => state.Value.Level;

    /// <summary>Switches to the level at <paramref name="index"/>; an index outside the list is clamped into it.</summary>
    public static void SetQualityLevel(int index, bool applyExpensiveChanges = true)
    {
        var s = state.Value;
        var clamped = Math.Clamp(index, 0, s.Names.Length - 1);
        if (clamped == s.Level)
        {
            return;
        }

        s.Level = clamped;
        s.LevelChanged?.Invoke(s.Level);
    }

    /// <summary>Replaces the list of levels (a platform with other levels, or a test) and picks the highest.</summary>
    public static void SetLevelNames(IReadOnlyList<string> levelNames)
    {
        ArgumentNullException.ThrowIfNull(levelNames);
        if (levelNames.Count == 0)
        {
            throw new ArgumentException("At least one quality level is needed.", nameof(levelNames));
        }

        var s = state.Value;
        s.Names = levelNames.ToArray();
        s.Level = s.Names.Length - 1;
    }
}
