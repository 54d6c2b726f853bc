namespace Engine.DI;

/// <summary>An installer that is a component of its scene (so it can carry scene settings and tick).</summary>
public abstract class BehaviourInstaller : Behaviour, IInstaller
{
    public abstract void InstallBindings(DiBinder binder);
}
