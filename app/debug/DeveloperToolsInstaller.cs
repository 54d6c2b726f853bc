using DovraCommon.App;
using DovraCommon.DebugConsole;
using Engine;
using Engine.DI;
using Engine.SceneManagement;
using Game.Installers;

namespace Game.Debug;

/// <summary>
/// Adds the development aids to the application context, only when the developer switch is on: F1 opens the debug
/// window over whatever runs, the frame rate shows while its option is on, and every log line reaches the in-game
/// console. "--splash" starts the game through the splash loader instead of the loading screen.
/// </summary>
public sealed class DeveloperToolsInstaller : Installer
{
    public const string SPLASH_FLAG = "--splash";

    public override void InstallBindings(DiBinder bind)
    {
        bind.Bind<DeveloperToolsSession>().WithArguments(DebugTemplates.BuildDebugWindow()).Eager();
    }

    /// <summary>
    /// Call after the game's composition. Returns what to dispose at quit (the console's log feed), or null when
    /// the switches turn nothing on.
    /// </summary>
    public static IDisposable? Install(DeveloperSwitches switches)
    {
        if (switches.HasFlag(SPLASH_FLAG))
        {
            SceneRegistry.Register(GameComposition.LOADING_SCENE, "Splash", GameComposition.BuildSplashScene);
        }

        if (!switches.IsDeveloper)
        {
            return null;
        }

        ProjectContext.AddInstaller(() => new DeveloperToolsInstaller());
        return new LogFeedSubscription();
    }

    private sealed class LogFeedSubscription : IDisposable
    {
        private readonly ConsoleLogFeed feed = new();

        // The console belongs to this game run: it hears the lines of the flow that started the run.
        public LogFeedSubscription() => Engine.Log.AddLocalSink(feed);

        public void Dispose() => Engine.Log.RemoveSink(feed);
    }
}
