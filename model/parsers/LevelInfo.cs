/*
 * Carries one level from ProcessParse, which fills it through the constructor; as a struct it is
 * copied on assignment, so editing a copy leaves the list's element unchanged.
 */
using System.Globalization;
using Core.Level;
using DovraCommon.Extensions;

namespace Utilities.Parsers.Level;

/// <summary>One row of a level sheet.</summary>
[Serializable]
public struct LevelInfo
{
    public string key;

    /// <summary>Seconds; -1 when the sheet leaves the time empty (no limit).</summary>
    public float time;
    public DifficultyType difficulty;

    public LevelInfo(string key, float time, DifficultyType difficulty)
    {
        this.key = key;
        this.time = time;
        this.difficulty = difficulty;
    }

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "Key: {0}, Time: {1}, Difficulty: {2}", key, time, difficulty);

    /// <summary>
    /// Compares time within the tolerance of Approximately, so two records can match here yet
    /// differ under the default Equals.
    /// </summary>
    public bool IsEquals(LevelInfo other) =>
        string.Equals(key, other.key, StringComparison.Ordinal)
        && FloatExtensions.Approximately(time, other.time)
        && difficulty == other.difficulty;
}
