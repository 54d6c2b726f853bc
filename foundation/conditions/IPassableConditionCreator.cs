namespace DOVRACommon.Conditions;

/// <summary>Makes a product, typically a condition placed in a configuration asset.</summary>
public interface IPassableConditionCreator<out TProduct>
{
    TProduct Create();
}

public interface IPassableConditionCreator<out TProduct, TArg>
{
    TProduct Create();
}

public interface IPassableConditionCreator : IPassableConditionCreator<IPassableCondition>
{
}
