/*
 * Gives controller subclasses one fixed model reference; Dispose stays abstract.
 */
namespace DovraCommon.Modules;

public abstract class ModelController<TModel> : Controller
{
    protected readonly TModel model;

    protected ModelController(TModel model)
    {
        this.model = model;
    }
}
