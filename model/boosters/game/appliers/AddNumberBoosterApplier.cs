using Core.Boosters.LevelBoosters;
using Core.LevelControllers;

namespace Game.Boosters.Appliers;

using Level = Core.Level.Level;

/// <summary>Adds the booster's number to the player's number without a move.</summary>
public class AddNumberBoosterApplier : BoosterApplier<AddNumberBooster>
{
    private readonly PlayerController? playerController;

    public AddNumberBoosterApplier(AddNumberBooster booster, Level levelCore)
        : base(booster, levelCore)
    {
        playerController = levelCore.GetLevelController<PlayerController>();
    }

    // Part of the applier contract; whether this booster can apply never changes during a level.
#pragma warning disable CS0067
    public override event Action<IReadOnlyBoosterApplier>? OnCanApplyChanged;
#pragma warning restore CS0067

    public override event Action<IReadOnlyBoosterApplier>? OnApplied;

    public override bool CanApply => playerController != null;

    protected override void TryApplyInternal(out bool shouldRestartLevel)
    {
        shouldRestartLevel = false;
        playerController!.SetLevel(unchecked(playerController.CurrentLevelNumber + booster.AddedNumber));
        OnApplied?.Invoke(this);
    }
}
