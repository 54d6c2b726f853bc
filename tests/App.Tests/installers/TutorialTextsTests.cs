/*
 * Reads each default tutorial's hint, picks out the signed numbers in it and checks that the board
 * in that tutorial's level file has a cell with exactly the same text.
 */
using System.Text.RegularExpressions;
using Game.Installers;
using Newtonsoft.Json.Linq;

namespace App.Tests.Installers;

public class TutorialTextsTests
{
    /// <summary>
    /// The lookbehind skips a sign that follows a word character: "take +2" yields "+2", while
    /// "5-3" yields nothing.
    /// </summary>
    private static readonly Regex SignedNumber = new(@"(?<![\w])[+-]\d+", RegexOptions.CultureInvariant);

    public static TheoryData<int> Levels()
    {
        var levels = new TheoryData<int>();
        foreach (var tutorial in DefaultGameContent.Tutorials) levels.Add(tutorial.level);
        return levels;
    }

    /// <summary>A hint that names a booster the player cannot find on the board sends them looking for it.</summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_booster_a_hint_names_is_on_its_board(int level)
    {
        var text = Array.Find(DefaultGameContent.Tutorials, t => t.level == level)!.text;
        // The level is padded to two digits, so level 1 reads tutorial_01.json.
        var file = Path.Combine(AppContext.BaseDirectory, "assets", "levels", $"tutorial_{level:00}.json");
        var cells = new HashSet<string>(StringComparer.Ordinal);
        foreach (var row in JObject.Parse(File.ReadAllText(file))["board"]!)
        {
            foreach (var cell in row.ToString().Split(' ', StringSplitOptions.RemoveEmptyEntries)) cells.Add(cell);
        }

        // A hint without signed numbers gives no matches and passes.
        foreach (Match named in SignedNumber.Matches(text))
        {
            Assert.True(cells.Contains(named.Value), $"tutorial {level} names {named.Value}, its board has none: \"{text}\"");
        }
    }
}
