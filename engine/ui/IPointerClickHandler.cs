namespace Engine.UI;

/// <summary>Called when the pointer goes down and up on it without dragging away.</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
