/*
 * Turns a few board rows and a solution into level JSON and, through the real parser and builder,
 * into a template.
 */
using View.Level;
using View.Level.Loading;

namespace View.Tests.Levels;

/// <summary>Small level files written inline: rows top first, as a designer writes them.</summary>
internal static class LevelText
{
    /// <summary>
    /// Tests rely on this layout: row n from the top is on line n + 3, and the solution is on line
    /// rows + 5. Text goes in unescaped.
    /// </summary>
    public static string Json(string solution, params string[] rows)
    {
        return "{\n  \"setting\": \"Forest\",\n  \"board\": [\n" + string.Join(",\n", rows.Select(r => "    \"" + r + "\"")) +
               "\n  ],\n  \"solution\": \"" + solution + "\"\n}";
    }

    public static LevelBehaviourConfig Template(string solution, params string[] rows)
    {
        var problems = new List<LevelLoadProblem>();
        var data = LevelFileParser.Parse("test_level.json", Json(solution, rows), problems);
        // Parser errors fail the calling test with their texts; warnings alone do not.
        Assert.True(data != null, string.Join("\n", problems));
        return LevelTemplateBuilder.Build(data!);
    }
}
