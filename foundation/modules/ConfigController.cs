/*
 * Gives controller subclasses one fixed configuration reference; Dispose stays abstract.
 */
namespace DovraCommon.Modules;

public abstract class ConfigController<TConfig> : Controller
{
    protected readonly TConfig config;

    protected ConfigController(TConfig config)
    {
        this.config = config;
    }
}
