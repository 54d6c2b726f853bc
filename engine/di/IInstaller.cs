namespace Engine.DI;

/// <summary>Something that declares bindings for a context. See <see cref="Installer"/> for the binding API.</summary>
public interface IInstaller
{
    /// <summary>Called once while the context is being built; resolving is not possible yet.</summary>
    void InstallBindings(DiBinder binder);
}
