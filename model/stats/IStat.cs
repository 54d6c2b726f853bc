namespace Core.Stats;

/// <summary>A named number; views and upgrade lookups read its key.</summary>
public interface IStat
{
    StatKey Key { get; }
}
