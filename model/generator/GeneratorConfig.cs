using Core.Level;

namespace Game.Generator;

/// <summary>A sequence's listed levels in play order and the rotation of difficulties for random levels.</summary>
[Serializable]
public class GeneratorConfig
{
    public List<LevelData> levelSequence = new();
    public List<DifficultyType>? randomLevelsDifficulties = new();
}
