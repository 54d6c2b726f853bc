namespace Core.Level;

/// <summary>
/// One entry of a level sequence. The generator hands out the very objects of its list, so callers treat
/// them as read-only.
/// </summary>
[Serializable]
public class LevelData
{
    public LevelKey levelKey;
    public DifficultyType difficulty;

    /// <summary>Time limit in seconds; 0 or below means no limit.</summary>
    public float time;

    public LevelData()
    {
    }

    public LevelData(LevelKey levelKey, DifficultyType difficulty, float time)
    {
        this.levelKey = levelKey;
        this.difficulty = difficulty;
        this.time = time;
    }

    public LevelData(string levelKey, DifficultyType difficulty, float time)
        : this(new LevelKey(levelKey), difficulty, time)
    {
    }

    public LevelData Clone() => new(levelKey, difficulty, time);

    public override string ToString() => $"{levelKey} ({difficulty}, {time.ToString(System.Globalization.CultureInfo.InvariantCulture)} s)";
}
