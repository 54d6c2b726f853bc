/*
 * Registers the application installer and a builder for each scene, then builds every scene's
 * objects in code when its builder is called. Install has to run before LoadFirstScene, because
 * the scene number is looked up among the registered builders. The menu and level builders create
 * their objects first and finish with SceneContext.Install, while the level builder also takes its
 * shared templates and configs from the application container. AddImage is the common helper for
 * the pictures on the loading screen and for the swipe area.
 */
using System.Numerics;
using DovraCommon.CustomTypes.MinMaxType;
using Engine;
using Engine.DI;
using Engine.Rendering;
using Engine.SceneManagement;
using Engine.UI;
using Game.Loading;
using QuarnConfigs;
using View.Cameras;
using View.Level;
using View.PlayerInput;
using View.Tools;
using View.UI.Linker;

namespace Game.Installers;

/// <summary>
/// Registers the application installer and builds the game's three scenes in code: 0 the loading
/// screen, 1 the main menu, 2 the level.
/// </summary>
public static class GameComposition
{
    /// <summary>
    /// These numbers are the keys the builders are registered under, so registering and loading
    /// must use the same constants.
    /// </summary>
    public const int LOADING_SCENE = 0;
    public const int MAIN_MENU_SCENE = 1;
    public const int LEVEL_SCENE = 2;

    public static readonly Color Background = new(0.13f, 0.17f, 0.26f);

    private const string LOADING_BACKGROUND_SPRITE = "ui/menu_background";
    private const string LOADING_LOGO_SPRITE = "ui/logo";
    private const string LOADING_BAR_SPRITE = "ui/progress_back";
    private const string LOADING_FILL_SPRITE = "ui/progress_fill";

    /// <summary>The sprites the loading screen draws: the start-up decodes their images while the window opens.</summary>
    public static readonly IReadOnlyList<string> LoadingScreenSprites = new[] { LOADING_BACKGROUND_SPRITE, LOADING_LOGO_SPRITE, LOADING_BAR_SPRITE, LOADING_FILL_SPRITE };

    /// <summary>Called before scene 0 loads. The screens default to the designed windows; tests may pass their own.</summary>
    public static void Install(IGameScreens? screens = null, Action<ApplicationInstaller>? tune = null)
    {
        // Comes before AddInstaller, so the installer is added to the context as the reset leaves
        // it.
        ProjectContext.Reset();
        ProjectContext.AddInstaller(() =>
        {
            var installer = new ApplicationInstaller { gameScreens = screens };
            // Runs after gameScreens is set and before the installer is handed over, so a caller
            // can replace any of its public fields, the screens included.
            tune?.Invoke(installer);
            return installer;
        });
        // Only the builder is stored under the number here; no scene object is created by this
        // call itself.
        SceneRegistry.Register(LOADING_SCENE, "Loading", BuildLoadingScene);
        SceneRegistry.Register(MAIN_MENU_SCENE, "MainMenu", BuildMainMenuScene);
        SceneRegistry.Register(LEVEL_SCENE, "Level", BuildLevelScene);
    }

    /// <summary>
    /// Loads scene 0 (the loading screen) at once, between frames: the game's first frame already draws it.
    /// Call after <see cref="Install"/>, before the host runs its first frame.
    /// </summary>
    public static void LoadFirstScene() => SceneManager.LoadSceneNow(LOADING_SCENE);

