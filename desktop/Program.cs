using Engine;
using Engine.Hosting;
using Engine.Raylib;
using Engine.SceneManagement;

// Opens the window and runs scene 0. Closing the window, Ctrl+C or SIGTERM quit cleanly (exit code 0) after the
// preference store is saved.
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

try
{
    using var host = new RaylibHost(540, 960, "Velmora");
    host.Open();
    // The host disposes the renderer at quit, while the window still exists.
    FrameLoop.Renderer = new RaylibRenderer();
    Velmora.Desktop.Sdk.DesktopSdkBootstrap.Install(args);
    EngineStartup.Run(StartupStage.BeforeFirstScene);
    var switches = new DovraCommon.App.DeveloperSwitches(args);
    // Level authors: --record-moves stores the moves of every won level as that level's solution.
    bool shouldRecordMoves = switches.HasFlag("--record-moves");
    Game.Installers.GameComposition.Install(tune: shouldRecordMoves
        ? installer => installer.levelTemplateChangeHandler = View.Level.Loading.LevelSolutionFileWriter.ForThisRun()
        : null);
    using var developerTools = Game.Debug.DeveloperToolsInstaller.Install(switches);
    Action<Scene, LoadSceneMode>? firstScene = null;
    firstScene = (_, _) =>
    {
        SceneManager.SceneLoaded -= firstScene;
        EngineStartup.Run(StartupStage.AfterFirstScene);
    };
    SceneManager.SceneLoaded += firstScene;
    SceneManager.LoadScene(0);
    // Benchmarks and smoke checks stop after a number of drawn frames.
    return long.TryParse(Environment.GetEnvironmentVariable("VELMORA_QUIT_AFTER_FRAMES"), out var frames) && frames > 0
        ? host.Run(frames)
        : host.Run();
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
