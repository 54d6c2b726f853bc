/*
 * Runs the level commands as one console process. Main fixes the culture, turns the arguments into
 * a dictionary of option names and texts, settles the levels folder and hands both to the chosen
 * command. Check passes each loaded template through LevelAnalyser, then prints the sorted figures
 * with Table. Generate converts the option texts with Int, Dbl and Str, and LevelGenerator does
 * the search. Both return 0 on success and 1 when a level fails or no candidate is kept; wrong
 * usage returns 2.
 */
using System.Globalization;
using System.Text;
using Core.Level;
using Engine;
using View.Level.Loading;

namespace Velmora.Tools.LevelTool;

/// <summary>
/// The level designer's tool. "check" loads every level file like the game does, reports its problems, proves
/// each level solvable, measures its difficulty and (with --readme) writes the figures into the levels README.
/// "generate" searches random boards and prints (or writes) the hardest candidates that meet the targets.
/// </summary>
internal static class Program
{
    /// <summary>
    /// Check finds its block in the README by the exact text of these two markers. After a change
    /// to either one, the next run no longer recognises the old block and appends a second.
    /// </summary>
    private const string FiguresStart = "<!-- level figures: written by tools/LevelTool check --readme -->";
    private const string FiguresEnd = "<!-- end of level figures -->";

    private static int Main(string[] args)
    {
        // The default covers threads started later, the next line covers this one. Interpolated
        // figures such as the score follow the current culture, so without this a decimal comma
        // could appear.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        if (args.Length == 0)
        {
            Console.WriteLine("usage: LevelTool check [--levels DIR] [--start N] [--readme]");
            Console.WriteLine("       LevelTool generate [--width W --height H --enemies E --boosters B --ops +-*/ --decoys D");
            Console.WriteLine("                          --decoy-ops -/ --walls 0.15 --setting Forest --seed S --attempts A --keep K");
            Console.WriteLine("                          --min-shortest N --max-shortest N --max-wins N --min-dead 0.5 --max-dead 0.9 --min-traps N] [--write KEY]");
            Console.WriteLine("       LevelTool paths KEY [--deep] [--levels DIR] [--saved DIR] [--top N] [--similar INDEX]");
            return 2;
        }

        // For "paths" the second argument is the level key, so its options begin at index 2; the
        // other commands have options from index 1.
        var options = ReadOptions(args, args.Length > 1 && args[0] == "paths" ? 2 : 1);
        string levels = options.TryGetValue("levels", out var dir) ? dir : FindLevelsFolder();
        return args[0] switch
        {
            "check" => Check(levels, Int(options, "start", 1), options.ContainsKey("readme")),
            "generate" => Generate(levels, options),
            "paths" => args.Length > 1 && !args[1].StartsWith("--", StringComparison.Ordinal)
                ? LevelPathsCommand.Run(levels, args[1], options)
                : Fail("paths needs a level key, e.g. LevelTool paths easy_03"),
            _ => Fail("unknown command " + args[0]),
        };
    }

