/*
 * Copies the configured weight into a read-only property at construction; a null config throws.
 */
namespace Core.Unit.Component.Weight;

public class WeightComponent : UnitComponent<WeightConfig>
{
    public WeightComponent(WeightConfig config)
        : base(config)
    {
        ArgumentNullException.ThrowIfNull(config);
        Weight = config.weight;
    }

    public int Weight { get; }
}
