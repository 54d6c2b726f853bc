/*
 * Finds one level by its exact key, hands it to a LevelPathGeneratorBehaviour on a temporary game
 * object and prints what that component worked out. The component's fields carry the data between
 * steps: inputs are set before each calculation call and results are read after it. Run returns 0
 * on success and 2 when the level is unknown or the path calculation rejects its input with an
 * ArgumentException.
 */
using System.Globalization;
using DovraCommon.CustomTypes.MinMaxType;
using Engine;
using View.Level;
using View.Level.Generator.LevelPaths;
using View.Level.Loading;

namespace Velmora.Tools.LevelTool;

/// <summary>
/// "paths KEY": every way to slide from a level's start to its target, saved as that level's paths file, with the
/// most crossed positions and the share of paths that win the level.
/// </summary>
internal static class LevelPathsCommand
{
    public static int Run(string levels, string key, Dictionary<string, string> options)
    {
        var result = LevelCatalogueLoader.LoadDirectory(levels);
        var template = result.Templates.FirstOrDefault(t => string.Equals(t.LevelKey, key, StringComparison.Ordinal));
        if (template == null)
        {
            // Shows the load problems that mention the key, since a level whose file failed to
            // load is missing from the templates too.
            foreach (var problem in result.Problems.Where(p => p.ToString().Contains(key, StringComparison.Ordinal)))
            {
                Console.Error.WriteLine(problem);
            }

            Console.Error.WriteLine($"no level \"{key}\" in {levels}");
            return 2;
        }

        string savedBase = options.TryGetValue("saved", out var saved) ? saved : LevelPathsSaver.DefaultBaseDirectory;
        var holder = new GameObject(template.Name);
        var tool = holder.AddComponent<LevelPathGeneratorBehaviour>();
        // The template, search mode and folder must be in place before ForceRecalculatePaths is
        // called.
        tool.levelBehaviourConfig = template;
        tool.isDeepSearch = options.ContainsKey("deep");
        tool.SavedNodesBaseDirectory = savedBase;

        try
        {
            tool.ForceRecalculatePaths();
        }
        catch (ArgumentException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return 2;
        }

        Console.WriteLine($"{template.LevelKey}: {tool.pathsCounts} paths to the target (0, 0){(tool.isDeepSearch ? ", deep search" : string.Empty)}");
        Console.WriteLine("saved to " + LevelPathsSaver.GetFilePath(savedBase, template.Name));

        int top = options.TryGetValue("top", out var topText) ? int.Parse(topText, CultureInfo.InvariantCulture) : 10;
        Console.WriteLine("most crossed positions:");
        foreach (var frequency in tool.mostUniquePositions.Take(top))
        {
            Console.WriteLine("  " + frequency.GetName());
        }

        // Called before the line below reads the winning indexes and the factor. The factor is a
        // fraction, so 0.125 prints as 12.5%.
        tool.ReCalculateCompletePathsFactor();
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "paths that win from 1: {0} of {1} ({2:0.##}%)",
            tool.completedNodesIndexes.Count, tool.pathsCounts, tool.howMuchPathsCanCompleteCurrentFactor * 100f));

        if (options.TryGetValue("similar", out var similarText))
        {
            // The chosen path and the range are inputs to RegeneratePathAndNumbers, so they are
            // set first.
            tool.nodeForSimilarNode = int.Parse(similarText, CultureInfo.InvariantCulture);
            tool.similarNodesRange = new MinMaxInt(0, 2);
            tool.RegeneratePathAndNumbers();
            Console.WriteLine($"paths like path {tool.nodeForSimilarNode}: {string.Join(", ", tool.similarNodesIndexes)}");
        }

        // The component belongs to this object, so it goes only after the last result has been
        // read.
        EngineObject.DestroyImmediate(holder);
        return 0;
    }
}
