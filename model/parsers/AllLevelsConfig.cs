using System.Text;
using Core.Level;
using Engine;

namespace QuarnConfigs;

/// <summary>The level catalogue: turns a level key into its template and checks the catalogue for the designer.</summary>
public class AllLevelsConfig : ConfigAsset
{
    /// <summary>Result of the last check: empty when sound, else "!" followed by the errors.</summary>
    public string errorMessage = string.Empty;

    public List<ILevelTemplate?> levels = new();

    /// <summary>The first template with exactly this key; none (logged) when the catalogue has no such level.</summary>
    public ILevelTemplate? GetLevelByKey(LevelKey levelKey)
    {
        string key = levelKey.key;
        if (levels != null)
        {
            foreach (var level in levels)
            {
                if (IsPresent(level) && string.Equals(level!.LevelKey, key, StringComparison.Ordinal))
                {
                    return level;
                }
            }
        }

        Log.Error("Level with key " + key + " not found in AllLevelsConfig.");
        return null;
    }

    public List<string> GetLevelKeys()
    {
        var keys = new List<string>();
        if (levels != null)
        {
            foreach (var level in levels)
            {
                if (IsPresent(level))
                {
                    keys.Add(level!.LevelKey);
                }
            }
        }

        return keys;
    }

    /// <summary>The designer's check of the catalogue: missing entries, empty or repeated keys, solutions that do not win.</summary>
    public bool TryFindErrors(out string error)
    {
        var builder = new StringBuilder();
        var seenKeys = new HashSet<string>(StringComparer.Ordinal);
        bool hasErrors = false;
        var list = levels ?? new List<ILevelTemplate?>();
        for (int i = 0; i < list.Count; i++)
        {
            var level = list[i];
            if (!IsPresent(level))
            {
                builder.Append(string.Format("Level at index {0} is null.\n", i));
                hasErrors = true;
                continue;
            }

            string key = level!.LevelKey ?? string.Empty;
            if (key.Length == 0)
            {
                builder.Append(string.Format("Level at index {0} {1} has an empty key.\n", i, level.Name));
                hasErrors = true;
            }

            if (!seenKeys.Add(key))
            {
                builder.Append(string.Format("Level at index {0} {1} has a duplicate key: {2}.\n", i, level.Name, key));
                hasErrors = true;
            }

            if (!level.IsRightPathGood(out string message))
            {
                builder.Append(string.Format("Level at index {0} {1} has an invalid right path: {2}\n", i, level.Name, message));
                hasErrors = true;
            }
        }

        error = builder.ToString();
        return hasErrors;
    }

    /// <summary>Runs the check when the catalogue is edited and keeps its result for the designer.</summary>
    public void OnValidate()
    {
        if (TryFindErrors(out string error))
        {
            errorMessage = "!" + error;
            Log.Error("Errors found in AllLevelsConfig: " + error);
        }
        else
        {
            errorMessage = string.Empty;
        }
    }

    /// <summary>Collects the templates in the editor; the game has nothing to collect.</summary>
    public void FindAllLevels()
    {
    }

    private static bool IsPresent(ILevelTemplate? level)
    {
        if (level == null)
        {
            return false;
        }

        return level is not EngineObject engineObject || engineObject.IsAlive();
    }
}
