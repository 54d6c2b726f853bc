namespace Game.Generator;

public interface IGeneratorSavings
{
    /// <summary>The saved state; a new empty one when nothing is saved.</summary>
    SaveData Load();

    void Save(SaveData saveData);
}