    public static void BuildLoadingScene(Scene scene)
    {
        var camera = new GameObject("Loading camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.BackgroundColor = Background;
        camera.Depth = -10f;

        var canvasObject = new GameObject("Loading canvas", typeof(RectTransform));
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortingOrder = 100;
        var scaler = canvasObject.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1080f, 1920f);
        scaler.MatchWidthOrHeight = 0.5f;
        scaler.ScreenMatchMode = ScreenMatchMode.Expand;
        var group = canvasObject.AddComponent<CanvasGroup>();

        // The main menu's look: its backdrop and logo, so the game opens on the same face it then shows.
        AddImage(canvas.Transform, "Background", LOADING_BACKGROUND_SPRITE, Vector2.Zero, Vector2.Zero, ImageType.Simple, stretch: true);
        var logo = AddImage(canvas.Transform, "Logo", LOADING_LOGO_SPRITE, new Vector2(0f, 470f), new Vector2(820f, 280f), ImageType.Simple);

        AddImage(canvas.Transform, "Bar", LOADING_BAR_SPRITE, new Vector2(0f, -420f), new Vector2(760f, 80f), ImageType.Sliced);
        // Shares the bar's position but is 24 units smaller both ways (760 - 736 and 80 - 56),
        // which leaves a 12-unit rim of the bar visible when both are centred.
        var fill = AddImage(canvas.Transform, "Fill", LOADING_FILL_SPRITE, new Vector2(0f, -420f), new Vector2(736f, 56f), ImageType.Filled);
        fill.FillMethod = FillMethod.Horizontal;
        // The bar starts empty; the loading manager receives this image below as its
        // progressImage.
        fill.FillAmount = 0f;
        var label = View.Windows.Templates.ScreenKit.Label(canvas.Transform, "Progress", string.Empty, new Vector2(0f, -530f), new Vector2(400f, 100f), 64f,
            Color.White, View.Windows.Templates.ScreenKit.Ink);

        // The fields are assigned after AddComponent returns, so the manager can count on them
        // only in code that runs later than its own creation.
        var loading = new GameObject("Application loading manager").AddComponent<ApplicationLoadingManager>();
        loading.canvas = canvas;
        loading.group = group;
        loading.progressImage = fill;
        loading.progressText = label;
        loading.logoImage = logo;
        loading.canvasScaler = scaler;
        loading.shouldUseTableCanvasScaler = true;
    }

    /// <summary>Scene 0 when the game starts through the studio's splash loader (a developer switch) instead of the loading screen.</summary>
    public static void BuildSplashScene(Scene scene)
    {
        // Install registers BuildLoadingScene for scene 0, so this builder takes effect only when
        // it is registered under that number instead.
        var camera = new GameObject("Splash camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.BackgroundColor = Background;
        camera.Depth = -10f;
        // Done before the controller is added, so the template is registered by the time the
        // controller exists.
        SplashTemplate.EnsureRegistered();
        new GameObject("Splash screen", typeof(RectTransform)).AddComponent<SplashScreenController>();
    }

    public static void BuildMainMenuScene(Scene scene)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.BackgroundColor = Background;
        camera.IsMain = true;

        var installer = new GameObject("Main menu installer").AddComponent<MainMenuInstaller>();
        // This component's Start reads the application container, not the scene's, for the screens
        // and the game manager.
        new GameObject("Main menu UI manager").AddComponent<MainMenuUiManager>();
        SceneContext.Install(scene, installer);
    }

