using View.Level;
using View.Level.Loading;

namespace TestSupport.Game;

/// <summary>Small boards that replace shipped levels by key, so a test reaches its case in one or two swipes.</summary>
public static class Fixtures
{
    public static LevelBehaviourConfig Level(string key, string solution, params string[] rows)
    {
        var board = string.Join(",", Array.ConvertAll(rows, r => "\"" + r + "\""));
        var text = "{\"setting\":\"Forest\",\"board\":[" + board + "],\"solution\":\"" + solution + "\"}";
        var problems = new List<LevelLoadProblem>();
        var data = LevelFileParser.Parse(key + ".json", text, problems) ?? throw new InvalidOperationException(string.Join("; ", problems));
        return LevelTemplateBuilder.Build(data);
    }

    /// <summary>Replaces the shipped template of the fixture's key.</summary>
    public static Action<List<LevelBehaviourConfig>> Replace(params LevelBehaviourConfig[] fixtures) => templates =>
    {
        foreach (var fixture in fixtures)
        {
            templates.RemoveAll(t => t.LevelKey == fixture.LevelKey);
            templates.Add(fixture);
        }
    };
}
