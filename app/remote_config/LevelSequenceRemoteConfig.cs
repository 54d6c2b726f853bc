using Core.Level;

namespace RemoteConfigs.Level;

/// <summary>A level sequence as the remote configuration writes it.</summary>
[Serializable]
public class LevelSequenceRemoteConfig
{
    public List<LevelRemoteConfig>? levels;
    public List<DifficultyType>? randomSequences;
    public int coinsReward;
}
