using Engine;

namespace View.UI.Linker;

/// <summary>A canvas element that follows a point of the game world.</summary>
public interface IUiToInGameLinkedElement
{
    GameObject GameObject { get; }

    RectTransform RectTransform { get; }

    /// <summary>0 or more: a fixed sibling index.</summary>
    int Priority { get; }

    /// <summary>Hidden elements keep their last position.</summary>
    bool IsShowed { get; }

    int SortingOrder => 0;
}
