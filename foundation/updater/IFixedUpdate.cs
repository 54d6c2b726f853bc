/*
 * Receives ManualUpdateManager's fixed pass in registration order, skipped while any lock is held.
 */
namespace Core.Updater;

/// <summary>Physics-step tick.</summary>
public interface IFixedUpdate
{
    void CustomFixedUpdate(float fixedDeltaTime);
}
