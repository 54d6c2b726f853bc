using Core.Boosters.LevelBoosters;
using Core.LevelControllers;
using Core.Updater;

namespace Game.Boosters.Appliers;

using Level = Core.Level.Level;

/// <summary>
/// Blocks the level timer for the booster's seconds; applying it again during a freeze extends the freeze
/// by a full one. The countdown runs on the level's update manager, so it pauses while the level is stopped.
/// </summary>
public class FreezeTimerBoosterApplier : BoosterApplier<FreezeTimerBooster>, IUpdate
{
    private readonly LevelTimerController? levelTimerController;
    private readonly bool canApply;
    private float currentTime;
    private bool isFreezing;

    public FreezeTimerBoosterApplier(FreezeTimerBooster booster, Level levelCore)
        : base(booster, levelCore)
    {
        levelTimerController = levelCore.GetLevelController<LevelTimerController>();
        // A level without a time limit keeps a timer that never counts: there is nothing to freeze, and
        // a freeze bought there would only spend coins on a countdown that does nothing.
        canApply = levelTimerController != null && levelTimerController.CurrentTime > 0f;
    }

    /// <summary>Seconds of freeze left, every tick of a freeze.</summary>
    public event Action<float>? OnTimerChanged;

    /// <summary>(frozen, seconds): (true, freeze time) when a freeze starts, (false, 0) when it ends.</summary>
    public event Action<bool, float>? OnFreeze;

    // Part of the applier contract; whether this booster can apply never changes during a level.
#pragma warning disable CS0067
    public override event Action<IReadOnlyBoosterApplier>? OnCanApplyChanged;
#pragma warning restore CS0067

    public override event Action<IReadOnlyBoosterApplier>? OnApplied;

    public override bool CanApply => canApply;

    public bool IsIndependenceUpdate => false;

    public bool IsFreezing => isFreezing;

    public float CurrentTime => currentTime;

    public void CustomUpdate(float deltaTime)
    {
        currentTime -= deltaTime;
        OnTimerChanged?.Invoke(currentTime);
        if (currentTime <= 0f)
        {
            levelTimerController?.Unblock(this);
            levelCore.LevelUpdateManager.RemoveFromUpdate(this);
            isFreezing = false;
            OnFreeze?.Invoke(false, 0f);
        }
    }

    protected override void TryApplyInternal(out bool shouldRestartLevel)
    {
        shouldRestartLevel = false;
        if (isFreezing)
        {
            currentTime += booster.FreezeTime;
        }
        else
        {
            levelTimerController!.Block(this);
            levelCore.LevelUpdateManager.AddToUpdate(this);
            isFreezing = true;
            currentTime = booster.FreezeTime;
            OnFreeze?.Invoke(true, booster.FreezeTime);
        }

        OnApplied?.Invoke(this);
    }
}
