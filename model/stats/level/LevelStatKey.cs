using Core.Stats;

namespace Core.LevelStats;

/// <summary>Names a level stat in settings assets.</summary>
[Serializable]
public struct LevelStatKey
{
    public StatKey statKey;

    public LevelStatKey(string key)
    {
        statKey = new StatKey(key);
    }

    public readonly string Key => statKey.key;
}
