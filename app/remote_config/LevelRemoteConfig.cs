using Core.Level;

namespace RemoteConfigs.Level;

/// <summary>One level of a remote level sequence: the template key, its difficulty (as its number) and the seconds allowed.</summary>
[Serializable]
public class LevelRemoteConfig
{
    public string levelKey = string.Empty;
    public DifficultyType difficultyType;
    public float timer;
}