    private static int Check(string levels, int start, bool writeReadme)
    {
        // Problems with the files are printed first, yet the templates that did load are still
        // analysed.
        var result = LevelCatalogueLoader.LoadDirectory(levels);
        foreach (var problem in result.Problems) Console.WriteLine(problem);
        // Load errors count as one failure however many there are, since only zero or non-zero
        // matters for the exit code.
        int failures = result.HasErrors ? 1 : 0;
        var rows = new List<LevelFigures>();
        foreach (var template in result.Templates)
        {
            var figures = LevelAnalyser.Analyse(template, start);
            rows.Add(figures);
            if (!figures.StoredWins)
            {
                Console.WriteLine($"{template.LevelKey}: the stored solution does not win from {start}");
                failures++;
            }

            if (!template.IsRightPathGood(out string message))
            {
                Console.WriteLine($"{template.LevelKey}: {message}");
                failures++;
            }
        }

        // Orders by difficulty first, then by ordinal key, which compares character by character:
        // "easy_10" comes before "easy_2", while zero-padded numbers such as "easy_03" keep their
        // numeric order.
        rows.Sort((a, b) => DifficultyRank(a.Key) != DifficultyRank(b.Key)
            ? DifficultyRank(a.Key).CompareTo(DifficultyRank(b.Key))
            : string.CompareOrdinal(a.Key, b.Key));
        string table = Table(rows);
        Console.Write(table);
        if (writeReadme)
        {
            string readme = Path.Combine(levels, "README.md");
            string text = File.Exists(readme) ? File.ReadAllText(readme) : "";
            int a = text.IndexOf(FiguresStart, StringComparison.Ordinal);
            int b = text.IndexOf(FiguresEnd, StringComparison.Ordinal);
            string block = FiguresStart + "\n\n" + table + "\n" + FiguresEnd;
            // With both markers present in order, only the text from the start marker through the
            // end marker is replaced, so hand-written text around it survives. Otherwise, also for
            // a missing README, the block is appended after the existing text.
            text = a >= 0 && b > a ? text.Substring(0, a) + block + text.Substring(b + FiguresEnd.Length) : text.TrimEnd() + "\n\n" + block + "\n";
            File.WriteAllText(readme, text);
            Console.WriteLine("figures written to " + readme);
        }

        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// Builds one Markdown row per level. The header, the separator line and the appended cells
    /// must stay in step at 14 columns, so a new figure needs a change in all three.
    /// </summary>
    private static string Table(List<LevelFigures> rows)
    {
        var b = new StringBuilder();
        b.Append("| key | difficulty | size | enemies | walls | boosters | stored | shortest | wins within shortest+2 | states | dead ends | good first swipes | traps | wins with repeat subtract |\n");
        b.Append("|---|---|---|---|---|---|---|---|---|---|---|---|---|---|\n");
        foreach (var f in rows)
        {
            b.Append("| ").Append(f.Key)
                .Append(" | ").Append(DifficultyOf(f.Key))
                .Append(" | ").Append(f.Width).Append('x').Append(f.Height)
                .Append(" | ").Append(f.Enemies)
                .Append(" | ").Append(f.Walls)
                .Append(" | ").Append(f.Boosters.Length == 0 ? "-" : f.Boosters)
                .Append(" | ").Append(f.StoredLength).Append(f.StoredWins ? "" : " (does not win)")
                .Append(" | ").Append(f.Shortest)
                .Append(" | ").Append(f.WinningSequences.ToString("0", CultureInfo.InvariantCulture))
                .Append(" | ").Append(f.ReachableStates)
                .Append(" | ").Append((f.DeadEndShare * 100).ToString("0", CultureInfo.InvariantCulture)).Append('%')
                .Append(" | ").Append(f.GoodFirstMoves)
                .Append(" | ").Append(f.Traps)
                .Append(" | ").Append(f.StoredWinsWithRepeatSubtract ? "yes" : "no")
                .Append(" |\n");
        }

        return b.ToString();
    }

    /// <summary>The difficulty a key's prefix names (tutorial_, easy_, medium_, hard_, impossible_).</summary>
    private static string DifficultyOf(string key)
    {
        // The prefix is built from the enum member's name, Easy giving "easy_", so renaming a
        // member changes which keys match. The number in brackets is the enum value; an unknown
        // prefix gives "-".
        foreach (var difficulty in new[] { DifficultyType.Tutorial, DifficultyType.Easy, DifficultyType.Medium, DifficultyType.Hard, DifficultyType.Impossible })
        {
            if (key.StartsWith(difficulty.ToString().ToLowerInvariant() + "_", StringComparison.Ordinal))
                return $"{difficulty} ({(int)difficulty})";
        }

        return "-";
    }

    /// <summary>
    /// Gives the sort position of a key's prefix: "hard_02" gives 3, and a key with no known prefix
    /// gives 5, which puts it after all the others.
    /// </summary>
    private static int DifficultyRank(string key)
    {
        string[] prefixes = { "tutorial_", "easy_", "medium_", "hard_", "impossible_" };
        for (int i = 0; i < prefixes.Length; i++)
        {
            if (key.StartsWith(prefixes[i], StringComparison.Ordinal)) return i;
        }

        return prefixes.Length;
    }

    /// <summary>
    /// Searches with the given options, prints each kept candidate's figures and JSON, and saves
    /// one only when --write is given. The default targets are wide: up to double.MaxValue wins,
    /// and dead ends anywhere from 0 to 1.
    /// </summary>
    private static int Generate(string levels, Dictionary<string, string> a)
    {
        var o = new GeneratorOptions
        {
            Width = Int(a, "width", 5),
            Height = Int(a, "height", 5),
            Enemies = Int(a, "enemies", 3),
            Boosters = Int(a, "boosters", 1),
            Operations = Str(a, "ops", "+*"),
            Decoys = Int(a, "decoys", 0),
            DecoyOperations = Str(a, "decoy-ops", "-/"),
            WallDensity = Dbl(a, "walls", 0.15),
            Setting = Str(a, "setting", "Forest"),
            Seed = Int(a, "seed", 1),
            Attempts = Int(a, "attempts", 2000),
            Keep = Int(a, "keep", 5),
            MinShortest = Int(a, "min-shortest", 2),
            MaxShortest = Int(a, "max-shortest", 99),
            MaxWinningSequences = Dbl(a, "max-wins", double.MaxValue),
            MinDeadEnd = Dbl(a, "min-dead", 0),
            MaxDeadEnd = Dbl(a, "max-dead", 1),
            MinTraps = Int(a, "min-traps", 0),
            StartNumber = Int(a, "start", 1),
        };
        var kept = LevelGenerator.Generate(o);
        foreach (var c in kept)
        {
            var f = c.Figures;
            Console.WriteLine($"score {c.Score:0.0}: shortest {f.Shortest}, wins {f.WinningSequences:0}, states {f.ReachableStates}, dead {f.DeadEndShare:P0}, first {f.GoodFirstMoves}, traps {f.Traps}");
            Console.WriteLine(c.Json);
        }

        if (kept.Count == 0)
        {
            Console.WriteLine("no candidate met the targets");
            return 1;
        }

        if (a.TryGetValue("write", out var key))
        {
            // Only the first kept candidate is saved, and an existing level file with that key is
            // overwritten.
            string path = Path.Combine(levels, key + ".json");
            File.WriteAllText(path, kept[0].Json);
            Console.WriteLine("written " + path);
        }

        return 0;
    }

    /// <summary>
    /// Climbs from the working directory towards the drive root and takes the nearest assets folder
    /// that holds the levels, so the tool works from any subfolder of the project. The engine's
    /// assets root is the fallback, returned without checking that it exists.
    /// </summary>
    private static string FindLevelsFolder()
    {
        for (var d = new DirectoryInfo(Directory.GetCurrentDirectory()); d != null; d = d.Parent)
        {
            string candidate = Path.Combine(d.FullName, "assets", LevelCatalogueLoader.LEVELS_FOLDER);
            if (Directory.Exists(candidate)) return candidate;
        }

        return Path.Combine(Resources.AssetsRoot, LevelCatalogueLoader.LEVELS_FOLDER);
    }

    /// <summary>
    /// Turns "--name value" pairs into a dictionary with case-sensitive names. Stray words without
    /// a leading "--" are skipped, and a repeated option keeps its last value.
    /// </summary>
    private static Dictionary<string, string> ReadOptions(string[] args, int from)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        for (int i = from; i < args.Length; i++)
        {
            if (!args[i].StartsWith("--", StringComparison.Ordinal)) continue;
            string name = args[i].Substring(2);
            // Only a double dash marks an option, so values with a single dash, such as "-/" for
            // --decoy-ops or a negative number, are still read as values.
            bool hasValue = i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal);
            // The increment consumes the value so that the loop doesn't visit it again. An option
            // without a value stores "true", and a flag like --readme is tested by its presence
            // alone.
            result[name] = hasValue ? args[++i] : "true";
        }

        return result;
    }

    /// <summary>
    /// The default applies only when the option is absent; text that is not a whole number throws.
    /// </summary>
    private static int Int(Dictionary<string, string> a, string k, int d) => a.TryGetValue(k, out var v) ? int.Parse(v, CultureInfo.InvariantCulture) : d;

    private static double Dbl(Dictionary<string, string> a, string k, double d) => a.TryGetValue(k, out var v) ? double.Parse(v, CultureInfo.InvariantCulture) : d;

    private static string Str(Dictionary<string, string> a, string k, string d) => a.TryGetValue(k, out var v) ? v : d;

    /// <summary>
    /// Errors go to the error stream, which keeps them out of redirected output, and 2 sets wrong
    /// usage apart from a failed check.
    /// </summary>
    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 2;
    }
}
