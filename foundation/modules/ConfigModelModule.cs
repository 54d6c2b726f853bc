namespace DovraCommon.Modules;

/// <summary>A module over a configuration and a model that its controllers share.</summary>
public class ConfigModelModule<TConfig, TModel> : Module<ConfigModelController<TConfig, TModel>>
{
    protected readonly TConfig config;
    protected readonly TModel model;

    public ConfigModelModule(TConfig config, TModel model)
    {
        this.config = config;
        this.model = model;
    }
}
