namespace Core.DataAccess;

/// <summary>
/// A component's data that works on its own and can be linked to an engine-side object. A link of another
/// kind, or none, is ignored.
/// </summary>
public class ComponentDataAccessPoint<T> : IComponentDataAccessPoint
    where T : class, IComponentDataLink
{
    protected T? link;

    public T? Link => link;

    public IComponentDataLink? ComponentDataLink => link;

    public bool IsLinked => link is not null;

    public virtual void SetLink(IComponentDataLink? link)
    {
        if (link is T typed)
        {
            this.link = typed;
        }
    }
}
