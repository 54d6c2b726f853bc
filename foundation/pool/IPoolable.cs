namespace Pelvo.Pool;

/// <summary>A component that wants to hear when its object leaves and returns to its pool.</summary>
public interface IPoolable
{
    void OnSpawn();

    void OnDespawn();
}
