/*
 * Holds the whole-number weight that WeightComponent reads at construction; 0 unless set.
 */
namespace Core.Unit.Component.Weight;

[Serializable]
public class WeightConfig : IUnitComponentConfig
{
    public int weight;
}
