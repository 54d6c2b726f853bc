/*
 * Lets callers attach a link to a component's data without knowing its concrete link type.
 */
namespace Core.DataAccess;

public interface IComponentDataAccessPoint
{
    IComponentDataLink? ComponentDataLink { get; }

    bool IsLinked { get; }

    void SetLink(IComponentDataLink? link);
}
