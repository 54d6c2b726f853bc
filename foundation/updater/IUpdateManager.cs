namespace Core.Updater;

/// <summary>
/// Forwards frame, late and fixed ticks to registered objects in registration order and can be
/// paused by any number of lock holders.
/// </summary>
public interface IUpdateManager
{
    void AddToUpdate(IUpdate update);

    void RemoveFromUpdate(IUpdate update);

    void AddToLateUpdate(ILateUpdate update);

    void RemoveFromLateUpdate(ILateUpdate update);

    void AddToFixedUpdate(IFixedUpdate update);

    void RemoveFromFixedUpdate(IFixedUpdate update);

    /// <summary>Pauses ticking while the id is held; no id stands for the manager itself.</summary>
    void LockUpdate(object? id);

    void UnlockUpdate(object? id);

    /// <summary>Runs the action at the end of the next frame pass (the current one inside a tick).</summary>
    void CallInEndOfUpdate(Action action);
}
