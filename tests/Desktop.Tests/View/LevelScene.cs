/*
 * Builds a level view from rows of board tokens or a ready template and sets up a camera for it,
 * so that a test can draw a whole level. The overload taking rows only wraps them in a template
 * and hands it to the other one. That one creates the view first, because the camera is framed on
 * its board, and the environment last, because it is built from the framed camera.
 */
using System.Numerics;
using Core.Input;
using Core.Level;
using Core.LevelControllers;
using Core.Updater;
using Engine;
using Engine.Rendering;
using TestSupport.Views;
using View.Cameras;
using View.Level;
using View.LevelSetting;
using View.Tools;

namespace Desktop.Tests.ViewScenes;

using Level = Core.Level.Level;

/// <summary>A level board framed by the level camera with its setting, built from rows of tokens (top row first).</summary>
public static class LevelScene
{
    public static LevelViewController Build(string[] rows, LevelSettingType setting, int startNumber) =>
        Build(LevelBoard.Template("Preview", setting, rows), startNumber);

    public static LevelViewController Build(LevelBehaviourConfig template, int startNumber)
    {
        var assets = LevelViewAssets.Build();
        var setting = template.LevelSettingType;
        // An empty handler list leaves the player without an input source while frames are drawn.
        var player = new PlayerController(Array.Empty<IPlayerInputHandler>());
        var level = LevelBoard.StartLevel(template, startNumber, player);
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
        // The cast keeps the division fractional: 960 / 540 gives 1.78, not a tablet, while 1024 /
        // 768 gives 1.33, a tablet. Integer division would turn 1.78 into 1 and choose the tablet
        // layout.
        var isTablet = Screen.Height / (float)Screen.Width < 1.4777777f;
        framing.UpdateCameraPosition(view.BoardView, true, isTablet);
        framing.SetBackgroundColor(view.LevelViewConfig.levelSettingConfig.BackgroundColor);
        view.LevelEnvironmentController.CreateEnvironment(framing.ScreenViewportToWorldY, isTablet);
        return view;
    }
}
