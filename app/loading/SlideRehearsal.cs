using System.Diagnostics;
using System.Numerics;
using Core.Managers.Level;
using DovraCommon.Touch;
using Engine;
using Engine.DI;
using Engine.Hosting;
using Engine.SceneManagement;
using Game.Extensions;
using Game.Installers;
using Game.Sdk;
using KorvexSdk;
using KorvexSdk.Bridge;
using KorvexSdk.Promo;

namespace Game.Loading;

/// <summary>
/// What a rehearsal did: whether it played, what (the slides, and the level's sequence and number), how long it all
/// took, and the first error it met.
/// </summary>
public sealed record SlideRehearsalOutcome(bool Played, string? Level, TimeSpan Took, string? Failure);

/// <summary>
/// The first slide after a start would spend its first frames loading and compiling the code a slide runs (the
/// level's models and views, tweens, effects, haptics and sounds behind them): a first frame several times as long
/// as the others, which no later slide has. So while the loading screen and the menu show, a headless copy of the
/// game plays the first few slides of a level on a background thread, and the player's first swipe finds that
/// code ready.
/// The copy has a runtime of its own, a copy of the player's progress (so it plays the level the player meets
/// next) in a folder of its own, deleted afterwards, an SDK that writes nothing, no renderer, no sound and no
/// cross-promotion; its log lines stay with it, and the game's log gets one line saying how it went. Nothing the
/// player has changes, and a rehearsal that fails only leaves the first slide as it would have been.
/// </summary>
public static class SlideRehearsal
{
    public const string PLAYED_MESSAGE = "Slide rehearsal: played";
    public const string FAILED_MESSAGE = "Slide rehearsal stopped";

    private const int LOADING_FRAMES = 3000;
    private const int LEVEL_FRAMES = 1200;
    private const int SLIDE_FRAMES = 2000;
    // A few slides, each setting off another way, meet most of what slides do: boosters, enemies, walls, the
    // trail, the effects and the end of a level.
    private const int SLIDES = 4;
    private const int SETTLE_FRAMES = 120;
    private static readonly Vector2Int[] Directions = { Vector2Int.Right, Vector2Int.Up, Vector2Int.Left, Vector2Int.Down };

    /// <summary>
    /// Starts a rehearsal on a background thread, over a copy of <paramref name="progressFile"/> (none: a new
    /// player's), with the SDK <paramref name="sdk"/> makes for it, and returns the thread. Call it from the game's
    /// main thread: the rehearsal's screen has the game's size.
    /// </summary>
    public static Thread Start(Func<IKorvexNativeSdk> sdk, string? progressFile)
    {
        ArgumentNullException.ThrowIfNull(sdk);
        int width = Screen.Width, height = Screen.Height;
        var thread = new Thread(() =>
        {
            var outcome = Run(sdk, progressFile, width, height);
            if (outcome.Played)
            {
                Log.Info($"{PLAYED_MESSAGE} {outcome.Level} in {outcome.Took.TotalMilliseconds:F0} ms");
            }
            else
            {
                Log.Warning($"{FAILED_MESSAGE} after {outcome.Took.TotalMilliseconds:F0} ms: {outcome.Failure} The first slide may stutter.");
            }
        })
        {
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
            Name = "Slide rehearsal",
        };
        thread.Start();
        return thread;
    }

    /// <summary>One rehearsal on the calling thread, which must not be running a game of its own. Never throws.</summary>
    public static SlideRehearsalOutcome Run(Func<IKorvexNativeSdk> sdk, string? progressFile, int screenWidth, int screenHeight)
    {
        ArgumentNullException.ThrowIfNull(sdk);
        var clock = Stopwatch.StartNew();
        var errors = new CapturingLogSink();
        string rehearsals = Path.Combine(Path.GetTempPath(), "velmora-rehearsal");
        string folder = Path.Combine(rehearsals, Guid.NewGuid().ToString("N"));
        RemoveLeftOvers(rehearsals);
        string? played = null;
        string? failure = null;
        // A game quit before its rehearsal ends takes the copy's folder with it.
        EventHandler quitting = (_, _) => TryDelete(folder);
        AppDomain.CurrentDomain.ProcessExit += quitting;
        using (Log.KeepLocal())
        {
            Log.AddLocalSink(errors);
            try
            {
                played = Play(sdk, progressFile, folder, screenWidth, screenHeight);
            }
            catch (Exception ex)
            {
                failure = $"{ex.GetType().Name}: {ex.Message}";
            }
            finally
            {
                Log.RemoveSink(errors);
                AppDomain.CurrentDomain.ProcessExit -= quitting;
                TryDelete(folder);
            }
        }

        failure ??= errors.Entries.FirstOrDefault(e => e.Level == LogLevel.Error) is { } error ? "it logged \"" + error.Message + "\"" : null;
        return new SlideRehearsalOutcome(failure is null, played, clock.Elapsed, failure is null ? null : failure.TrimEnd('.') + ".");
    }

