using System.Globalization;
using Core.GridSystem;
using Core.GridSystem.Cells;
using Core.Level;
using Core.Level.Configs;
using Core.LevelControllers;
using Core.Updater;
using Engine;
using View.InGameGrid.GridItemType;
using View.Level;
using View.Level.Loading;
using View.LevelSetting;
using View.Tools;

namespace TestSupport.Views;

using Level = Core.Level.Level;

/// <summary>
/// Level boards written as rows of tokens (top row first, as the level files write them), turned into the
/// level template and a started level the way the shell does it. The window tests build their boards here too.
/// </summary>
public static class LevelBoard
{
    /// <summary>Tokens: S start, . floor, # wall, E3 enemy 3, +2 -2 x2 /2 boosters.</summary>
    public static LevelBehaviourConfig Template(string name, LevelSettingType setting, string[] rows) =>
        LevelTemplateBuilder.Build(new LevelFileData(name, setting, true, "", Items(rows), new List<Vector2Int>()));

    /// <summary>A fresh level on the template's board with the player starting at <paramref name="startNumber"/>, already initialised.</summary>
    public static Level StartLevel(LevelBehaviourConfig template, int startNumber, PlayerController player)
    {
        var config = new Config(template.CreateCells(), template.GetPlayerStartPosition(), startNumber);
        var level = new Level(config, new ManualUpdateManager(), new List<ILevelController> { player });
        level.InitializeLevel();
        return level;
    }

    private static IInGameGridItem[,] Items(string[] rows)
    {
        var tokens = Array.ConvertAll(rows, r => r.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        var items = new IInGameGridItem[tokens[0].Length, rows.Length];
        for (var r = 0; r < rows.Length; r++)
        {
            for (var x = 0; x < tokens[r].Length; x++)
            {
                var t = tokens[r][x];
                var value = t.Length > 1 ? int.Parse(t.Substring(1), CultureInfo.InvariantCulture) : 0;
                items[x, rows.Length - 1 - r] = t[0] switch
                {
                    'S' => new StartGridItem(),
                    '#' => new WallGridItem(),
                    'E' => new EnemyGridItem(value),
                    '+' => new BoosterGridItem(BoosterOperationType.Add, value),
                    '-' => new BoosterGridItem(BoosterOperationType.Subtract, value),
                    'x' => new BoosterGridItem(BoosterOperationType.Multiply, value),
                    '/' => new BoosterGridItem(BoosterOperationType.Divide, value),
                    _ => new EmptyGridItem(),
                };
            }
        }

        return items;
    }

    private sealed class Config : ILevelConfig
    {
        public Config(ICell[,] cells, Vector2Int start, int startNumber)
        {
            Cells = cells;
            StartPlayerPosition = start;
            StartPlayerLevel = startNumber;
            GridConfig = new GridConfig(cells.GetLength(0), cells.GetLength(1));
        }

        public GridConfig GridConfig { get; }

        public ICell[,] Cells { get; }

        public int StartPlayerLevel { get; }

        public Vector2Int StartPlayerPosition { get; }

        public float TimerToComplete => 0f;

        public DifficultyType Difficulty => DifficultyType.Easy;

        public Queue<Vector2Int> RightDirections { get; } = new();
    }
}
