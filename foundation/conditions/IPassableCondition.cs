namespace DOVRACommon.Conditions;

/// <summary>Something that can be asked whether it is passed.</summary>
public interface IPassableCondition
{
    bool IsPassed();
}

/// <summary>A condition that is asked with an argument.</summary>
public interface IPassableCondition<in T>
{
    bool IsPassed(T arg);
}
