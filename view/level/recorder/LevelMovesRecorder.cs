using System.Collections;
using Core.Level;
using Core.LevelControllers;
using Core.Managers.Level;
using Engine;
using Engine.DI;
using Game.Extensions;

namespace View.Level;

/// <summary>
/// A level author's tool: records the direction of every move and, when the level is won, stores the moves as the
/// level template's solution. The game never adds it; the level scene gets it only behind a developer switch.
/// </summary>
public class LevelMovesRecorder : Behaviour
{
    public List<Vector2Int> movesSequence = new();

    private ILevelViewManager? levelViewManager;
    private ILevelManager? levelManager;
    private Core.Level.Level? level;
    private PlayerController? playerController;

#pragma warning disable CS0649 // filled by the scene's container when the game keeps recorded solutions
    [Inject(Optional = true)]
    private ILevelTemplateChangeHandler? templateChangeHandler;
#pragma warning restore CS0649

    public void Construct(ILevelManager levelManager, ILevelViewManager levelViewManager)
    {
        if (this.levelViewManager == null)
        {
            this.levelViewManager = levelViewManager;
            this.levelManager = levelManager;
            levelManager.OnLevelCreated += OnLevelCreated;
            levelManager.OnWin += OnWin;
        }

        SubscribeToCurrentLevel();
    }

    protected override void Awake()
    {
        this.InjectSelf();
    }

    protected override void OnDestroy()
    {
        if (playerController != null)
        {
            playerController.OnMoved -= OnMoved;
        }

        if (levelViewManager != null && levelManager != null)
        {
            levelManager.OnLevelCreated -= OnLevelCreated;
            levelManager.OnWin -= OnWin;
        }
    }

    private void SubscribeToCurrentLevel()
    {
        level = levelViewManager?.LevelManager.CurrentLevel;
        if (level == null)
        {
            return;
        }

        if (playerController != null)
        {
            playerController.OnMoved -= OnMoved;
        }

        playerController = level.GetLevelController<PlayerController>();
        if (playerController != null)
        {
            playerController.OnMoved -= OnMoved;
            playerController.OnMoved += OnMoved;
        }
    }

    private void OnMoved(Vector2Int from, Vector2Int to, MovementResult result, List<AfterCellResult> results)
    {
        movesSequence.Add(new Vector2Int(Math.Sign(to.X - from.X), Math.Sign(to.Y - from.Y)));
    }

    private void OnLevelCreated()
    {
        movesSequence.Clear();
        SubscribeToCurrentLevel();
    }

    // The level manager raises the win before this recorder hears the winning move, so the write waits for the
    // end of the frame.
    private void OnWin()
    {
        StartCoroutine(WriteAtEndOfFrame());
    }

    private IEnumerator WriteAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        var template = levelViewManager?.LevelBehaviourConfig;
        if (template == null)
        {
            yield break;
        }

        // A mirrored play swiped left where the template goes right.
        bool isMirrored = level?.LevelConfig.IsMirroredByX ?? false;
        var directions = new List<Vector2Int>(movesSequence.Count);
        foreach (var move in movesSequence)
        {
            directions.Add(isMirrored ? new Vector2Int(-move.X, move.Y) : move);
        }

        template.SetCompleteMovesSequence(directions);
        templateChangeHandler?.OnTemplateChanged(template);
    }
}
