namespace Core.Updater;

/// <summary>Late-frame tick, run after every frame tick.</summary>
public interface ILateUpdate
{
    void CustomLateUpdate(float deltaTime);
}
