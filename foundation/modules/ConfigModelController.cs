/*
 * Keeps the configuration, model and logger for subclasses and gives them short logging methods.
 * Each of these forwards to the static Extensions method of the same name. Subclasses still have
 * to implement Dispose.
 */
using DOVRACommon.Logger;

namespace DovraCommon.Modules;

/// <summary>A controller that works on a module's configuration and model and logs through an optional logger.</summary>
public abstract class ConfigModelController<TConfig, TModel> : Controller
{
    protected readonly TConfig config;
    protected readonly TModel model;
    protected readonly IDovraLogger? logger;

    protected ConfigModelController(TConfig config, TModel model, IDovraLogger? logger)
    {
        this.config = config;
        this.model = model;
        this.logger = logger;
    }

    /// <summary>
    /// Called as a plain static method, so a null logger reaches Extensions instead of failing
    /// here.
    /// </summary>
    protected void Log(string message) => DOVRACommon.Logger.Extensions.Log(logger, message);

    protected void LogWarning(string message) => DOVRACommon.Logger.Extensions.LogWarning(logger, message);

    protected void LogError(string message) => DOVRACommon.Logger.Extensions.LogError(logger, message);

    protected void ThrowException(Exception exception) => DOVRACommon.Logger.Extensions.ThrowException(logger, exception);
}
