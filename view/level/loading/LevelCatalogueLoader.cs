using Engine;
using QuarnConfigs;

namespace View.Level.Loading;

/// <summary>
/// Loads every level file of the packaged levels folder into the level-templates asset. A file with an error
/// is left out and logged with its problems; the rest of the catalogue still loads.
/// </summary>
public static class LevelCatalogueLoader
{
    public const string LEVELS_FOLDER = "levels";
    public const string LEVEL_FILE_PATTERN = "*.json";

    /// <summary>A level file larger than this is refused unread; the largest board fits in a few kilobytes.</summary>
    public const long MAX_FILE_BYTES = 256 * 1024;

    /// <summary>The resource name under which the filled asset is registered.</summary>
    public const string ALL_LEVELS_CONFIG_NAME = nameof(AllLevelsConfig);

    /// <summary>The packaged levels folder, inside the packaged assets.</summary>
    public static string DefaultDirectory => Path.Combine(Resources.AssetsRoot, LEVELS_FOLDER);

    /// <summary>Reads, checks and builds every level file of a folder, in key order (ordinal).</summary>
    public static LevelCatalogueLoadResult LoadDirectory(string directory)
    {
        ArgumentNullException.ThrowIfNull(directory);
        var templates = new List<LevelBehaviourConfig>();
        var problems = new List<LevelLoadProblem>();
        if (!Directory.Exists(directory))
        {
            problems.Add(new LevelLoadProblem(LevelProblemSeverity.Error, directory, 0, null, "the levels folder does not exist"));
            return new LevelCatalogueLoadResult(templates, problems);
        }

        var files = Directory.GetFiles(directory, LEVEL_FILE_PATTERN);
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            string fileName = Path.GetFileName(file);
            string text;
            try
            {
                long length = new FileInfo(file).Length;
                if (length > MAX_FILE_BYTES)
                {
                    problems.Add(new LevelLoadProblem(LevelProblemSeverity.Error, fileName, 0, null,
                        $"is {length} bytes; a level file holds at most {MAX_FILE_BYTES} bytes"));
                    continue;
                }

                text = File.ReadAllText(file);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                problems.Add(new LevelLoadProblem(LevelProblemSeverity.Error, fileName, 0, null, "cannot be read: " + exception.Message));
                continue;
            }

            var data = LevelFileParser.Parse(fileName, text, problems);
            if (data != null)
            {
                templates.Add(LevelTemplateBuilder.Build(data));
            }
        }

        return new LevelCatalogueLoadResult(templates, problems);
    }

    /// <summary>Puts the loaded templates into the asset (replacing what it held), logs every problem, then runs the catalogue's own check.</summary>
    public static LevelCatalogueLoadResult Fill(AllLevelsConfig config, string directory)
    {
        ArgumentNullException.ThrowIfNull(config);
        var result = LoadDirectory(directory);
        foreach (var problem in result.Problems)
        {
            if (problem.IsError)
            {
                Log.Error("Level not loaded: " + problem);
            }
            else
            {
                Log.Warning("Level file: " + problem);
            }
        }

        config.levels = new List<Core.Level.ILevelTemplate?>(result.Templates);
        config.OnValidate();
        return result;
    }

    /// <summary>The level-templates asset filled from the packaged levels and registered as a resource; for start-up.</summary>
    public static AllLevelsConfig LoadAllLevelsConfig()
    {
        var config = ConfigAsset.Create<AllLevelsConfig>();
        Fill(config, DefaultDirectory);
        Resources.RegisterAsset(ALL_LEVELS_CONFIG_NAME, config);
        return config;
    }
}
