using System.Text.RegularExpressions;
using Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace View.Level.Loading;

/// <summary>
/// Writes a recorded solution into a level file, keeping every other field as it was. From the source tree the
/// game's own level files are updated; elsewhere a copy of the packaged file goes to the data folder's
/// "recorded_levels" folder. A write is whole or not at all: a failure leaves the old file and is logged.
/// </summary>
public sealed partial class LevelSolutionFileWriter : ILevelTemplateChangeHandler
{
    public const string RECORDED_LEVELS_FOLDER = "recorded_levels";
    public const string SOURCE_TREE_MARKER = "Velmora.slnx";

    public LevelSolutionFileWriter(string sourceDirectory, string targetDirectory)
    {
        SourceDirectory = sourceDirectory ?? throw new ArgumentNullException(nameof(sourceDirectory));
        TargetDirectory = targetDirectory ?? throw new ArgumentNullException(nameof(targetDirectory));
    }

    /// <summary>Where the level files are read from when the target has no copy yet.</summary>
    public string SourceDirectory { get; }

    /// <summary>Where the changed level files go.</summary>
    public string TargetDirectory { get; }

    /// <summary>
    /// The source tree's levels folder when the game runs from a build inside it, else the packaged levels
    /// copied into the data folder.
    /// </summary>
    public static LevelSolutionFileWriter ForThisRun()
    {
        var sourceTree = FindSourceTreeLevels(AppContext.BaseDirectory);
        if (sourceTree != null)
        {
            return new LevelSolutionFileWriter(sourceTree, sourceTree);
        }

        return new LevelSolutionFileWriter(LevelCatalogueLoader.DefaultDirectory, Path.Combine(Application.PersistentDataPath, RECORDED_LEVELS_FOLDER));
    }

    /// <summary>The levels folder of the source tree that <paramref name="start"/> lies in, or none.</summary>
    public static string? FindSourceTreeLevels(string start)
    {
        for (var directory = new DirectoryInfo(start); directory != null; directory = directory.Parent)
        {
            var levels = Path.Combine(directory.FullName, "assets", LevelCatalogueLoader.LEVELS_FOLDER);
            if (File.Exists(Path.Combine(directory.FullName, SOURCE_TREE_MARKER)) && Directory.Exists(levels))
            {
                return levels;
            }
        }

        return null;
    }

    public void OnTemplateChanged(LevelBehaviourConfig template)
    {
        ArgumentNullException.ThrowIfNull(template);
        Write(template.LevelKey, template.RightDirections);
    }

    /// <summary>Writes the solution of one level; answers the file written, or none when nothing could be.</summary>
    public string? Write(string levelKey, IReadOnlyList<Vector2Int> directions)
    {
        ArgumentNullException.ThrowIfNull(directions);
        if (levelKey == null || !LevelKeyPattern().IsMatch(levelKey))
        {
            Log.Error($"Recorded solution not written: \"{levelKey}\" is not a level file name.");
            return null;
        }

        string fileName = levelKey + ".json";
        string target = Path.Combine(TargetDirectory, fileName);
        string source = File.Exists(target) ? target : Path.Combine(SourceDirectory, fileName);
        try
        {
            string text = File.ReadAllText(source);
            var level = JObject.Parse(text);
            var letters = new char[directions.Count];
            for (int i = 0; i < directions.Count; i++)
            {
                letters[i] = LevelFileParser.LetterOf(directions[i]);
            }

            level[LevelFileParser.SOLUTION_FIELD] = new string(letters);
            string written = level.ToString(Formatting.Indented);
            if (text.EndsWith('\n'))
            {
                written += "\n";
            }

            AtomicFile.WriteAllText(target, written);
            Log.Info($"Recorded solution {new string(letters)} of {levelKey} written to {target}");
            return target;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException or ArgumentException)
        {
            Log.Error($"Recorded solution of {levelKey} not written to {target}: {exception.Message}");
            return null;
        }
    }

    [GeneratedRegex("^[A-Za-z0-9_-]+$")]
    private static partial Regex LevelKeyPattern();
}
