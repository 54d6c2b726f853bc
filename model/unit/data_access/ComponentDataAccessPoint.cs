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

    /// <summary>The link's value while linked, else the own one.</summary>
    protected TValue Read<TValue>(TValue own, Func<T, TValue> fromLink) => link is null ? own : fromLink(link);

    /// <summary>Stores the value and, while linked, hands it to the link too.</summary>
    protected void Write<TValue>(ref TValue own, TValue value, Action<T, TValue> toLink)
    {
        own = value;
        if (link is not null)
        {
            toLink(link, value);
        }
    }

    public virtual void SetLink(IComponentDataLink? link)
    {
        if (link is T typed)
        {
            this.link = typed;
        }
    }
}