    public static void BuildLevelScene(Scene scene)
    {
        // Bound by ApplicationInstaller, so the application context must be in place before a
        // level scene is built. The same assets instance serves every level scene of that context.
        var assets = ProjectContext.Container.Resolve<LevelViewAssets>();

        var cameraObject = new GameObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        camera.IsMain = true;
        var cameraController = cameraObject.AddComponent<LevelCameraController>();
        cameraController.mainCamera = camera;
        // The level header grows a countdown row on timed levels and reaches a quarter of the
        // phone screen down, and the freeze countdown sits just above the boosters row: tall
        // boards keep their top and bottom rows clear of both.
        cameraController.yTopBottomOffsetsFromCameraBorder = new MinMaxValue(0.235f, 0.27f);

        // A packaged config wins; without one a default instance is created, so the level manager
        // never gets null. The score and haptics configs below follow the same pattern.
        var general = Resources.TryLoad<GeneralLevelConfig>(nameof(GeneralLevelConfig)) ?? ConfigAsset.Create<GeneralLevelConfig>();
        // Set in both cases, so a value in the packaged config is replaced by the one from the
        // assets.
        general.showForcePathAnimation = assets.ForcePathConfig;

        // Swipes anywhere on the board land on one full-screen area under every window.
        var swipeCanvasObject = new GameObject("Swipe area", typeof(RectTransform));
        // The lowest order in this scene, below the world-anchored canvas at -50, so the
        // full-screen area does not cover it.
        swipeCanvasObject.AddComponent<Canvas>().SortingOrder = -100;
        var swipeArea = AddImage(swipeCanvasObject.Transform, "Area", null, Vector2.Zero, Vector2.Zero, ImageType.Simple, stretch: true);
        // Fully transparent: the image is there to receive pointer input, not to be seen.
        swipeArea.TintColor = new Color(0f, 0f, 0f, 0f);
        // AddImage switches raycasts off, so they are switched on again here; without this the
        // area would not be hit by swipes.
        swipeArea.RaycastTarget = true;
        swipeArea.GameObject.AddComponent<DragController>();

        var managers = new GameObject("Level");
        // Created before the level manager because the manager takes a reference to it; both are
        // given the same weapons config.
        var uiManager = managers.AddComponent<LevelUiManager>();
        uiManager.weaponsConfig = assets.WeaponsConfig;
        var levelManager = managers.AddComponent<LevelManagerBehaviour>();
        levelManager.levelCameraController = cameraController;
        levelManager.levelViewBehaviour = assets.LevelViewTemplate;
        levelManager.boardViewConfig = assets.BoardViewConfig;
        levelManager.generalLevelConfig = general;
        levelManager.levelsSettingStorage = assets.LevelsSettingStorage;
        levelManager.weaponsConfig = assets.WeaponsConfig;
        levelManager.levelUiManager = uiManager;

        var linkerCanvas = new GameObject("World-anchored UI", typeof(RectTransform));
        linkerCanvas.AddComponent<Canvas>().SortingOrder = -50;
        var linkerScaler = linkerCanvas.AddComponent<CanvasScaler>();
        linkerScaler.ReferenceResolution = new Vector2(1080f, 1920f);
        linkerScaler.MatchWidthOrHeight = 0.5f;
        var linker = linkerCanvas.AddComponent<UiToInGameLinker>();
        // The cast holds because the object was created with a RectTransform as its transform.
        linker.canvasRectTransform = (RectTransform)linkerCanvas.Transform;
        linker.parent = linkerCanvas.Transform;
        linker.canvasScaler = linkerScaler;

        var installer = new GameObject("Level installer").AddComponent<LevelInstaller>();
        installer.uiToInGameLinker = linker;
        installer.levelManagerBehaviour = levelManager;
        installer.playerViewConfig = assets.PlayerViewConfig;
        installer.scoreConfig = Resources.TryLoad<ScoreConfig>(nameof(ScoreConfig)) ?? ConfigAsset.Create<ScoreConfig>();
        installer.hapticsConfigs = Resources.TryLoad<HapticsConfigs>(nameof(HapticsConfigs)) ?? ConfigAsset.Create<HapticsConfigs>();
        // The application installer binds this handler only when one was supplied for level
        // authors, so the presence of the binding alone turns recording on.
        installer.shouldRecordMoves = ProjectContext.Container.HasBinding<ILevelTemplateChangeHandler>();
        // Comes last, once the installer's references are filled in, so its bindings can use them.
        SceneContext.Install(scene, installer);
    }

    /// <summary>
    /// Creates a child image that ignores pointer input unless the caller turns it on. With stretch
    /// the size argument has no effect, because the anchors span the parent and the size delta is
    /// set to zero.
    /// </summary>
    private static Image AddImage(Transform parent, string name, string? sprite, Vector2 position, Vector2 size, ImageType type, bool stretch = false)
    {
        var rect = RectTransform.CreateChild(parent, name, position, size);
        if (stretch)
        {
            // Anchors from 0 to 1 on both axes with no size delta make the rectangle follow its
            // parent's size at any resolution.
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.SizeDelta = Vector2.Zero;
        }

        var image = rect.GameObject.AddComponent<Image>();
        // A null name leaves the image without a sprite, as the swipe area needs.
        if (sprite != null)
        {
            image.Sprite = Sprite.Load(sprite);
        }

        image.Type = type;
        image.RaycastTarget = false;
        return image;
    }
}
