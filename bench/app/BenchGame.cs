/*
 * Starts the real game for a benchmark and feeds it swipes. The constructor opens fresh
 * preferences, installs the SDK, swaps in its own level catalogue and runs frames through the
 * caller's step until a level is open, so the host must be ready to step beforehand. After that
 * the caller starts a slide with StartSlide and steps for as long as IsMoving holds.
 */
using System.Numerics;
using Core.Level;
using Core.Managers.Level;
using Engine;
using Engine.DI;
using Engine.SceneManagement;
using Game;
using Game.Extensions;
using Game.Installers;
using Game.Sdk;
using KorvexSdk;
using KorvexSdk.Bridge;
using QuarnConfigs;
using Velmora.Desktop.Sdk;
using View.Level;
using View.Level.Loading;
using View.PlayerInput;

namespace Velmora.Bench.App;

/// <summary>
/// The whole game in this process with the desktop SDK in instant mode, past the tutorial, playing the largest
/// shipped board as the first Expert level. The caller owns the host and steps it.
/// </summary>
public sealed class BenchGame
{
    private readonly Action step;

    public BenchGame(Action step)
    {
        this.step = step;
        // A new folder per instance, so progress saved by an earlier run is not picked up.
        var folder = Path.Combine(Path.GetTempPath(), "velmora-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        Preferences.Open(Path.Combine(folder, "preferences.json"));
        KXManager.PersistentDataPath = folder;
        KorvexBridge.Install(new DesktopKorvexSdk(DesktopSdkSettings.ForTests(), new InstantAdPresenter()));
        StaticInitializer.InitializeServices();
        KorvexApp.Start();
        new SequenceSavings(SequenceSavings.GetKey(LevelSequenceType.Tutorial), LevelSequenceType.Tutorial).CurrentLevelNumber = 100;

        var templates = LevelCatalogueLoader.LoadDirectory(LevelCatalogueLoader.DefaultDirectory).Templates;
        LevelBehaviourConfig largest = templates[0];
        foreach (var template in templates)
        {
            // Strictly greater, so the first of several equally large boards is kept.
            if (template.GridSize.X * template.GridSize.Y > largest.GridSize.X * largest.GridSize.Y) largest = template;
        }

        LargestKey = largest.LevelKey;
        // The first Expert level plays the largest board.
        templates.RemoveAll(t => t.LevelKey == "medium_07");
        // Takes the place of the template just removed; LargestKey was read before this rename, so
        // it reports the shipped board.
        largest.Name = "medium_07";
        var catalogue = ConfigAsset.Create<AllLevelsConfig>();
        catalogue.levels = new List<ILevelTemplate?>(templates);
        GameComposition.Install(null, installer => installer.allLevelsConfig = catalogue);

        SceneManager.LoadScene(GameComposition.LOADING_SCENE);
        StepUntil(() => SceneManager.GetActiveScene().BuildIndex == GameComposition.MAIN_MENU_SCENE, 2000);
        ProjectContext.Container.Resolve<GameManager>().TryPlayCurrentLevel(LevelSequenceType.Hard, null);
        StepUntil(() => Level is { CurrentLevel: not null }, 600);
        for (int i = 0; i < 30; i++) step();
    }

    public string LargestKey { get; }

    /// <summary>
    /// Looked up on each access; null while there is no live container or it holds no
    /// LevelManagerBehaviour.
    /// </summary>
    public LevelManagerBehaviour? Level =>
        GameExtensions.Container is { IsDisposed: false } c && c.TryResolve<ILevelManager>() is LevelManagerBehaviour level ? level : null;

    public bool IsMoving => Level?.LevelViewController?.PlayerViewMoveController.IsMoving == true;

    /// <summary>Swipes in the first direction that moves the unit and keeps the level in play; restarts an ended level.</summary>
    public void StartSlide(ref int directionIndex)
    {
        var level = Level!;
        if (level.LevelState != LevelState.Playing)
        {
            level.RestartLevel(true);
            step();
        }

        var directions = new[] { new Vector2(1, 0), new Vector2(0, 1), new Vector2(-1, 0), new Vector2(0, -1) };
        for (int attempt = 0; attempt < 4 && !IsMoving; attempt++)
        {
            // The index advances per attempt and outlives the call: starting at 0, if (1, 0) is
            // blocked and (0, 1) moves the unit, it ends at 2 and the next call begins with (-1,
            // 0).
            var d = directions[directionIndex++ % 4] * 100f;
            DragController.RaiseDragBegin(new Vector2(270, 480), Vector2.Zero);
            // No step follows the swipe, which leaves the slide's first frame for the caller to
            // run and time.
            DragController.RaiseDrag(new Vector2(270, 480) + d, d);
        }
    }

    public void StepUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames && !condition(); i++) step();
        // Checked once more because the last allowed step may have met the condition.
        if (!condition()) throw new InvalidOperationException("The game did not reach the expected state.");
    }
}
