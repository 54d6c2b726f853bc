/*
 * Keeps a model beside the inherited controllers; the inherited Dispose leaves it alone.
 */
namespace DovraCommon.Modules;

public class ModelModule<TModel> : Module<ModelController<TModel>>
{
    protected readonly TModel model;

    public ModelModule(TModel model)
    {
        this.model = model;
    }
}
