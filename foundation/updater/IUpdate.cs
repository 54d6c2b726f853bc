namespace Core.Updater;

/// <summary>Per-frame tick of an object registered with an <see cref="IUpdateManager"/>.</summary>
public interface IUpdate
{
    void CustomUpdate(float deltaTime);

    /// <summary>True keeps the object ticking while the manager is locked.</summary>
    bool IsIndependenceUpdate { get; }
}
