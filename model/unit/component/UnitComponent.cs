/*
 * Stores the owning unit when Initialize runs; until then Unit is null.
 */
namespace Core.Unit.Component;

public abstract class UnitComponent : IUnitComponent
{
    protected IUnit? unit;

    public IUnit? Unit => unit;

    /// <summary>
    /// An override must call this base method, or Unit stays null.
    /// </summary>
    public virtual void Initialize(IUnit unit)
    {
        this.unit = unit;
    }
}
