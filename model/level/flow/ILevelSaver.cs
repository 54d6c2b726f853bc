using Core.LevelControllers;

namespace Core.Managers.Level;

/// <summary>The saved choices of the level last played in a sequence.</summary>
public interface ILevelSaver
{
    /// <summary>The right-directions switch of this level; assigning it a new value saves the sequence record.</summary>
    IRightDirectionControllerSavings RightDirectionControllerSavings { get; }

    /// <summary>Absent until the first play decides whether the level is mirrored; assigning it saves the record.</summary>
    bool? IsMirrored { get; set; }
}
