using System.Globalization;
using System.Numerics;
using Core.GridSystem;
using Core.GridSystem.Cells;
using Core.Input;
using Core.Level;
using Core.Level.Configs;
using Core.LevelControllers;
using Core.Updater;
using Engine;
using Engine.Rendering;
using View.Cameras;
using View.InGameGrid.GridItemType;
using View.Level;
using View.Level.Loading;
using View.LevelSetting;
using View.Tools;

namespace Desktop.Tests.ViewScenes;

using Level = Core.Level.Level;

/// <summary>A level board framed by the level camera with its setting, built from rows of tokens (top row first).</summary>
public static class LevelScene
{
    public static LevelViewController Build(string[] rows, LevelSettingType setting, int startNumber) =>
        Build(LevelTemplateBuilder.Build(new LevelFileData("Preview", setting, true, "", Items(rows), new List<Vector2Int>())), startNumber);

    public static LevelViewController Build(LevelBehaviourConfig template, int startNumber)
    {
        var assets = LevelViewAssets.Build();
        var setting = template.LevelSettingType;
        var player = new PlayerController(Array.Empty<IPlayerInputHandler>());
        var level = new Level(new Config(template.CreateCells(), template.GetPlayerStartPosition(), startNumber), new ManualUpdateManager(), new List<ILevelController> { player });
        level.InitializeLevel();
        var view = new LevelViewController("Preview", new ManualUpdateManager(), assets.LevelViewTemplate, assets.CreateLevelViewConfig(setting), level);

        var cameraObject = new GameObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.IsMain = true;
        camera.Orthographic = true;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var scaler = cameraObject.AddComponent<DollycamCameraScaler>();
        scaler.size = 6f;
        scaler.virtualCamera = camera;
        var framing = cameraObject.AddComponent<LevelCameraController>();
        framing.mainCamera = camera;
        framing.virtualCamera = camera;
        framing.cameraScaler = scaler;
        var isTablet = Screen.Height / (float)Screen.Width < 1.4777777f;
        framing.UpdateCameraPosition(view.BoardView, true, isTablet);
        framing.SetBackgroundColor(view.LevelViewConfig.levelSettingConfig.BackgroundColor);
        view.LevelEnvironmentController.CreateEnvironment(framing.ScreenViewportToWorldY, isTablet);
        return view;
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
