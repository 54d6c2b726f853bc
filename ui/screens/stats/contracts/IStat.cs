namespace Core.Stats;

/// <summary>A stat as its views see it: a key.</summary>
public interface IStat
{
    StatKey Key { get; }
}
