namespace Engine.UI;

/// <summary>Shows the object's children only inside its own rectangle, as a scroll view's viewport does, without scrolling.</summary>
[RequireComponent(typeof(RectTransform))]
public sealed class RectClip : Behaviour
{
    public RectTransform RectTransform => (RectTransform)Transform;
}
