/*
 * Keeps a configuration beside the inherited controllers, without passing it to them.
 */
namespace DovraCommon.Modules;

public class ConfigModule<TConfig> : Module<ConfigController<TConfig>>
{
    protected readonly TConfig config;

    public ConfigModule(TConfig config)
    {
        this.config = config;
    }
}
