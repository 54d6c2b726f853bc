/*
 * Generate turns the random layouts of TryBuild into level text, parses that text, solves it,
 * writes the solution found into the text and measures the result with LevelAnalyser. TryBuild
 * only estimates the player's number while it places items; whether the board can be won is
 * decided later by LevelRules. One Random, made from the seed, supplies the draws in sequence, so
 * adding, removing or reordering a draw changes the later boards for a given seed.
 */
using System.Text;
using Core.Level;
using Engine;
using View.Level.Loading;

namespace Velmora.Tools.LevelTool;

/// <summary>
/// Random search for candidate boards. Each candidate is built by playing: random slides over a random wall
/// layout, dropping an enemy or booster on a fresh cell of a slide, with enemy levels close to the number at that
/// moment so that the order matters. Decoy boosters go where that play never passes. The candidate is then
/// loaded like any level file and measured with the game's rules; the hardest ones that meet the targets are kept.
/// </summary>
internal static class LevelGenerator
{
    /// <summary>
    /// Returns at most Keep candidates, best score first. Rejected and failed boards use up
    /// attempts too, so the list can be shorter or empty.
    /// </summary>
    public static List<Candidate> Generate(GeneratorOptions options)
    {
        var random = new Random(options.Seed);
        var kept = new List<Candidate>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int attempt = 0; attempt < options.Attempts; attempt++)
        {
            var tokens = TryBuild(options, random);
            if (tokens == null) continue;
            // The solution is not known yet, so a fixed "U" fills its place. This also makes the
            // text a key for the board alone, and a repeated board is dropped before the costly
            // search.
            string json = ToJson(tokens, options.Setting, "U");
            if (!seen.Add(json)) continue;

            var problems = new List<LevelLoadProblem>();
            var data = LevelFileParser.Parse("candidate.json", json, problems);
            if (data == null) continue;
            var template = LevelTemplateBuilder.Build(data);
            var rules = new LevelRules(template, options.StartNumber);
            var solution = LevelAnalyser.ShortestSolution(rules, out bool complete);
            // A cut search would yield figures from only part of the states, and an empty solution
            // means that no line wins.
            if (!complete || solution.Count == 0) continue;
            var moves = new StringBuilder();
            foreach (int d in solution) moves.Append(LevelRules.DirectionLetters[d]);
            // The board stays the same and only the solution changes. It must be parsed again
            // because the analysis replays the directions stored in the template.
            json = ToJson(tokens, options.Setting, moves.ToString());
            data = LevelFileParser.Parse("candidate.json", json, problems)!;
            template = LevelTemplateBuilder.Build(data);
            var figures = LevelAnalyser.Analyse(template, options.StartNumber);
            if (figures.Shortest < options.MinShortest || figures.Shortest > options.MaxShortest) continue;
            if (figures.WinningSequences > options.MaxWinningSequences) continue;
            if (figures.DeadEndShare < options.MinDeadEnd || figures.DeadEndShare > options.MaxDeadEnd) continue;
            if (figures.Traps < options.MinTraps) continue;

            // The remote configuration may let subtract boosters act on every crossing; the stored solution must survive that.
            if (!figures.StoredWinsWithRepeatSubtract) continue;
            // Long solutions, dead ends and traps raise the score, many winning sequences lower
            // it. With shortest 6, dead-end share 0.5, 3 sequences and 1 trap it is 12 + 5 - ln 4
            // + 1, about 16.6.
            double score = figures.Shortest * 2 + figures.DeadEndShare * 10 - Math.Log(1 + figures.WinningSequences) + figures.Traps;
            kept.Add(new Candidate(json, figures, score));
            // Sorted from high to low, so the entry removed when the list is over its limit is the
            // weakest, which may be the one just added.
            kept.Sort((a, b) => b.Score.CompareTo(a.Score));
            if (kept.Count > options.Keep) kept.RemoveAt(kept.Count - 1);
        }

