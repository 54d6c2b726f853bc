namespace Core.Unit.Component;

/// <summary>A component tuned by a configuration record, which it keeps.</summary>
public abstract class UnitComponent<T> : UnitComponent
{
    protected readonly T config;

    protected UnitComponent(T config)
    {
        this.config = config;
    }
}
