namespace Core.Level;

/// <summary>What the level catalogue needs of a level template.</summary>
public interface ILevelTemplate
{
    /// <summary>The template's key: the name of its scene object.</summary>
    string LevelKey { get; }

    /// <summary>The template object's name, shown in the catalogue's messages.</summary>
    string Name { get; }

    /// <summary>Replays the stored solution; false with a message when it does not win.</summary>
    bool IsRightPathGood(out string message);
}