        return kept;
    }

    /// <summary>Rows of cell tokens, top row first, or none when the play could not place everything.</summary>
    private static string[,]? TryBuild(GeneratorOptions o, Random random)
    {
        int w = o.Width, h = o.Height;
        var token = new string[w, h];
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
                token[x, y] = random.NextDouble() < o.WallDensity ? "#" : ".";

        var start = new Vector2Int(random.Next(w), random.Next(h));
        // Replaces whatever was drawn for this cell, so the start is never a wall.
        token[start.X, start.Y] = "S";
        var crossed = new HashSet<Vector2Int> { start };
        var at = start;
        // Changes only when an item is placed. Slides that pass items placed earlier leave it
        // alone, so it is an estimate of the number in real play.
        int number = o.StartNumber;
        int enemiesLeft = o.Enemies;
        int boostersLeft = o.Boosters;
        int steps = 0;
        while (enemiesLeft > 0)
        {
            // Bounds the loop when walls or a lack of fresh cells stop progress. Slides that go
            // nowhere count as steps too.
            if (++steps > 60) return null;
            var path = Slide(token, at, LevelRules.Directions[random.Next(4)]);
            if (path.Count == 0) continue;
            // Items go only on empty cells that no earlier slide crossed, so a new item cannot
            // disturb the play built so far.
            var fresh = new List<Vector2Int>();
            foreach (var p in path)
                if (!crossed.Contains(p) && token[p.X, p.Y] == ".") fresh.Add(p);

            if (fresh.Count > 0 && random.NextDouble() < 0.8)
            {
                // Favour the end of the slide: items where the unit stops read better than items passed over.
                var cell = random.NextDouble() < 0.5 && fresh.Contains(path[^1]) ? path[^1] : fresh[random.Next(fresh.Count)];
                // With one enemy left the remaining boosters go first, because the loop ends with
                // the last enemy. Otherwise the chance follows what is left: 1 booster and 3
                // enemies give 1 in 4.
                bool placeBooster = boostersLeft > 0 && (enemiesLeft == 1 || random.NextDouble() < (double)boostersLeft / (boostersLeft + enemiesLeft));
                if (placeBooster)
                {
                    char op = o.Operations[random.Next(o.Operations.Length)];
                    int value;
                    switch (op)
                    {
                        // The upper bound of Next is exclusive: at number 1 the value is 1 to 3.
                        case '+': value = random.Next(1, Math.Max(2, number + 3)); number += value; break;
                        case '*': value = random.Next(2, 4); number *= value; break;
                        case '-':
                            // Too small to subtract from: this continue goes on with the outer
                            // loop, so the slide is dropped and the unit stays where it was. From
                            // 3 up, the value is at most half the number, which keeps the number
                            // positive.
                            if (number < 3) continue;
                            value = random.Next(1, number / 2 + 1); number -= value; break;
                        case '/':
                            if (number < 4) continue;
                            // Halves go to the even neighbour: 5 becomes 2 and 7 becomes 4.
                            value = 2; number = (int)Math.Round(number / 2.0, MidpointRounding.ToEven); break;
                        default: return null;
                    }

                    // A char plus a string joins as text, so '+' and 3 give "+3".
                    token[cell.X, cell.Y] = op + value.ToString(System.Globalization.CultureInfo.InvariantCulture);
                    boostersLeft--;
                }
                else
                {
                    // Close to the number: beating it now works, beating it later or sooner may not.
                    int low = Math.Max(1, (int)Math.Ceiling(number * 0.6));
                    // The range includes the number itself: at 4 the level is 3 or 4. The level is
                    // then added to the number, as the gain from beating the enemy.
                    int level = random.Next(low, number + 1);
                    token[cell.X, cell.Y] = "E" + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
                    number += level;
                    enemiesLeft--;
                }
            }

            // The whole slide is marked, not just the item's cell, which also keeps decoys off the
            // line.
            foreach (var p in path) crossed.Add(p);
            at = path[^1];
        }

        var free = new List<Vector2Int>();
        for (int x = 0; x < w; x++)
            for (int y = 0; y < h; y++)
                if (token[x, y] == "." && !crossed.Contains(new Vector2Int(x, y))) free.Add(new Vector2Int(x, y));

        // Stops early when the free cells run out, so a crowded board can get fewer decoys than
        // asked for. Each chosen cell leaves the list and is not used twice.
        for (int i = 0; i < o.Decoys && free.Count > 0 && o.DecoyOperations.Length > 0; i++)
        {
            int index = random.Next(free.Count);
            var p = free[index];
            free.RemoveAt(index);
            char op = o.DecoyOperations[random.Next(o.DecoyOperations.Length)];
            // Scaled to the number at the end of the play. At 10, a subtract decoy takes 1 to 4
            // and an add decoy gives 1 or 2.
            int value = op switch
            {
                '-' => random.Next(1, Math.Max(2, number / 2)),
                '/' => random.Next(2, 4),
                '*' => random.Next(2, 4),
                _ => random.Next(1, Math.Max(2, number / 3)),
            };
            token[p.X, p.Y] = op + value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return token;
    }

    /// <summary>
    /// Cells passed from the one after the start of the slide up to the last before a wall or the
    /// edge; empty when the first step is blocked. Enemies and boosters do not stop it.
    /// </summary>
    private static List<Vector2Int> Slide(string[,] token, Vector2Int from, Vector2Int direction)
    {
        var path = new List<Vector2Int>();
        var p = from;
        while (true)
        {
            var q = new Vector2Int(p.X + direction.X, p.Y + direction.Y);
            // The bounds are tested before the token is read, so the lookup stays inside the
            // array.
            if (q.X < 0 || q.Y < 0 || q.X >= token.GetLength(0) || q.Y >= token.GetLength(1) || token[q.X, q.Y] == "#") return path;
            path.Add(q);
            p = q;
        }
    }

    /// <summary>
    /// Writes tokens indexed [x, y] as level text. JsonConvert.ToString adds the quotes around the
    /// note and escapes it; an empty note leaves the property out.
    /// </summary>
    public static string ToJson(string[,] token, string setting, string solution, string note = "")
    {
        int w = token.GetLength(0), h = token.GetLength(1);
        var builder = new StringBuilder();
        builder.Append("{\n");
        builder.Append("  \"setting\": \"").Append(setting).Append("\",\n");
        if (note.Length > 0) builder.Append("  \"note\": ").Append(Newtonsoft.Json.JsonConvert.ToString(note)).Append(",\n");
        builder.Append("  \"board\": [\n");
        // Up is +y in LevelRules.Directions, so the top row is the one with the highest y.
        for (int y = h - 1; y >= 0; y--)
        {
            builder.Append("    \"");
            for (int x = 0; x < w; x++)
            {
                builder.Append(x == w - 1 ? token[x, y] : token[x, y].PadRight(4));
            }

            // JSON allows no comma after the last element, and y = 0 is the last row written.
            builder.Append('"').Append(y > 0 ? ",\n" : "\n");
        }

        builder.Append("  ],\n");
        builder.Append("  \"solution\": \"").Append(solution).Append("\"\n");
        builder.Append("}\n");
        return builder.ToString();
    }
}
