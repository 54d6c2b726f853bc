namespace DovraCommon.Modules;

/// <summary>Owns a list of controllers, hands them out by type and disposes them together.</summary>
public class Module<TController> : IDisposable
    where TController : Controller
{
    protected readonly List<TController> controllers = new();

    public void AddController(TController controller)
    {
        controllers.Add(controller);
    }

    /// <summary>The first controller, in the order added, that is a <typeparamref name="T"/>; none when no controller is.</summary>
    public T? GetController<T>()
        where T : class
    {
        foreach (var controller in controllers)
        {
            if (controller is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Disposes every controller in the order added; the list is kept.</summary>
    public virtual void Dispose()
    {
        foreach (var controller in controllers)
        {
            controller.Dispose();
        }
    }
}
