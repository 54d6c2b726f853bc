namespace Engine.DI;

/// <summary>An installer that is a configuration asset (its settings are the asset's fields).</summary>
public abstract class AssetInstaller : ConfigAsset, IInstaller
{
    public abstract void InstallBindings(DiBinder binder);
}
