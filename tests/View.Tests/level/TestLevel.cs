using System.Numerics;
using Core.GridSystem;
using Core.GridSystem.Cells;
using Core.Input;
using Core.Level;
using Core.Level.Configs;
using Core.LevelControllers;
using Core.Updater;
using Engine;
using Engine.Hosting;
using View.InGameGrid.GridItemType;
using View.Level;
using View.Level.Loading;
using View.LevelSetting;
using View.Tools;

namespace View.Tests.Levels;

using Level = Core.Level.Level;

/// <summary>A level built from board rows (top row first, as the level files write them) with its whole view.</summary>
public sealed class TestLevel : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly ManualUpdateManager UpdateManager = new();
    public readonly TestInput Input = new();
    public readonly LevelViewAssets Assets;
    public Level Level;
    public PlayerController Player;
    public LevelViewController View;
    private readonly LevelBehaviourConfig template;
    private readonly int startNumber;
    private readonly LevelSettingType setting;

    public TestLevel(string[] rows, int startNumber = 1, LevelSettingType setting = LevelSettingType.Forest, HeadlessHost? host = null, Action<LevelViewAssets>? tune = null)
    {
        Host = host ?? new HeadlessHost();
        Assets = LevelViewAssets.Build();
        tune?.Invoke(Assets);
        template = LevelTemplateBuilder.Build(new LevelFileData("Test", setting, true, "", Items(rows), new List<Vector2Int>()));
        this.startNumber = startNumber;
        this.setting = setting;
        (Level, Player, View) = Create();
        // The host drives the slide's manager like the app-wide update manager does.
        hook = FrameLoop.Register(FramePhase.Tweens, Tick);
    }

    private readonly IDisposable hook;

    /// <summary>Tokens: S start, . floor, # wall, E3 enemy 3, +2 -2 x2 /2 boosters.</summary>
    private static IInGameGridItem[,] Items(string[] rows)
    {
        var tokens = Array.ConvertAll(rows, r => r.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        var items = new IInGameGridItem[tokens[0].Length, rows.Length];
        for (var r = 0; r < rows.Length; r++)
        {
            for (var x = 0; x < tokens[r].Length; x++)
            {
                var t = tokens[r][x];
                var value = t.Length > 1 ? int.Parse(t.Substring(1), System.Globalization.CultureInfo.InvariantCulture) : 0;
                items[x, rows.Length - 1 - r] = t[0] switch
                {
                    'S' => new StartGridItem(),
                    '#' => new WallGridItem(),
                    'E' => new EnemyGridItem(value),
                    '+' => Booster(BoosterOperationType.Add, value),
                    '-' => Booster(BoosterOperationType.Subtract, value),
                    'x' => Booster(BoosterOperationType.Multiply, value),
                    '/' => Booster(BoosterOperationType.Divide, value),
                    _ => new EmptyGridItem(),
                };
            }
        }

        return items;
    }

    private static BoosterGridItem Booster(BoosterOperationType operation, int value) => new(operation, value);

    /// <summary>What the shell does on a restart: the old view goes back to the pool, the same level is built again.</summary>
    public void Restart()
    {
        View.DespawnAndDispose();
        Level.Dispose();
        (Level, Player, View) = Create();
    }

    private (Level, PlayerController, LevelViewController) Create()
    {
        var player = new PlayerController(new IPlayerInputHandler[] { Input });
        var level = new Level(new Config(template.CreateCells(), template.GetPlayerStartPosition(), startNumber), new ManualUpdateManager(), new List<ILevelController> { player });
        level.InitializeLevel();
        var view = new LevelViewController("Level", UpdateManager, Assets.LevelViewTemplate, Assets.CreateLevelViewConfig(setting), level);
        return (level, player, view);
    }

    public void Swipe(Vector2 direction) => Input.Raise(direction);

    /// <summary>Steps frames until the unit has come to rest (or the frame budget runs out).</summary>
    public void StepUntilIdle(int maxFrames = 600) => Assert.True(Host.RunUntil(() => !View.PlayerViewMoveController.IsMoving, maxFrames));

    public void Dispose()
    {
        hook.Dispose();
        Host.Dispose();
    }

    private void Tick() => UpdateManager.Update(Time.DeltaTime, Time.FrameCount);

    public sealed class TestInput : IPlayerInputHandler
    {
        public event Action<Vector2>? OnInput;

        public void Raise(Vector2 v) => OnInput?.Invoke(v);

        public void Dispose()
        {
        }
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
