using Core.Level;
using Newtonsoft.Json;

namespace RemoteConfigs.Level;

/// <summary>
/// The typed form in which the configuration tools edit one level-sequence text: it reads the text,
/// takes a level list from a sheet and writes the text back.
/// </summary>
[Serializable]
public class LevelsSequenceConfig
{
    public List<LevelInfo>? levels;
    public List<DifficultyType> randomLevelsSequence = new();
    public int coinsReward;

    /// <summary>Replaces the level list with the sheet's rows; the random difficulties and the reward stay.</summary>
    public void ApplyFromSheet(IEnumerable<Utilities.Parsers.Level.LevelInfo> rows)
    {
        levels = new List<LevelInfo>();
        foreach (var row in rows)
        {
            levels.Add(new LevelInfo { levelKey = row.key, difficultyType = row.difficulty, timer = row.time });
        }
    }

    /// <summary>The level-sequence JSON of this form, or "{}" while it has no level list.</summary>
    public string GetTextValue()
    {
        if (levels == null)
        {
            return "{}";
        }

        var remote = new LevelSequenceRemoteConfig
        {
            levels = new List<LevelRemoteConfig>(),
            randomSequences = new List<DifficultyType>(randomLevelsSequence),
            coinsReward = coinsReward,
        };
        foreach (var level in levels)
        {
            remote.levels.Add(new LevelRemoteConfig { levelKey = level.levelKey, difficultyType = level.difficultyType, timer = level.timer });
        }

        return JsonConvert.SerializeObject(remote);
    }

    /// <summary>Takes over a level-sequence text; a text without a record changes nothing, one without levels keeps the list.</summary>
    public void CreateObject(string text)
    {
        var remote = LevelRemoteUtilities.CreateRemoteConfig(text);
        if (remote == null)
        {
            return;
        }

        if (remote.levels != null)
        {
            levels = new List<LevelInfo>();
            foreach (var level in remote.levels)
            {
                levels.Add(new LevelInfo { levelKey = level.levelKey, difficultyType = level.difficultyType, timer = level.timer });
            }
        }

        randomLevelsSequence = remote.randomSequences != null ? new List<DifficultyType>(remote.randomSequences) : new List<DifficultyType>();
        coinsReward = remote.coinsReward;
    }

    /// <summary>One row of the edited list.</summary>
    [Serializable]
    public class LevelInfo
    {
        public string levelKey = string.Empty;
        public DifficultyType difficultyType;
        public float timer;
    }
}
