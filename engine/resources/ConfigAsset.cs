using Engine.Json;

namespace Engine;

/// <summary>
/// Base of configuration assets (class names end in Config or Configs). Code defaults are the field initialisers;
/// designer values come from <c>assets/config/&lt;name&gt;.json</c> when the asset is loaded through
/// <see cref="Resources.Load{T}"/>.
/// </summary>
public abstract class ConfigAsset : EngineObject
{
    /// <summary>A new asset with its code defaults, named after its class.</summary>
    public static T Create<T>() where T : ConfigAsset => (T)Create(typeof(T));

    public static ConfigAsset Create(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(ConfigAsset).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"Cannot create '{type.FullName}': it is not a concrete ConfigAsset.", nameof(type));
        ConfigAsset asset;
        try
        {
            asset = (ConfigAsset)Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (MissingMethodException)
        {
            throw new ArgumentException($"Cannot create '{type.FullName}': it needs a parameterless constructor.", nameof(type));
        }
        asset.Name = type.Name;
        asset.RunOnEnable();
        return asset;
    }

    /// <summary>Runs once the asset is made and its designer values are in.</summary>
    protected virtual void OnEnable() { }

    internal void RunOnEnable()
    {
        try
        {
            OnEnable();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, this, $"OnEnable of {GetType().Name} '{Name}' threw");
        }
    }

    /// <summary>
    /// The asset made from its class defaults and the JSON text over them. Bad JSON is logged with the asset's name
    /// and the defaults stay.
    /// </summary>
    public static ConfigAsset FromJson(Type type, string name, string json)
    {
        var asset = (ConfigAsset)Activator.CreateInstance(type, nonPublic: true)!;
        asset.Name = name;
        try
        {
            JsonUtility.FromJsonOverwrite(json, asset);
        }
        catch (Exception ex)
        {
            Log.Error($"Configuration '{name}' ({type.Name}) could not be read, code defaults are used: {ex.Message}", asset);
        }
        asset.RunOnEnable();
        return asset;
    }
}
