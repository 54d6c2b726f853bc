using Core.Level;
using DovraCommon.Extensions;
using Engine;

namespace Game.Generator;

/// <summary>
/// Answers which level is number n of a sequence: the listed levels in order, then random levels that walk
/// a rotation of difficulties, avoid repeats until a difficulty's levels are all played, and stay the same
/// level until won. Every change of its state is saved at once.
/// </summary>
public class Generator
{
    private readonly IGeneratorSavings generatorSavings;
    private readonly GeneratorConfig generatorConfig;
    private readonly List<RandomLevelPack> randomLevelPacks = new();
    private readonly Dictionary<DifficultyType, List<LevelData>> allAvailableRandomLevels = new();
    private readonly Dictionary<DifficultyType, List<LevelData>> currentAvailableRandomLevels = new();
    private readonly SaveData saveData;
    private readonly string sequenceName;
    private readonly HashSet<DifficultyType> reportedMissingDifficulties = new();
    private bool isEmptySequenceReported;

    /// <param name="sequenceName">Names the sequence in log lines about its configuration.</param>
    public Generator(IGeneratorSavings savings, GeneratorConfig generatorConfig, string sequenceName = "")
    {
        generatorSavings = savings ?? throw new ArgumentNullException(nameof(savings));
        this.generatorConfig = generatorConfig ?? new GeneratorConfig();
        this.generatorConfig.levelSequence ??= new List<LevelData>();
        this.sequenceName = sequenceName ?? string.Empty;

        BuildPacks();
        saveData = generatorSavings.Load() ?? new SaveData();
        saveData.usedLevels ??= new List<UsedLevels>();
        saveData.previousLevelIndexes ??= new List<LastCompleteLevelIndex>();
        if (RestoreUsedLevels())
        {
            generatorSavings.Save(saveData);
        }
    }

    /// <summary>The number of listed levels; numbers above it are random levels.</summary>
    public int PregeneratedLevelsCount => generatorConfig.levelSequence.Count;

    public IReadOnlyList<RandomLevelPack> RandomLevelPacks => randomLevelPacks;

    /// <summary>
    /// The level for a 1-based number of the sequence, or none for a sequence that lists no level and has
    /// no random level to give.
    /// </summary>
    public LevelData? GetLevelDataByNumber(int levelNumber, out bool isRandomLevel)
    {
        isRandomLevel = false;
        var list = generatorConfig.levelSequence;
        if (levelNumber >= 1 && levelNumber <= list.Count)
        {
            return list[levelNumber - 1];
        }

        isRandomLevel = true;
        var randomLevel = GetCurrentRandomLevel();
        if (randomLevel != null)
        {
            return randomLevel;
        }

        if (list.Count == 0)
        {
            if (!isEmptySequenceReported)
            {
                isEmptySequenceReported = true;
                Log.Warning($"Level sequence {DescribeSequence()} lists no level and has no random level to serve; level {levelNumber} has no data.");
            }

            return null;
        }

        // Without random difficulties the list repeats from its start.
        int index = (levelNumber - 1) % list.Count;
        if (index < 0)
        {
            index += list.Count;
        }

        return list[index];
    }

    /// <summary>Called when level <paramref name="levelNumber"/> is won: a won random level makes way for a new pick.</summary>
    public void ResetRandomSavings(int levelNumber)
    {
        if (levelNumber <= PregeneratedLevelsCount)
        {
            return;
        }

        saveData.currentRandomLevelDifficulty = DifficultyType.None;
        saveData.currentRandomLevelIndex = -1;
        generatorSavings.Save(saveData);
    }

    private void BuildPacks()
    {
        foreach (var level in generatorConfig.levelSequence)
        {
            if (level == null || level.difficulty == DifficultyType.None)
            {
                continue;
            }

            RandomLevelPack? pack = null;
            foreach (var existing in randomLevelPacks)
            {
                if (existing.levelDifficulty == level.difficulty)
                {
                    pack = existing;
                    break;
                }
            }

            if (pack == null)
            {
                pack = new RandomLevelPack(level.difficulty);
                randomLevelPacks.Add(pack);
            }

            pack.levels.Add(level);
        }
    }

