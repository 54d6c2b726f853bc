using System.Numerics;
using Core.Level;
using Core.Managers.Level;
using Core.Player.Items;
using DovraCommon.Managers;
using DOVRACommon.Api;
using Engine;
using Engine.DI;
using Engine.Hosting;
using Engine.SceneManagement;
using Game;
using Game.Extensions;
using Game.Installers;
using Game.Loading;
using Game.Sdk;
using KorvexSdk;
using KorvexSdk.Bridge;
using QuarnConfigs;
using Velmora.Desktop.Sdk;
using View.Level;
using View.Level.Loading;

namespace TestSupport.Game;

/// <summary>
/// The whole game on the headless host: the desktop SDK in instant mode, the real composition and scenes and
/// the code-built screens, over a private data folder that a relaunch reuses.
/// </summary>
public sealed class GameSession : IDisposable
{
    private readonly bool ownsFolder;
    private readonly IDisposable? developerTools;

    public GameSession(string? dataFolder = null, Action<List<LevelBehaviourConfig>>? catalogue = null, Action<DesktopSdkSettings>? sdk = null, bool launch = true, bool designedWindows = false,
        Action<ApplicationInstaller>? tune = null, string[]? switches = null, int screenWidth = 540, int screenHeight = 960, Func<IAdPresenter>? adPresenter = null)
    {
        ownsFolder = dataFolder == null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "velmora-app-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        // A new runtime: every engine and game static starts fresh.
        Host = new HeadlessHost(screenWidth, screenHeight);
        Preferences.Open(Path.Combine(DataFolder, "preferences.json"));
        HapticsManager.Device = Haptics;
        KXManager.PersistentDataPath = DataFolder;
        var settings = DesktopSdkSettings.ForTests();
        sdk?.Invoke(settings);
        Sdk = new DesktopKorvexSdk(settings, adPresenter?.Invoke() ?? new InstantAdPresenter());
        Sdk.AddAnalyticsSink(Analytics);
        KorvexBridge.Install(Sdk);
        StaticInitializer.InitializeServices();
        KorvexApp.Start();

        GameComposition.Install(designedWindows ? null : Screens, installer =>
        {
            tune?.Invoke(installer);
            if (catalogue == null)
            {
                return;
            }

            var templates = LevelCatalogueLoader.LoadDirectory(LevelCatalogueLoader.DefaultDirectory).Templates;
            catalogue(templates);
            var config = ConfigAsset.Create<AllLevelsConfig>();
            config.levels = new List<ILevelTemplate?>(templates);
            installer.allLevelsConfig = config;
        });
        developerTools = global::Game.Debug.DeveloperToolsInstaller.Install(new DovraCommon.App.DeveloperSwitches(switches ?? Array.Empty<string>(), _ => null));
        if (launch)
        {
            Launch();
        }
    }

    public HeadlessHost Host { get; }

    public string DataFolder { get; }

    public DesktopKorvexSdk Sdk { get; }

    public StandInGameScreens Screens { get; } = new();

    public RecordingHaptics Haptics { get; } = new();

    public InMemoryAnalyticsRecorder Analytics { get; } = new();

    public DiContainer App => ProjectContext.Container;

    public GameManager GameManager => App.Resolve<GameManager>();

    public LevelManagerBehaviour LevelManager => (LevelManagerBehaviour)GameExtensions.Container!.Resolve<ILevelManager>();

    public float Coins => App.Resolve<PlayerCurrencyStorage>().GetAmount("coins");

    public bool InLevel => SceneManager.GetActiveScene().BuildIndex == GameComposition.LEVEL_SCENE;

    public bool InMenu => SceneManager.GetActiveScene().BuildIndex == GameComposition.MAIN_MENU_SCENE;

