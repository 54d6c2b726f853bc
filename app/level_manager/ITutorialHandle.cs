using Engine;

namespace Game;

/// <summary>The tutorial window as the shell guides it through its level: the next move to point at, and a note.</summary>
public interface ITutorialHandle : IWindowHandle
{
    /// <summary>Points the swipe hint at the next move of the level's solution; none hides it.</summary>
    void ShowNextMove(Vector2Int? direction);

    /// <summary>Says something in place of the instruction.</summary>
    void ShowNote(string note);

    /// <summary>Brings the level's instruction back.</summary>
    void RestoreDescription();
}
