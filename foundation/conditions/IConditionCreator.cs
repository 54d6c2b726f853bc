/*
 * Fixes ICondition as the product of condition creators, with or without an argument type.
 */
namespace DOVRACommon.Conditions;

public interface IConditionCreator : IPassableConditionCreator<ICondition>
{
}

public interface IConditionCreator<T> : IPassableConditionCreator<ICondition<T>, T>
{
}