    /// <summary>Loads scene 0 before the first frame, as the game does, and runs until the loading screen has handed over and gone.</summary>
    public void Launch()
    {
        GameComposition.LoadFirstScene();
        var loading = EngineObject.FindObjectOfType<ApplicationLoadingManager>();
        Require(Host.RunUntil(() => !loading.IsAlive() || loading!.IsLoaded == true, 2000), "the loading screen never handed over");
        Host.Step(3);
    }

    public StandInScreen? Window(string name) => Screens.Find(name);

    /// <summary>A swipe by pointer drag across the middle of the screen.</summary>
    public void Swipe(Vector2Int direction)
    {
        // A swipe made while a window still animates in is ignored, as the player's would be: wait for free input.
        Require(Host.RunUntil(() => DovraCommon.Touch.TouchManager.DisableObjects.Count == 0, 600), $"input never came free ({Describe()})");
        var from = new Vector2(270f, 480f);
        Host.Drag(from, from + new Vector2(direction.X, direction.Y) * 120f, 4);
        WaitUntilIdle();
    }

    public void WaitUntilIdle()
    {
        Require(Host.RunUntil(() => LevelManager.LevelViewController is not { PlayerViewMoveController.IsMoving: true }, 2000), "the slide never ended");
        Host.Step(2);
    }

    /// <summary>Plays the current level's stored solution (mirrored with the level) swipe by swipe.</summary>
    public void PlaySolution()
    {
        var directions = LevelManager.CurrentLevel!.LevelConfig.RightDirections.ToArray();
        Require(directions.Length > 0, "the level has no stored solution");
        foreach (var direction in directions)
        {
            Swipe(direction);
        }
    }

    /// <summary>Runs until the named window is open.</summary>
    public StandInScreen WaitForWindow(string name, int maxFrames = 1200)
    {
        StandInScreen? window = null;
        Require(Host.RunUntil(() => (window = Window(name)) != null, maxFrames), $"window {name} never opened ({Describe()})");
        Host.Step(2);
        return window!;
    }

    /// <summary>What a failed wait reports: where the game stands.</summary>
    public string Describe()
    {
        var level = GameExtensions.Container is { IsDisposed: false } container ? container.TryResolve<ILevelManager>() as LevelManagerBehaviour : null;
        var owners = string.Join(", ", DovraCommon.Touch.TouchManager.DisableObjects);
        return $"scene {SceneManager.GetActiveScene().Name}, level {level?.LevelSequenceType} {level?.CurrentLevelNumber} {level?.LevelBehaviourConfig?.LevelKey} {level?.LevelState}, input held by [{owners}]";
    }

    public void Press(StandInScreen window, string button)
    {
        window.Press(button);
        Host.Step(3);
    }

    /// <summary>Puts the tutorial behind the player, as a finished tutorial leaves it.</summary>
    public static void SkipTutorial(string dataFolder, int completedTutorialLevels = 4)
    {
        using var host = new HeadlessHost();
        Preferences.Open(Path.Combine(dataFolder, "preferences.json"));
        new SequenceSavings(SequenceSavings.GetKey(LevelSequenceType.Tutorial), LevelSequenceType.Tutorial).CurrentLevelNumber = completedTutorialLevels + 1;
    }

    public static string NewDataFolder()
    {
        var folder = Path.Combine(Path.GetTempPath(), "velmora-app-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    public void Dispose()
    {
        // Ending the runtime ends the game: its contexts, its statics, its SDK side.
        developerTools?.Dispose();
        Host.Dispose();
        if (ownsFolder)
        {
            try
            {
                Directory.Delete(DataFolder, true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>A wait or a precondition of the session that did not hold fails the test that relied on it.</summary>
    private static void Require(bool condition, string message)
    {
        if (!condition) throw new InvalidOperationException(message);
    }

    public sealed class RecordingHaptics : IHapticsDevice
    {
        public List<int> Played { get; } = new();

        public void Initialize()
        {
        }

        public void Release()
        {
        }

        public void SetEnabled(bool isEnabled)
        {
        }

        public void Stop()
        {
        }

        public void Play(int preset) => Played.Add(preset);
    }
}