    private bool RestoreUsedLevels()
    {
        bool isChanged = false;
        foreach (var pack in randomLevelPacks)
        {
            var difficulty = pack.levelDifficulty;
            var full = pack.levels;
            var current = new List<LevelData>(full);
            allAvailableRandomLevels[difficulty] = full;
            currentAvailableRandomLevels[difficulty] = current;

            var used = saveData.GetUsedLevels(difficulty);
            if (used == null)
            {
                continue;
            }

            var usedIndexes = used.usedIndexes ?? new List<int>();
            if (usedIndexes.Count == full.Count)
            {
                Log.Info(string.Format("All levels are used for {0} difficulty. Clearing...", difficulty));
                saveData.RemoveUsedLevels(difficulty);
                isChanged = true;
                continue;
            }

            // Descending, so that removing one index does not shift the ones still to remove; a saved
            // index outside the list (the sequence was shortened) is ignored.
            var indexes = new SortedSet<int>(usedIndexes);
            foreach (int index in indexes.Reverse())
            {
                if (index >= 0 && index < current.Count)
                {
                    current.RemoveAt(index);
                }
            }
        }

        return isChanged;
    }

    private LevelData? GetCurrentRandomLevel()
    {
        var difficulties = generatorConfig.randomLevelsDifficulties;
        if (difficulties == null || difficulties.Count == 0)
        {
            return null;
        }

        // Resume: a random level that was lost or restarted is served again until it is won.
        var savedDifficulty = saveData.currentRandomLevelDifficulty;
        int savedIndex = saveData.currentRandomLevelIndex;
        if (savedDifficulty != DifficultyType.None
            && allAvailableRandomLevels.TryGetValue(savedDifficulty, out var savedFull)
            && savedIndex >= 0 && savedIndex < savedFull.Count)
        {
            return savedFull[savedIndex];
        }

        int count = difficulties.Count;
        int j = Modulo(saveData.nextSequenceDifficultyIndex, count);
        DifficultyType difficulty = DifficultyType.None;
        List<LevelData>? full = null;
        List<LevelData>? current = null;
        for (int attempt = 0; attempt < count; attempt++)
        {
            var candidate = difficulties[j];
            if (allAvailableRandomLevels.TryGetValue(candidate, out full) && full.Count > 0)
            {
                difficulty = candidate;
                current = currentAvailableRandomLevels[candidate];
                break;
            }

            if (reportedMissingDifficulties.Add(candidate))
            {
                Log.Warning($"Level sequence {DescribeSequence()} lists no {candidate} level for its random rotation; that difficulty is skipped.");
            }

            j = (j + 1) % count;
        }

        if (current == null || full == null)
        {
            return null;
        }

        saveData.currentRandomLevelDifficulty = difficulty;

        int previousIndex = saveData.GetPreviousLevelIndex(difficulty);
        var previous = previousIndex >= 0 && previousIndex < full.Count ? full[previousIndex] : null;
        var pick = previous != null && current.Count > 1
            ? current.RandomValue(level => !ReferenceEquals(level, previous))
            : current.RandomValue();
        if (pick == null)
        {
            return null;
        }

        int fullIndex = IndexOfReference(full, pick);
        int currentIndex = IndexOfReference(current, pick);

        saveData.currentRandomLevelIndex = fullIndex;
        saveData.SetPreviousLevelIndex(difficulty, fullIndex);

        current.RemoveAt(currentIndex);
        if (current.Count > 0)
        {
            saveData.AddUsedLevels(difficulty, fullIndex);
        }
        else
        {
            // The level just served is not recorded; the previous-level rule keeps it from coming next.
            current.AddRange(full);
            saveData.RemoveUsedLevels(difficulty);
        }

        saveData.nextSequenceDifficultyIndex = (j + 1) % count;
        generatorSavings.Save(saveData);
        return pick;
    }

    // Levels are told apart by identity: two entries with the same key are two levels.
    private static int IndexOfReference(List<LevelData> levels, LevelData level)
    {
        for (int i = 0; i < levels.Count; i++)
        {
            if (ReferenceEquals(levels[i], level))
            {
                return i;
            }
        }

        return -1;
    }

    private static int Modulo(int value, int count)
    {
        int result = value % count;
        return result < 0 ? result + count : result;
    }

    private string DescribeSequence() => sequenceName.Length > 0 ? $"\"{sequenceName}\"" : "(unnamed)";
}