    // The game from its loading screen to the end of the level's first slides; says how many, of which level.
    private static string Play(Func<IKorvexNativeSdk> sdk, string? progressFile, string folder, int screenWidth, int screenHeight)
    {
        Directory.CreateDirectory(folder);
        string preferences = Path.Combine(folder, Preferences.FileName);
        if (progressFile is not null && File.Exists(progressFile))
        {
            File.Copy(progressFile, preferences);
        }

        using var host = new HeadlessHost(screenWidth, screenHeight);
        Application.PersistentDataPath = folder;
        using var store = Preferences.Open(preferences);
        KXManager.PersistentDataPath = folder;
        CrossPromoSettings.ServerAddress = string.Empty;
        KorvexBridge.Install(sdk());
        StaticInitializer.InitializeServices();
        KorvexApp.Start();
        GameComposition.Install(null);
        GameComposition.LoadFirstScene();

        var loading = EngineObject.FindObjectOfType<ApplicationLoadingManager>();
        Require(host.RunUntil(() => !loading.IsAlive() || loading!.IsLoaded == true, LOADING_FRAMES), "the loading screen never handed over");
        var gameManager = ProjectContext.Container.Resolve<GameManager>();
        if (SceneManager.GetActiveScene().BuildIndex == GameComposition.MAIN_MENU_SCENE)
        {
            gameManager.TryPlayCurrentLevel(gameManager.GetNonTutorialSequence(), null);
        }

        Require(host.RunUntil(() => Level() is { CurrentLevel: not null }, LEVEL_FRAMES), "no level came up");
        var sequence = Level()!.LevelSequenceType;
        string played = $"{sequence} level {gameManager.GetLevelNumber(sequence)}";
        var from = new Vector2(screenWidth / 2f, screenHeight / 2f);
        int slides = 0;
        while (slides < SLIDES)
        {
            // A level won or lost starts over, as its restart button has it, and the next slide sets off another way.
            if (Level() is { LevelState: not LevelState.Playing } ended)
            {
                ended.RestartLevel(true);
                host.Step();
            }

            if (!host.RunUntil(() => TouchManager.DisableObjects.Count == 0, LEVEL_FRAMES)) break;
            // Each slide tries the directions from a different one, so the unit goes on rather than back.
            for (int i = 0; i < Directions.Length && !IsMoving(); i++)
            {
                var direction = Directions[(slides + i) % Directions.Length];
                host.Drag(from, from + new Vector2(direction.X, direction.Y) * (screenWidth * 0.22f), 4);
                host.RunUntil(IsMoving, 30);
            }

            if (!IsMoving()) break;
            Require(host.RunUntil(() => !IsMoving(), SLIDE_FRAMES), "a slide never ended");
            // A win or a loss shows a moment after the slide.
            host.Step(SETTLE_FRAMES);
            slides++;
        }

        Require(slides > 0, "no swipe moved the unit");
        return $"{slides} slide{(slides == 1 ? "" : "s")} of {played}";

        bool IsMoving() => Level()?.LevelViewController?.PlayerViewMoveController.IsMoving == true;
    }

    private static LevelManagerBehaviour? Level() =>
        GameExtensions.Container is { IsDisposed: false } c && c.TryResolve<ILevelManager>() is LevelManagerBehaviour level ? level : null;

    private static void Require(bool condition, string what)
    {
        if (!condition) throw new InvalidOperationException(what);
    }

    // A game killed during its rehearsal leaves the copy's folder behind; the next rehearsal takes any an hour old.
    private static void RemoveLeftOvers(string rehearsals)
    {
        try
        {
            if (!Directory.Exists(rehearsals)) return;
            foreach (var folder in Directory.GetDirectories(rehearsals))
            {
                if (Directory.GetLastWriteTimeUtc(folder) < DateTime.UtcNow - TimeSpan.FromHours(1)) TryDelete(folder);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Left for the system's temp cleaning.
        }
    }

    private static void TryDelete(string folder)
    {
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A temporary folder of a copy: the system's temp cleaning takes it.
        }
    }
}
