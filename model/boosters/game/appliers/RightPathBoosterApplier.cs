using Core.Boosters.LevelBoosters;
using Core.LevelControllers;

namespace Game.Boosters.Appliers;

using Level = Core.Level.Level;

/// <summary>Switches the level to forcing its solution and asks for a restart, on which the mode begins.</summary>
public class RightPathBoosterApplier : BoosterApplier<RightPathBooster>
{
    public RightPathBoosterApplier(RightPathBooster booster, Level levelCore)
        : base(booster, levelCore)
    {
    }

    // Part of the applier contract; whether this booster can apply never changes during a level.
#pragma warning disable CS0067
    public override event Action<IReadOnlyBoosterApplier>? OnCanApplyChanged;
#pragma warning restore CS0067

    public override event Action<IReadOnlyBoosterApplier>? OnApplied;

    public override bool CanApply => true;

    protected override void TryApplyInternal(out bool shouldRestartLevel)
    {
        shouldRestartLevel = false;
        var controller = levelCore.GetLevelController<RightDirectionsOnlyLevelController>();
        if (controller == null)
        {
            return;
        }

        controller.EnableLogic();
        shouldRestartLevel = true;
        OnApplied?.Invoke(this);
    }
}
