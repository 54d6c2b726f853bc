using System.Numerics;
using DovraCommon.UI.Animations;
using Engine;

namespace View.InGameGrid;

/// <summary>One cell of an animated outline around floor cells. The board does not build outlines.</summary>
public class GridOutlineCell : Behaviour
{
    /// <summary>A component implementing the show-hide contract, or none.</summary>
    public Component? showHideAnimation;
    public float outlineSize = 1f;

    private IShowHideAnimation? Animation => showHideAnimation.IsAlive() ? showHideAnimation as IShowHideAnimation : null;

    public void Initialize(Vector3 cellSize) => Transform.LocalScale = cellSize * outlineSize;

    public void Show() => Animation?.Show(false, null, 0f, true);

    public void Hide(Action? callback)
    {
        var animation = Animation;
        if (animation is null) callback?.Invoke();
        else animation.Hide(false, callback, 0f, true);
    }
}
