using Engine;
using Engine.Hosting;
using Engine.Raylib;
using Engine.SceneManagement;

// Opens the window and runs scene 0. Closing the window, Ctrl+C or SIGTERM quit cleanly (exit code 0) after the
// preference store is saved. One instance at a time writes a data folder: a second one says so and exits 0
// without touching it; a folder that cannot be used gives a temporary one for the session, and the player is told.
var trace = Velmora.Desktop.StartupTrace.Start(args);
trace?.Mark("Main");
using var session = DataFolderSession.Start();
if (session == null)
{
    Console.Error.WriteLine(DataFolderSession.ALREADY_RUNNING_MESSAGE);
    Velmora.Desktop.AlreadyRunningWindow.Show(DataFolderSession.ALREADY_RUNNING_MESSAGE);
    return 0;
}

FileLogSink? logFile = null;
try
{
    logFile = new FileLogSink(Path.Combine(Application.PersistentDataPath, "velmora.log"));
    Log.AddSink(logFile);
}
catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
{
    Log.Warning($"No log file this run: {ex.Message}");
}

if (session.Report is { } report)
{
    Log.Error(report);
}

try
{
    var switches = new DovraCommon.App.DeveloperSwitches(args);
    // --quality=Low|Medium|High (or VELMORA_QUALITY) picks the quality level, and with it the window's multisampling.
    int quality = QualityLevel(switches.GetValue("--quality") ?? Environment.GetEnvironmentVariable("VELMORA_QUALITY"));
    bool isDemo = switches.HasFlag("--demo") || switches.GetValue("--demo") is not null;
    // While the window opens (most of the start-up's time), a worker reads what the loading screen draws: the sprite
    // list and its images, decoded ahead, so the first frame only uploads them. Nothing else reads sprites meanwhile.
    var loadingScreenArt = isDemo ? Task.CompletedTask : Task.Run(() =>
        RaylibHost.DecodeAhead(Game.Installers.GameComposition.LoadingScreenSprites.Select(name => Engine.Rendering.Sprite.Load(name).Texture)));
    using var host = new RaylibHost(540, 960, "Velmora") { Multisamples = RaylibHost.MultisamplesForQuality(QualitySettings.Names[quality]) };
    host.Open();
    // The loading screen's frame goes straight to the window; the multisampled buffer is made for the next one.
    host.Window!.MultisamplingFromFrame = 1;
    trace?.Mark("window open");
    loadingScreenArt.GetAwaiter().GetResult();
    trace?.Mark("loading screen art read");
    QualitySettings.SetQualityLevel(quality);
    Log.Info($"Quality {QualitySettings.Names[quality]}: {host.Window!.Samples} samples per pixel");
    // The host disposes the renderer at quit, while the window still exists.
    FrameLoop.Renderer = new RaylibRenderer();
    // Developers: --demo tentacles opens the tentacle demo in place of the game.
    if (isDemo)
    {
        string demo = switches.GetValue("--demo") ?? string.Empty;
        if (demo != Tentacles.TentacleDemoScene.SwitchName)
        {
            Log.Error($"There is no demo \"{demo}\"; try --demo {Tentacles.TentacleDemoScene.SwitchName}.");
            return 2;
        }
        SceneRegistry.Register(0, "Tentacle demo", _ => Tentacles.TentacleDemoScene.Build());
        SceneManager.LoadSceneNow(0);
        return RunFrames(host);
    }
    var sdk = Velmora.Desktop.Sdk.DesktopSdkBootstrap.Install(args);
    // The SDK is started before the first scene, as on a phone; its simulated start-up (reading the remote
    // configuration, about 0.1 s) begins once the first frame is on screen.
    sdk.StartupWorkScheduler = work => EngineStartup.Register(StartupStage.AfterFirstFrame, "SDK start-up work", work);
    EngineStartup.Register(StartupStage.BeforeFirstScene, "SDK start", Velmora.Desktop.Sdk.DesktopSdkBootstrap.Start);
    trace?.Mark("SDK installed");
    // Level authors: --record-moves stores the moves of every won level as that level's solution.
    bool shouldRecordMoves = switches.HasFlag("--record-moves");
    Game.Installers.GameComposition.Install(tune: shouldRecordMoves
        ? installer => installer.levelTemplateChangeHandler = View.Level.Loading.LevelSolutionFileWriter.ForThisRun()
        : null);
    using var developerTools = Game.Debug.DeveloperToolsInstaller.Install(switches);
    // Once the loading screen is up, a headless copy of the game plays a few slides on a background thread, so the
    // player's first slide finds the code it runs loaded and compiled.
    EngineStartup.Register(StartupStage.AfterFirstFrame, "slide rehearsal",
        () => Game.Loading.SlideRehearsal.Start(Velmora.Desktop.Sdk.DesktopKorvexSdk.Unseen, Preferences.FilePath));
    if (session.IsTemporary)
    {
        EngineStartup.Register(StartupStage.AfterFirstScene, "temporary data folder notice", () => Game.Loading.TemporaryDataFolderNotice.Show());
    }
    EngineStartup.Run(StartupStage.BeforeFirstScene);
    trace?.Mark("composition");
    // Scene 0 is in before the first frame, so that frame already shows the loading screen.
    Game.Installers.GameComposition.LoadFirstScene();
    EngineStartup.Run(StartupStage.AfterFirstScene);
    trace?.Mark("scene 0 loaded");
    if (trace is not null)
    {
        Action? presented = null;
        presented = () =>
        {
            trace.Mark($"frame {host.FramesRun} on screen");
            if (Game.Loading.LoadingScreenFrame.IsShownIn(Engine.Rendering.RenderPipeline.Current))
            {
                host.Presented -= presented;
                trace.LoadingScreenPresented(host.FramesRun);
            }
            else if (host.FramesRun >= 120)
            {
                host.Presented -= presented;
                trace.LoadingScreenNotShown(host.FramesRun);
            }
        };
        host.Presented += presented;
    }
    // Then what the first frame does not need.
    Action? firstFrame = null;
    firstFrame = () =>
    {
        host.Presented -= firstFrame;
        EngineStartup.Run(StartupStage.AfterFirstFrame);
        trace?.Mark("after the first frame");
    };
    host.Presented += firstFrame;
    return RunFrames(host);
}
catch (Exception ex)
{
    Log.Exception(ex, null, "The game stopped:");
    return 1;
}
finally
{
    if (logFile is not null)
    {
        Log.RemoveSink(logFile);
        logFile.Dispose();
    }
}

// The named level (any case), else the highest; an unknown name is reported and the highest is kept.
static int QualityLevel(string? name)
{
    var names = QualitySettings.Names;
    if (string.IsNullOrWhiteSpace(name)) return names.Count - 1;
    for (int i = 0; i < names.Count; i++)
    {
        if (string.Equals(names[i], name.Trim(), StringComparison.OrdinalIgnoreCase)) return i;
    }

    Log.Warning($"Unknown quality \"{name}\": use one of {string.Join(", ", names)}; the game runs at {names[^1]}.");
    return names.Count - 1;
}

// Benchmarks and smoke checks stop after a number of drawn frames.
static int RunFrames(RaylibHost host) =>
    Velmora.Desktop.QuitAfterFrames.FromEnvironment() is { } frames ? host.Run(frames) : host.Run();

