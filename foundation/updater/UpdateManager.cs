using Engine;

namespace Core.Updater;

/// <summary>
/// The scene component that feeds a <see cref="ManualUpdateManager"/> from the engine's frame loop:
/// frame ticks with the scaled frame time and frame count, late ticks after every frame update,
/// fixed ticks on every physics step.
/// </summary>
public class UpdateManager : Behaviour, IUpdateManager
{
    private readonly ManualUpdateManager manualUpdateManager = new();

    /// <summary>The scheduler behind the component, for its lock state and events.</summary>
    public ManualUpdateManager ManualUpdateManager => manualUpdateManager;

    public void AddToUpdate(IUpdate update) => manualUpdateManager.AddToUpdate(update);

    public void RemoveFromUpdate(IUpdate update) => manualUpdateManager.RemoveFromUpdate(update);

    public void AddToLateUpdate(ILateUpdate update) => manualUpdateManager.AddToLateUpdate(update);

    public void RemoveFromLateUpdate(ILateUpdate update) => manualUpdateManager.RemoveFromLateUpdate(update);

    public void AddToFixedUpdate(IFixedUpdate update) => manualUpdateManager.AddToFixedUpdate(update);

    public void RemoveFromFixedUpdate(IFixedUpdate update) => manualUpdateManager.RemoveFromFixedUpdate(update);

    public void LockUpdate(object? id) => manualUpdateManager.LockUpdate(id);

    public void UnlockUpdate(object? id) => manualUpdateManager.UnlockUpdate(id);

    public void CallInEndOfUpdate(Action action) => manualUpdateManager.CallInEndOfUpdate(action);

    protected override void Update() => manualUpdateManager.Update(Time.DeltaTime, Time.FrameCount);

    protected override void LateUpdate() => manualUpdateManager.LateUpdate(Time.DeltaTime);

    protected override void FixedUpdate() => manualUpdateManager.FixedUpdate(Time.FixedDeltaTime);
}
