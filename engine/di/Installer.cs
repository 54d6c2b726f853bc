namespace Engine.DI;

/// <summary>
/// Base of plain installers. An installer declares bindings; the context builds them all, then
/// injects the bound instances (and, for a scene context, every component of the scene), creates
/// the eager objects in binding order and finally calls <see cref="IInitializable.Initialize"/>.
/// <code>
/// public override void InstallBindings(DiBinder bind)
/// {
///     GameExtensions.Container = bind.Container;                          // usable once built
///     bind.Bind&lt;GameManager&gt;().AsSelfAndInterfaces().WithArguments(configs).Eager();
///     bind.Bind&lt;UpdateManager&gt;().FromNewComponentOnNewObject("Update manager")
///         .As&lt;IUpdateManager&gt;().KeptAcrossSceneLoads();
///     bind.Bind&lt;TouchManager&gt;().FromTemplate(touchManagerTemplate).AsSelfAndInterfaces()
///         .KeptAcrossSceneLoads().Eager();
///     bind.Bind&lt;AllLevelsConfig&gt;().FromInstance(allLevelsConfig);
///     bind.BindInstance(windowManager);
/// }
/// </code>
/// Every binding is a single instance within its context. Without any As... call a binding
/// serves its own type; As... calls list exactly the types it serves.
/// </summary>
public abstract class Installer : IInstaller
{
    public abstract void InstallBindings(DiBinder binder);
}
