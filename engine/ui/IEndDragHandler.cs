namespace Engine.UI;

/// <summary>Called when its drag's pointer is released.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
